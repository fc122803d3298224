using Newtonsoft.Json;
using Piltor.Game.Core.Framework.Internal;

namespace Piltor.Game.Tests.Core;

public sealed class ModelTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Models_are_found_by_id_and_by_exact_type()
    {
        var (rare, first, second) = (new RareCard(), new Card(), new Card());

        Assert.Equal([rare, first, second], Model.GetAll());
        Assert.Equal([first, second], Model.GetAll<Card>());
        Assert.Same(first, Model.First<Card>());
        Assert.Same(second, Model.Find<Card>(second.Id));
        Assert.Null(Model.Find<Card>(rare.Id));
        Assert.Null(Model.Find<Card>("x"));
        Assert.Equal(
            [$"Could not find model with id '{rare.Id}' and type 'Card'", "Could not find model with id 'x'"],
            game.Errors);
    }

    [Fact]
    public void A_taken_id_stays_with_the_model_that_had_it_first()
    {
        var (first, second) = (new Card(), new Card());
        var former = second.Id;

        second.Id = first.Id;
        Assert.Equal([first, second], Model.GetAll<Card>());
        Assert.Null(Model.Find(former));

        second.Delete();
        Assert.Same(first, Model.Find(first.Id));
    }

    [Fact]
    public void The_id_is_written_to_json_and_never_read()
    {
        var card = new Card { Level = 3 };
        var copy = card.MyClone();

        Assert.Equal($$"""{"Level":3,"Id":"{{card.Id}}"}""", JsonConvert.SerializeObject(card));
        Assert.Equal(3, copy.Level);
        Assert.NotEqual(card.Id, copy.Id);
        Assert.Same(copy, Model.Find(copy.Id));
    }

    [Theory]
    [InlineData(typeof(Package), """{"Id":7}""")]
    [InlineData(typeof(Letter), """{"Id":"seven"}""")]
    public void A_record_with_an_id_of_its_own_keeps_both(Type type, string json)
    {
        var record = (Model)JsonConvert.DeserializeObject(json, type)!;

        Assert.Equal(json, JsonConvert.SerializeObject(record));
        Assert.True(Guid.TryParseExact(record.Id, "D", out _));
        Assert.Same(record, Model.Find(record.Id));
    }

    [Fact]
    public void A_change_reaches_those_listening_when_it_began()
    {
        var (card, heard) = (new Card(), "");
        card.AddChangeListener(() =>
        {
            card.RemoveChangeListener(Removed);
            card.AddChangeListener(() => heard += "added ");
        });
        card.AddChangeListener(Removed);
        card.AddChangeListener((Action?)null);

        card.NotifyChange();
        Assert.Equal("removed ", heard);
        card.NotifyChange();
        Assert.Equal("removed added ", heard);
        Assert.Equal(["Failed to add ChangeListener on Model but the given callback is null!"], game.Errors);

        void Removed(Model changed) => heard += changed == card ? "removed " : "?";
    }

    [Fact]
    public void Deletion_listeners_are_read_live_and_told_once_even_if_one_deletes_again()
    {
        var (card, heard) = (new Card(), "");
        card.AddDeleteListener(() =>
        {
            heard += "first ";
            card.RemoveDeleteListener(Removed);
            card.AddDeleteListener(() => heard += "added ");
            card.Delete();
        });
        card.AddDeleteListener(Removed);

        card.Delete();
        card.Delete();

        Assert.Equal("first added ", heard);
        Assert.Empty(Model.GetAll());

        void Removed() => heard += "removed ";
    }

    [Fact]
    public void Deletion_cascades_to_what_nobody_else_holds()
    {
        var (own, shared) = (new Card(), new Card());
        var other = new ModelRef<Card>(shared);
        var hand = new Hand { Best = new(own), Cards = { own, shared } };

        hand.Delete();
        Assert.Equal([shared], Model.GetAll());

        shared.Delete();
        Assert.Null(other.Model);
    }

    [Fact]
    public void A_list_holds_a_model_once_for_each_entry()
    {
        var card = new Card();
        ModelRefs<Card> cards = [card, card, card];

        cards.Remove(card);
        cards.Remove(new Card());
        cards.RemoveAt(-1);
        cards.RemoveAt(2);
        Assert.Equal([card, card], cards);
        Assert.Equal(2, Model.GetAll().Count);
        Assert.Equal(
            ["Can't remove because '-1' is out of index", "Can't remove because '2' is out of index"], game.Errors);

        card.Delete();
        Assert.Null(cards.Last);
    }

    [Fact]
    public void Deleting_all_copes_with_cascades_and_with_listeners_that_delete_other_entries()
    {
        var hand = new Hand { Cards = { new Card(), new Card(), new Card() } };
        hand.Cards[2].AddDeleteListener(hand.Cards[0].Delete);
        var rare = new RareCard();

        Model.DeleteAll<Hand>();
        Assert.Equal([rare], Model.GetAll());

        _ = new Hand { Best = new(new Card()) };
        Model.DeleteAll();
        Assert.Empty(Model.GetAll());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Saved_ids_become_references_which_are_listed_without_repeats()
    {
        var (a, b, c) = (new Card(), new Card(), new Card());
        var hand = new Hand { Best = new() { SavedId = c.Id }, Cards = { SavedIds = [a.Id, "x", b.Id, c.Id] } };

        hand.CollectReferences();
        hand.CollectReferences();

        Assert.Same(c, hand.Best.Model);
        Assert.Equal([c, b, a], hand.Cards.GetReferences());
        Assert.Equal([b, c, a], hand.GetReferences());
        Assert.Equal(
            ["Could not find model with id 'x'", "Could not collect reference of 'Card' with id 'x'"], game.Errors);
    }

    class Card : Model
    {
        public int Level { get; set; }
    }

    sealed class RareCard : Card;

    sealed class Hand : Model
    {
        public ModelRef<Card>? Best { get; init; }

        public ModelRefs<Card> Cards { get; } = [];

        protected override IEnumerable<ModelReferencer?> ReferenceMembers => [Best, Cards];
    }

    sealed class Package : Model
    {
        public new long Id { get; set; }
    }

    sealed class Letter : Model
    {
        public new string? Id { get; set; }
    }
}
