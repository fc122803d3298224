/*
 * Checks when the rating reminder opens over the menu, and what each way out of it does. The
 * reminder is due when the player's wins equal ReminderWin, so profiles set that number and the
 * menu is then awaited. Each answer is followed to the request at player/Remind and to the stored
 * ReminderWin, and rating also to the store page, found in StoreIntents or in the shell's opened
 * addresses. Settings, config edits and the list of installed packages must be in place before the
 * menu scene loads.
 */
using Piltor.Game.Commerce.Rating;
using Piltor.Platform.Device;
using Piltor.Platform.Rating;
using Piltor.Playthroughs.Battle;

namespace Piltor.Playthroughs.Commerce;

public sealed class RatingTests
{
    const string Popup = "RateReminder";
    const string Answer = "player/Remind";

    /// <summary>Due as soon as the menu opens.</summary>
    static readonly Profile Due = Players.Veteran.With(player => player.ReminderWin = player.Wins);

    [Fact]
    public void The_win_that_reaches_the_count_brings_the_reminder_and_closing_it_asks_again_ten_wins_on()
    {
        // The veteran has 20 wins, so the reminder is one win away and must not show yet.
        using var game = Playthrough.Start(Players.Veteran.With(player => player.ReminderWin = 21));
        Assert.False(game.Shows(Popup));

        game.EnterBattle().WithIdleOpponent();
        (game.Battle.PlayerStarsCount, game.Battle.EnemyStarsCount) = (3, 0);
        // The stars already stand at 3 to 0, so letting the time run out ends the battle as a win.
        game.Battle.Countdown.SetTimer(1);
        game.Until(() => game.Shows("WinBoardPanel/Continue"));
        game.Wait(1);
        game.Tap("WinBoardPanel/Continue");
        game.UntilScene(Scenes.scn_main);
        game.Until(() => game.Shows($"{Popup}/Rate"), 5, "the reminder");
        game.Wait(4);
        game.Screenshot("rating-reminder");
        Assert.Equal(RatingReminder.Question, game.Text($"{Popup}/Question"));
        // Whether the gift shows depends on the config, so it is compared with the loaded value
        // and not with a fixed one.
        Assert.Equal(StaticValue.GiftedRate, game.Shows($"{Popup}/Gift"));

        // The back key closes the popup with the same answer as Later: never is False, and the
        // count moves from 21 to 31.
        game.Press(Key.Back);
        game.Wait(1);
        Assert.False(game.Shows(Popup));
        Assert.Equal("False", Assert.Single(game.Network.Sent(Answer)).Query("never"));
        Assert.Equal((21, 31), (game.Stored.Wins, game.Stored.ReminderWin));
        Assert.Empty(StoreIntents.Started);

        // Not again on this visit, nor on the next start, one win past the count.
        var next = game.Restart().UntilScene(Scenes.scn_main);
        // Now 21 wins stand against a ReminderWin of 31, so the popup stays away. The restarted
        // game's record holds only its own requests.
        next.Wait(2);
        Assert.False(next.Shows(Popup));
        Assert.Empty(next.Network.Sent(Answer));
    }

    [Theory]
    [InlineData("Never", "True", null)]
    [InlineData("Later", "False", 30)]
    public void Each_answer_reaches_the_backend(string button, string never, int? reminderWin)
    {
        using var game = Playthrough.Launch(Due);
        // The edit must be set before the menu is reached, while the config can still be changed
        // on its way in. Each rate entry is marked, so the gift shows whichever one is used.
        game.Network.Edit("PiltorInitialConfig.json", json =>
        {
            foreach (var rate in json["Rate"]!.AsArray())
                rate!["GiftRate"] = true;
        });
        game.UntilScene(Scenes.scn_main);
        game.Until(() => game.Shows($"{Popup}/{button}"), 5);
        game.Wait(1);
        Assert.True(game.Shows($"{Popup}/Gift"));
        game.Screenshot("rating-reminder-gift");
        game.Tap($"{Popup}/{button}");
        game.Wait(1);
        Assert.False(game.Shows(Popup));
        Assert.Equal(never, Assert.Single(game.Network.Sent(Answer)).Query("never"));
        // Never clears the count, so it is stored as null. Later adds ten to the 20 wins, which
        // gives 30.
        Assert.Equal(reminderWin, game.Stored.ReminderWin);
    }

