/*
 * Exercises the static Message bus: listeners added by name, by type or by both, their removal,
 * their tie to a component's life and the memory a send costs. Results are collected in heard or
 * in a counter. The bus is shared static state, so the game made and disposed around each test
 * matters even where it is not used directly.
 */
namespace Piltor.Game.Tests.Core;

public sealed class MessageTests : IDisposable
{
    readonly Driver game = new();
    readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_three_ways_of_travel_do_not_meet()
    {
        Message.AddListener("Reload", () => heard.Add("named"));
        Message.AddListener<DeckChangeMessage>(swap => heard.Add($"typed {swap.NewId}"));
        Message.AddListener<DeckChangeMessage>("Reload", swap => heard.Add($"both {swap.NewId}"));

        Message.Send("Reload");
        Message.Send(new DeckChangeMessage { NewId = 1 });
        Message.Send("Reload", new DeckChangeMessage { NewId = 2 });
        // A listener for this name exists, but for another message type, so nothing is heard. A
        // name with no listeners is no error either.
        Message.Send("Reload", new ClickMessage());
        Message.Send("Unheard");

        Assert.Equal(["named", "typed 1", "both 2"], heard);
    }

    [Fact]
    public void Each_removal_ends_one_subscription_even_during_a_send()
    {
        // Takes away one Hear during every send. The first send still calls both (2), the second
        // calls the one left (3), the third none (3), so a removal counts from the next send on.
        Message.AddListener("Reload", () => Message.RemoveListener("Reload", Hear));
        Message.AddListener("Reload", Hear);
        Message.AddListener("Reload", Hear);
        Message.AddListener("Reload", null);

        foreach (var total in new[] { 2, 3, 3 })
        {
            Message.Send("Reload");
            Assert.Equal(total, heard.Count);
        }

        Assert.Equal(["Failed to add Message Listener because the given callback is null!"], game.Errors);

        void Hear() => heard.Add("");
    }

    [Fact]
    public void A_component_listens_until_it_is_destroyed()
    {
        var owner = game.Add(new Owner());
        // Added before the owner's own listeners, so the owner dies during the send and must not
        // hear that same message.
        Message.AddListener<BoolMessage>(message => (message.Bool ? owner : null)?.GameObject.DestroyNow());
        owner.Listen<BoolMessage>(_ => heard.Add("typed"));
        owner.Listen("Reload", () => heard.Add("named"));
        // Being inactive does not end a subscription, so the first round is still heard.
        owner.GameObject.IsActive = false;

        foreach (var destroying in new[] { false, true })
        {
            Message.Send(new BoolMessage { Bool = destroying });
            Message.Send("Reload");
        }

        Assert.Equal(["typed", "named"], heard);
    }

    [Fact]
    public void Sending_and_notifying_make_no_garbage()
    {
        // The message and the model are made here, outside the measured part, so that just sending
        // and notifying are counted.
        var (message, model, calls) = (new ChangeElixirMessage(), new Troop(), 0);
        Message.AddListener<ChangeElixirMessage>(_ => calls++);
        Message.AddListener("Reload", () => calls++);
        model.AddChangeListener(() => calls++);

        // The first round takes the one-time costs of first use; the second must allocate nothing.
        // Three calls in two rounds make 6.
        BytesOfOneRound();
        Assert.Equal(0, BytesOfOneRound());
        Assert.Equal(6, calls);

        long BytesOfOneRound()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Message.Send(message);
            Message.Send("Reload");
            model.NotifyChange();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    sealed class Owner : Component;

    sealed class Troop : Model;
}
