/*
 * Plays the invitation page with two games on one server: a host who shares a code and a friend
 * who enters it. The friend's level is then raised directly on the server, and the host sees the
 * chests it earned after visiting the page again. Claims are checked by the requests sent and by
 * the number stored in the database. Row drawing is tested apart from this, with a made-up list in
 * place of the server's answer.
 */
using Piltor.Game.Commerce.Invitations;
using Piltor.Game.Menus.Account;

namespace Piltor.Playthroughs.Social;

/// <summary>Invitation codes between two players on one server, and the chests that a friend's growth earns.</summary>
public sealed class InvitationTests
{
    const string Popup = "EnterInvitationCode";
    const string ChestRequest = "Invitation/GetChest";
    /// <summary>
    /// Longer than CheckName.Longest, so it also shows how a name is cut to fit the row.
    /// </summary>
    const string LongName = "شهریار خوش‌صدای کوچه‌باغ";

    static readonly Profile Host = Players.Veteran.WithName(LongName).WithCoins(987654);

    [Fact]
    public void A_friend_enters_the_shared_code_and_each_of_the_three_chests_opens_once()
    {
        using var world = new World();
        var host = world.Start(Host);
        host.OpenInvitations();
        var code = host.Stored.InvitationCode!;
        Assert.Equal(code, host.Text("Invitations/Code"));
        Assert.False(host.Ask(() => host.Find("Invitations/Code").Require<Label>().Style.LatinDigits),
            "The code shows in Latin digits, though a player types it in Persian ones.");
        host.Tap("Invitations/Share");
        Assert.Contains($"کد دعوت {code} را در بازی پیلتور", host.Shell.Clipboard, StringComparison.Ordinal);
        Assert.Equal(IntentChooser.Copied, host.Text("Toast/Message"));
        host.Until(() => host.Shows("InProgressPanel/None"));
        host.Screenshot("invitations-none");

        var friend = world.Start(Players.Veteran.WithName("گلنار").WithCoins(100));
        friend.OpenInvitations();
        friend.Tap("Invitations/EnterCode");
        // Submitting the empty field first checks that the popup answers and stays open for the
        // code.
        friend.Tap($"{Popup}/Submit");
        Assert.Equal(SubmitInvitationCode.NoCode, friend.Text($"{Popup}/Response"));
        // The code is typed in Persian digits, as the page shows it, so it has to be converted
        // before it can match.
        friend.Fill($"{Popup}/Code", code.ToPersianNumber());
        friend.Tap($"{Popup}/Submit");
        friend.Until(() => friend.Text($"{Popup}/Response")!.StartsWith("خوش آمدی", StringComparison.Ordinal));
        friend.Wait(0.5);
        friend.Screenshot("invitation-code-entered");
        // The friend began with 100 coins, so entering the code brought 500, on the client and on
        // the server alike.
        Assert.Equal((600, 600), (friend.Ask(() => ValueUtility.Player.Coins), friend.Stored.Coins));
        friend.Press(Key.Back);
        friend.Until(() => !friend.Shows(Popup));
        // A code can be entered once. From now on the button must not open the popup.
        friend.Tap("Invitations/EnterCode");
        friend.Wait(0.5);
        Assert.False(friend.Shows(Popup));

        // Level 4 earns two of the three chests. The host's client learns of it when the page is
        // visited again.
        world.Arrange(friend.PlayerId, player => player.Level = 4);
        host.Revisit();
        host.Until(() => host.Shows("InProgressPanel/Invitation"));
        Assert.Equal(("گلنار", "4"), (host.Text("Invitation/Name"), host.Text("Invitation/Level")));
        host.Screenshot("invitation-two-chests");

        // The delay keeps the first request under way while the second tap comes, half a second
        // later. That tap must not claim another chest.
        host.Network.Delay(ChestRequest, 1);
        host.Tap("Invitation");
        host.Wait(0.5);
        host.Tap("Invitation");
        host.CollectRewards();
        Assert.Single(host.Network.Sent(ChestRequest));
        host.Tap("Invitation");
        host.CollectRewards();
        host.Wait(0.5);
        Assert.False(host.Shows("Invitation/Claim"));
        // Both earned chests are open, so this tap has to send nothing and the count stays at two.
        host.Tap("Invitation");
        host.Wait(1);
        Assert.Equal(2, host.Network.Sent(ChestRequest).Count);

        world.Arrange(friend.PlayerId, player => player.Level = 6);
        host.Revisit();
        host.Until(() => host.Shows("Invitation/Claim"));
        host.Tap("Invitation");
        host.CollectRewards();
        // Opening the third chest moves the row out of the panel in progress and into the
        // completed one.
        host.Until(() => host.Shows("InProgressPanel/None"));
        host.Tap("Invitations/Completed");
        host.Until(() => host.Shows("CompletedPanel/Invitation"));
        host.Screenshot("invitation-completed");
        Assert.Equal(3, world.Visit(0, visit => visit.Db.Invitations.Single().ChestsClaimed));
        Assert.Equal(host.Stored.Coins, host.Ask(() => ValueUtility.Player.Coins));
    }