    [Theory]
    [InlineData(StoresName.Cafebazaar, true, "ACTION_EDIT bazaar://details?id=example.piltor com.farsitel.bazaar")]
    [InlineData(StoresName.Myket, true, "ACTION_VIEW iranapps://app/example.piltor?a=comment&r=5 ir.tgbs.android.iranapp")]
    [InlineData(StoresName.IranApps, false, "ACTION_VIEW iranapps://app/example.piltor?a=comment&r=5 ir.tgbs.android.iranapp")]
    [InlineData(StoresName.GooglePlay, false, "https://piltor.example/store/app/example.piltor/?l=fa")]
    public void Rating_opens_the_stores_page_and_ends_the_reminders(StoresName store, bool switched, string opened)
    {
        using var game = Playthrough.Launch(Due, store, [("IsBazaarRatingEnabled", switched)]);
        // Both store apps are listed as installed, so that an intent for either can start.
        File.WriteAllLines(Path.Combine(game.DataFolder, InstalledPackages.FileName),
            [StoreRatingAction.BazaarPackage, StoreRatingAction.IranAppsPackage]);
        game.UntilScene(Scenes.scn_main);
        game.Until(() => game.Shows($"{Popup}/Rate"), 5);
        game.Wait(1);
        game.Tap($"{Popup}/Rate");
        game.Wait(2);

        string[] started = [.. StoreIntents.Started.Select(intent => $"{intent.Action} {intent.Data} {intent.Package}")];
        // Joins the two ways of opening a page, by intent and by plain address. Exactly one entry
        // is expected, so a second page opened the other way fails too.
        Assert.Equal([opened], [.. started, .. game.Shell.Opened.Select(address => address.ToString())]);
        Assert.Equal("True", Assert.Single(game.Network.Sent(Answer)).Query("never"));
        Assert.Null(game.Stored.ReminderWin);
    }

    [Fact]
    public void A_missing_store_app_is_tried_once_more_and_the_answer_still_goes()
    {
        using var game = Playthrough.Start(Due);
        game.Until(() => game.Shows($"{Popup}/Rate"), 5);
        game.Wait(1);
        game.Tap($"{Popup}/Rate");
        game.Wait(3);
        // No list of installed packages was written here, so the first try and the repeat both
        // fail and leave one log line each.
        Assert.Equal(2, game.Logged.Count(entry => entry.Message.Contains("com.farsitel.bazaar is not installed")));
        Assert.Empty(StoreIntents.Started);
        Assert.Equal("True", Assert.Single(game.Network.Sent(Answer)).Query("never"));
    }

    [Theory]
    [InlineData(StoresName.Cafebazaar, false, 1)]
    [InlineData(StoresName.SamanKish, false, 0)]
    [InlineData(StoresName.SamanKish, true, 0)]
    public void The_reminder_waits_for_its_exact_count_and_a_store_that_allows_it(
        StoresName store, bool switched, int pastCount)
    {
        // With a pastCount of 1 the veteran's 20 wins stand against a ReminderWin of 19: the count
        // has been passed, and no reminder comes.
        var profile = Players.Veteran.With(player => player.ReminderWin = player.Wins - pastCount);
        using var game = Playthrough.Launch(profile, store, [("IsBazaarRatingEnabled", switched)])
            .UntilScene(Scenes.scn_main);
        game.Wait(3);
        // Of the three cases only SamanKish with the switch on expects the popup. Cafebazaar
        // misses the count, and SamanKish without the switch is not allowed to ask.
        Assert.Equal((store != StoresName.SamanKish || switched) && pastCount == 0, game.Shows(Popup));
    }
}
