/*
 * Invites phone numbers in the carrier edition, where a number goes first to the carrier's proxy
 * and then, if accepted, to the game's server. Each test opens the panel through OpenPanel and
 * enters numbers with Send. The results are read from the count, the error text and the requests
 * that left the game. An edition for another store is opened to show that the panel is not offered
 * there.
 */
using Piltor.Game.Commerce.Invitations;

namespace Piltor.Playthroughs.Social;

/// <summary>Inviting friends by their mobile numbers in the carrier edition, through the carrier's trial proxy.</summary>
public sealed class PhoneInvitationTests
{
    const string Panel = "PhoneInvitation";
    const string Proxy = "VasProxy/invitecode";

    // The carrier edition offers the wheel at any hour, and it would open over the panel.
    static readonly Profile Customer = Players.Veteran.WithWheelTurned().WithCoins(900);

    [Fact]
    public void Every_third_invited_number_brings_pistachios_and_the_bar_starts_again()
    {
        using var game = Playthrough.Start(Customer, StoresName.VAS);
        OpenPanel(game);
        game.Until(() => game.Text($"{Panel}/Count") == "تعداد دعوت شدگان : 0");

        // The first number is written in Persian digits to show that these are accepted too.
        foreach (var (number, count) in (ReadOnlySpan<(string, int)>)
                 [("۰۹۱۲۰۰۰۰۰۰۱", 1), ("09120000002", 2), ("09120000003", 3), ("09120000004", 4)])
        {
            Send(game, number);
            // Waiting for the new count keeps one invitation from overlapping the next.
            game.Until(() => game.Text($"{Panel}/Count") == $"تعداد دعوت شدگان : {count}");
            if (count == 2)
                game.Screenshot("phone-invitation");
        }

        // Four invitations fill the bar of three once and leave one over, so it stands at 1.
        Assert.Equal(1, game.Ask(() => game.Find($"{Panel}/Progress").Require<Slider>().Value));
        // The third number brought 2000 pistachios to the 900 at the start. The fourth brought
        // none.
        Assert.Equal((2900, 2900), (game.Ask(() => ValueUtility.Player.Coins), game.Stored.Coins));
        // The number typed in Persian digits reached the server in Latin ones.
        Assert.Equal("09120000001", Sent(game)[0]);

        // The count comes from the server on the next visit to the menu.
        var next = game.Restart().UntilScene(Scenes.scn_main);
        OpenPanel(next);
        next.Until(() => next.Text($"{Panel}/Count") == "تعداد دعوت شدگان : 4");
        next.Press(Key.Back);
        next.Until(() => !next.Shows(Panel));
    }

    /// <summary>
    /// One digit too few, a wrong prefix, and a letter in a number of the right length and prefix.
    /// </summary>
    [Theory]
    [InlineData("0912000000")]
    [InlineData("08120000002")]
    [InlineData("0912000000a")]
    public void A_number_that_is_not_a_mobile_number_is_never_sent(string number)
    {
        using var game = Playthrough.Start(Customer, StoresName.VAS);
        OpenPanel(game);
        Send(game, number);
        Assert.Equal(InvitationController.BadNumber, game.Text($"{Panel}/Wrong"));
        // Leaves time for a request that might still go out late, since an immediate check would
        // miss it.
        game.Wait(1);
        Assert.Empty(game.Network.Sent(Proxy));
        Assert.Empty(game.Network.Sent("Invitation/AddVASFriend"));
    }

    [Fact]
    public void A_refusal_by_the_carrier_or_the_server_says_why_and_leaves_the_button_usable()
    {
        using var game = Playthrough.Start(Customer, StoresName.VAS);
        OpenPanel(game);
        game.Network.Answer(Proxy, """{"StatusCode": 5}""");
        Send(game, "09120000001");
        game.Until(() => game.Text($"{Panel}/Wrong") == InvitationController.CarrierRefused);
        // A refusal by the carrier ends the attempt, so the server never hears of the number.
        Assert.Empty(game.Network.Sent("Invitation/AddVASFriend"));
        game.Screenshot("phone-invitation-refused");

        game.Network.Restore(Proxy);
        Send(game, "09120000001");
        game.Until(() => game.Text($"{Panel}/Count") == "تعداد دعوت شدگان : 1");
        // The same number again is refused by the server this time. The count must not move and
        // the button must stay usable.
        Send(game, "09120000001");
        game.Until(() => game.Text($"{Panel}/Wrong") == "این شماره قبلاً دعوت شده است.");
        Assert.Equal("تعداد دعوت شدگان : 1", game.Text($"{Panel}/Count"));
        Assert.True(game.Ask(() => game.Find($"{Panel}/Send").Require<ZarnButton>().Interactable));
    }

    [Fact]
    public void Other_editions_have_no_phone_invitation()
    {
        using var game = Playthrough.Start(Players.Veteran);
        game.OpenInvitations();
        Assert.False(game.Shows("Invitations/Phone"));
    }

    static void OpenPanel(Playthrough game)
    {
        game.OpenInvitations();
        game.Tap("Invitations/Phone");
        game.Until(() => game.Shows($"{Panel}/Send"));
    }

    static void Send(Playthrough game, string number)
    {
        game.Fill($"{Panel}/Phone", number);
        game.Tap($"{Panel}/Send");
    }

    /// <summary>
    /// Takes what follows the last equals sign of the query, so it relies on the number being the
    /// final value: "?a=b" gives b.
    /// </summary>
    static List<string> Sent(Playthrough game) =>
        [.. game.Network.Sent("Invitation/AddVASFriend").Select(exchange => Uri.UnescapeDataString(exchange.Uri.Query)
            .Split('=')[^1])];
}