    /// <summary>
    /// Earned 2 and claimed 1 gives one tick, two coloured chests and a button for the one still
    /// waiting. With 3 claimed nothing waits, although 5 is more than there are chests, and the row
    /// counts as completed. An earned value of -1 is treated like none.
    /// </summary>
    [Theory]
    [InlineData(2, 1, new[] { true, false, false }, new[] { true, true, false }, true, false)]
    [InlineData(5, 3, new[] { true, true, true }, new[] { true, true, true }, false, true)]
    [InlineData(-1, 0, new[] { false, false, false }, new[] { false, false, false }, false, false)]
    public void A_row_ticks_the_opened_chests_greys_the_unearned_and_is_a_button_only_while_one_waits(
        int earned, int claimed, bool[] ticked, bool[] coloured, bool open, bool completed)
    {
        using var game = Playthrough.Start(Host);
        // Invariant formatting keeps the digits and the minus sign of -1 valid in JSON whatever
        // the culture of the machine.
        game.Network.Answer("Invitation/GetList", FormattableString.Invariant($$"""
            [{"InvitationModelId": 1, "InvitedPlayerId": 2, "PlayerLevel": 3, "PlayerName": "{{LongName}}",
              "ClaimedPrizeProgress": {{claimed}}, "InviteProgress": {{earned}}}]
            """));
        game.OpenInvitations();
        var holder = completed ? "CompletedPanel" : "InProgressPanel";
        if (completed)
            game.Tap("Invitations/Completed");
        // The row exists once the list has arrived, so it is waited for before its parts are read.
        game.Until(() => game.Ask(() => game.Find(holder).GetInChildren<InvitationItemFiller>()) is not null);
        var row = game.Ask(() => game.Find(holder).GetInChildren<InvitationItemFiller>()!);

        Assert.Equal(ticked, game.Ask(() => new[] { row.SilverTick, row.GoldTick, row.MagicalTick }
            .Select(tick => tick.IsActive).ToArray()));
        // A chest in plain white keeps its own colours, while any other tint counts as greyed.
        Assert.Equal(coloured, game.Ask(() => new[] { row.SilverChestImage, row.GoldChestImage, row.MagicalChestImage }
            .Select(image => image.Color == Color.White).ToArray()));
        Assert.Equal(open, game.Ask(() => row.ItemClick.Interactable));

        // Longer than a name may be: it is cut to that length.
        Assert.Equal(LongName[..CheckName.Longest], game.Text($"{holder}/Invitation/Name"));
        if (open)
            game.Screenshot("invitation-row");
    }

    [Fact]
    public void A_player_who_was_invited_already_finds_the_code_button_greyed_and_a_lost_chest_can_be_asked_again()
    {
        using var world = new World();
        var host = world.Start(Host);
        var friend = world.Start(Players.Veteran.With(player => player.IsInvited = true));
        // Writes the invitation straight into the database, so neither player has to go through
        // the code popup.
        world.Visit(0, visit =>
        {
            visit.Db.Invitations.Add(new() { InviterId = host.PlayerId, InvitedId = friend.PlayerId });
            return 0;
        });
        world.Arrange(friend.PlayerId, player => player.Level = 2);

        friend.OpenInvitations();
        friend.Tap("Invitations/EnterCode");
        friend.Wait(0.5);
        Assert.False(friend.Shows(Popup));
        Assert.False(friend.Ask(() => friend.Find("Invitations/EnterCode").Require<ZarnButton>().Interactable));
        friend.Screenshot("invitations-already-invited");

        host.OpenInvitations();
        // The claim is lost before the server sees it, so the chest must still be there after the
        // error is dismissed. One claimed chest at the end proves that the lost request counted
        // for nothing.
        host.Network.Drop(ChestRequest);
        host.Tap("Invitation");
        host.Until(() => host.Shows("RequestError"));
        host.Tap("RequestError/Dismiss");
        host.Network.Restore(ChestRequest);
        host.Tap("Invitation");
        host.CollectRewards();
        Assert.Equal(1, world.Visit(0, visit => visit.Db.Invitations.Single().ChestsClaimed));
    }
}
