/*
 * Plays battles to their end and checks the result board, the stored player and the way back to
 * the menu. A test reaches the end through Fight, which plays the cards, or through Finish and
 * RingTheBell, which set the score and run the clock out. AssertResult then checks what the player
 * sees and hears and what was reported, and Standing compares the server's player with the one on
 * the device. Both read the state after the end, so they must follow the wait for the Continue
 * button.
 */
namespace Piltor.Playthroughs.Battle;

public class EndingTests
{
    const string Board = "WinBoardPanel";
    const string Continue = "WinBoardPanel/Continue";
    const string Video = "WinBoardPanel/Video";
    const string Pistachios = "WinBoardPanel/Pistachios/Count";

    /// <summary>
    /// The fixed 100 trophies are the base for the numbers below: 130 after a win, 85 after a loss
    /// and 100 after a draw.
    /// </summary>
    static readonly Profile Ordinary = Players.Veteran.WithTrophies(100);

    /// <summary>
    /// With each card at level 10, simply tapping the hand in turn is enough to win.
    /// </summary>
    static readonly Profile Strong = Ordinary.With(player => player.Cards.ForEach(card => card.Level = 10));

    [Fact]
    public void AStrongPlayerWinsTrophiesPistachiosAndAChest()
    {
        using var game = Playthrough.Start(Strong);
        // Taken before the battle, so that the prize can be measured against it.
        var before = game.Stored;
        game.EnterBattle();
        Fight(game);
        game.Until(() => game.Shows(Continue));
        game.Wait(1);
        game.Screenshot("ending-win");

        AssertResult(game, "بردی!", "win", trophies: "+30");
        Assert.Equal("15", game.Text(Pistachios));
        Assert.True(game.Shows($"{Board}/Chest") && game.Shows($"{Board}/Player/Star3") && !game.Shows($"{Board}/NoRoom"));
        // One more win than the 20 at the start, and 100 + 30 trophies, which is also a new
        // record.
        Assert.Equal((21, 130, 130, before.Coins + 15), Standing(game));
        Assert.Equal(3, ValueUtility.Player.CrownChest!.CurrentCrown);
        Assert.Single(ValueUtility.Player.CurrentWinChests);

        game.Tap(Continue);
        game.UntilScene(Scenes.scn_main);
        // Checked again in the menu, where the chest must be neither lost nor added twice.
        Assert.Single(ValueUtility.Player.CurrentWinChests);
    }

    [Fact]
    public void AWinWithEveryChestSlotTakenSaysThereIsNoRoom()
    {
        // Four chests fill the slots, so the win still brings its trophies but no fifth chest.
        using var game = Playthrough.Start(Strong.WithWinChest().WithWinChest().WithWinChest().WithWinChest());
        game.EnterBattle();
        Fight(game);
        game.Until(() => game.Shows(Continue));
        game.Wait(1);
        game.Screenshot("ending-no-room");

        AssertResult(game, "بردی!", "win", trophies: "+30");
        Assert.True(game.Shows($"{Board}/NoRoom") && !game.Shows($"{Board}/Chest"));
        Assert.Equal(4, ValueUtility.Player.CurrentWinChests!.Count);
    }

    [Fact]
    public void ANewRungOfTheLadderIsAnnouncedInTheMenuOnce()
    {
        // With 140 trophies, a single win is enough to reach the next rung.
        using var game = Playthrough.Start(Players.Veteran.WithTrophies(140));
        game.EnterBattle();
        Finish(game, playerStars: 3, enemyStars: 0);
        game.Tap(Continue);
        game.UntilScene(Scenes.scn_main);
        game.Until(() => game.Shows("NewArena/NewArenaLayer/Banner"), 10);
        game.Wait(0.6);
        game.Screenshot("ending-new-arena");
        Assert.Equal("سر گذر", game.Text("NewArena/NewArenaLayer/Banner/Name"));
        // The banner leaves by itself, without a tap.
        game.Until(() => !game.Shows("NewArena/NewArenaLayer/Banner"), 10);
        Assert.Contains("سر گذر", game.Find("Home/Ladder").GetAllInChildren<Label>().Select(label => label.Text));

        // Seen once, it is not announced again.
        game.EnterBattle();
        // A draw changes no trophies, so the player returns to the menu on the same rung and
        // nothing new is due.
        Finish(game, playerStars: 0, enemyStars: 0);
        game.Tap(Continue);
        game.UntilScene(Scenes.scn_main).Wait(2);
        Assert.False(game.Shows("NewArena/NewArenaLayer"));
    }

    [Fact]
    public void AnIdlePlayerLosesTrophiesButKeepsTheRecord()
    {
        using var game = Playthrough.Start(Ordinary);
        var before = game.Stored;
        game.EnterBattle();
        // The player does nothing, so the limit has to outlast the whole battle.
        game.Until(() => game.Shows(Continue), seconds: 200);
        game.Wait(1);
        game.Screenshot("ending-loss");

        AssertResult(game, "باختی!", "lose", trophies: "-15");
        // The loss takes 15 from 100 trophies, while the highest count stays at 100 and the coins
        // do not change.
        Assert.Equal((20, 85, 100, before.Coins), Standing(game));
        Assert.False(game.Shows(Video) || game.Shows($"{Board}/Chest"));
    }

    [Fact]
    public void EqualStarsAtTheBellAreADraw()
    {
        using var game = Playthrough.Start(Ordinary);
        var before = game.Stored;
        game.EnterBattle().WithIdleOpponent();
        // Both towers are cut to a quarter of their hitpoints, which gives each side two stars.
        // NotifyChange makes the new value known to whatever follows the tower.
        foreach (var tower in new[] { game.Battle.PlayerTower.TowerModel, game.Battle.EnemyTower.TowerModel })
        {
            tower.Hitpoint *= 0.25f;
            tower.NotifyChange();
        }

        RingTheBell(game);
        game.Screenshot("ending-draw");
        Assert.Equal((true, true, false), (game.Shows($"{Board}/Player/Star2"), game.Shows($"{Board}/Enemy/Star2"),
            game.Shows($"{Board}/Star3")));

        AssertResult(game, "مساوی!", "draw", trophies: "0");
        Assert.Equal((20, 100, 100, before.Coins), Standing(game));
    }

    [Fact]
    public void OnlyAWholeVideoThatTheServerPaysForDoublesThePrizeAndOnlyOnce()
    {
        using var game = Playthrough.Start(Ordinary);
        var coins = game.Stored.Coins;
        game.EnterBattle();
        Finish(game, playerStars: 1, enemyStars: 0);

        game.Tap(Video);
        game.Wait(1);
        // Closing the video early must leave the prize at 15 and the button in place for the next
        // try.
        game.Tap("TrialVideo/Close");
        AssertPrize(15);

        // This time the video is watched to its end, but the server answers 0. The prize must stay
        // at 15, with a toast to tell the player.
        game.Network.Answer("player/IncreaseCoin", "0");
        Watch();
        AssertPrize(15);
        Assert.True(game.Shows("Toast"));

        // With the server's own answer back, the same steps pay another 15, and the button goes
        // away.
        game.Network.Restore();
        Watch();
        AssertPrize(30);
        Assert.False(game.Shows(Video));
        game.Screenshot("ending-doubled");

        // The server counts the paid video; the game counts it too, after the check that opened its day.
        Assert.Equal(1, game.Stored.VideosInWindow);
        Assert.Equal(2, ValueUtility.Player.ExtraSettings?.VidsGetCoinCount);

        // Waits for the video to come and then to go by itself, which counts as watching the whole
        // of it.
        void Watch()
        {
            game.Tap(Video);
            game.Until(() => game.Shows("TrialVideo"));
            game.Until(() => !game.Shows("TrialVideo"));
        }

        // Compares both the number on the board and the stored coins, so a prize that is shown but
        // not paid fails here.
        void AssertPrize(int prize)
        {
            game.Wait(1.5);
            Assert.Equal($"{prize}", game.Text(Pistachios));
            Assert.Equal(coins + prize, Standing(game).Coins);
        }
    }

    [Fact]
    public void APlayerWhoHasHadTheDaysVideosIsToldSoAndShownNone()
    {
        // The added step runs after Ordinary's own setup. It opens the video window 2.5 hours ago
        // with the day's limit already used, which leaves about 21 hours and 30 minutes, the time
        // that the toast names.
        using var game = Playthrough.Start(new(Ordinary.Apply + (visit =>
            (visit.Player.VideoWindowStart, visit.Player.VideosInWindow) =
                (visit.Now - TimeSpan.FromHours(2.5), visit.Data.Rules.DailyVideoAdsViews))));
        var coins = game.Stored.Coins;
        game.EnterBattle();
        Finish(game, playerStars: 1, enemyStars: 0);

        game.Tap(Video);
        game.Until(() => game.Shows("Toast"));
        game.Wait(0.5);
        game.Screenshot("ending-videos-used-up");
        Assert.Equal("ویدیوهای امروزت تمام شد؛ بعدی ۲۱ ساعت و ۳۰ دقیقهٔ دیگر.", game.Text("Toast/Message"));
        // Gives a video time to appear, so that its absence means something.
        game.Wait(6);
        Assert.False(game.Shows("TrialVideo") || game.Shows(Video));
        Assert.Equal("15", game.Text(Pistachios));
        Assert.Equal(coins + 15, Standing(game).Coins);
        game.Tap(Continue);
        game.UntilScene(Scenes.scn_main);
    }

    [Fact]
    public void ABuildWithoutVideoOffersNone()
    {
        // The store decides whether the game offers videos, and in this one the board shows the
        // prize without the button.
        using var game = Playthrough.Start(Ordinary, StoresName.Charkhoone);
        game.EnterBattle();
        Finish(game, playerStars: 1, enemyStars: 0);

        Assert.Equal("15", game.Text(Pistachios));
        Assert.False(game.Shows(Video));
    }

    [Fact]
    public void AFailedReportCreditsNothingAndLeadsBackToTheMenu()
    {
        using var game = Playthrough.Start(Ordinary);
        var coins = game.Stored.Coins;
        game.EnterBattle();
        // The body looks like a proper win, so only the status tells that the report failed.
        // Nothing from the body may be credited.
        game.Network.Answer("battle/GameOver", """{"POneTrophy":30,"GoldCount":15}""", status: 500);
        Finish(game, playerStars: 2, enemyStars: 1);
        game.Screenshot("ending-failed");

        Assert.True(game.Reads("نتیجه نبرد ثبت نشد!"));
        Assert.False(game.Shows(Pistachios) || game.Shows(Video));
        Assert.Equal((100, coins), (ValueUtility.Player.Trophy, ValueUtility.Player.Coins));
        game.Tap(Continue);
        game.UntilScene(Scenes.scn_main);
    }

    [Fact]
    public void ABattleThatEndsBehindAnErrorPanelEndsOnceAndStaysOver()
    {
        using var game = Playthrough.Start(Ordinary);
        game.EnterBattle();
        // Waits for a troop on the field, so that the snapshots contain something that would move
        // if the battle went on.
        game.Until(() => CharactersList.GetList().Count > 0);
        // The lost call has nothing to do with the battle. It only brings up the error panel.
        game.Network.Drop("player/IncreaseCoin");
        PlayerService.IncreaseCoin(1, null);
        game.Until(() => game.Shows("RequestError"));

        // The battle is ended twice in a row behind the panel, yet a single report may reach the
        // server.
        game.Battle.Pause.PauseGame();
        game.Battle.Pause.PauseGame();
        game.Wait(1);
        var atTheEnd = Snapshot(game);
        game.Tap("RequestError/Dismiss");
        game.Wait(5);

        // Dismissing the panel must not set the battle going again: clock, towers and troops are
        // as they were five seconds earlier.
        Assert.Equal(atTheEnd, Snapshot(game));
        Assert.Single(game.Network.Sent("battle/GameOver"));
    }

    [Fact]
    public void TheSameSeedAndTapsGiveTheSameBattle()
    {
        var battle = Play(seed: 7);

        Assert.Equal(battle, Play(seed: 7));
        // A different seed has to give a different course, or else the equality above would prove
        // little.
        Assert.NotEqual(battle, Play(seed: 8));

        static List<string> Play(int seed)
        {
            // Each run gets a world of its own, so that the second does not start from what the
            // first one stored.
            using var world = new World();
            var game = world.Launch(Ordinary, seed: seed).UntilScene(Scenes.scn_main);
            game.EnterBattle();
            return Fight(game);
        }
    }

    /// <summary>Taps the cards in turn until the battle is over, and tells how it stood at each tap.</summary>
    static List<string> Fight(Playthrough game)
    {
        List<string> course = [];
        while (!game.Battle.HasEnded)
        {
            // With half a second after each tap, 400 taps are at least 200 seconds of battle, so a
            // battle that never ends fails here rather than hanging the test.
            Assert.True(course.Count < 400, "The battle has outlasted its clock.");
            // The number of taps so far picks the card: taps 0 to 4 go to Card1 to Card5, and tap
            // 5 is back at Card1.
            game.Tap($"Hand/Card{course.Count % 5 + 1}");
            game.Wait(0.5);
            course.Add(Snapshot(game));
        }

        return course;
    }

    /// <summary>
    /// Puts the clock, both towers' hitpoints and each troop's position and hitpoints into one
    /// line, so that two battles can be compared as plain text.
    /// </summary>
    static string Snapshot(Playthrough game) =>
        $"{game.Text("Clock")} {game.Battle.PlayerTowerHitpoint.Value}:{game.Battle.EnemyTowerHitpoint.Value} "
        + string.Join(' ', CharactersList.GetList().Select(troop => (troop.Position, troop.CurrentHitPoint)));

    /// <summary>Lets the clock run out on a given score.</summary>
    static void Finish(Playthrough game, int playerStars, int enemyStars)
    {
        (game.Battle.PlayerStarsCount, game.Battle.EnemyStarsCount) = (playerStars, enemyStars);
        RingTheBell(game);
    }

    static void RingTheBell(Playthrough game)
    {
        // Leaves one second on the clock and lets the game end the battle itself, so the usual
        // reporting and result board follow.
        game.Battle.Countdown.SetTimer(1);
        game.Until(() => game.Shows(Continue));
        game.Wait(1);
    }

    /// <summary>
    /// The sound's name serves twice: it must have been played, and with "battle_" before it, it
    /// must be the one battle event reported.
    /// </summary>
    static void AssertResult(Playthrough game, string title, string sound, string trophies)
    {
        Assert.Equal((title, trophies), (game.Text($"{Board}/Title"), game.Text($"{Board}/Trophies/Count")));
        Assert.Contains(sound, game.Played);
        Assert.DoesNotContain(Sound.Music, music => music.IsPlaying);
        // Assert.Single makes a repeated report fail as well as a missing one.
        Assert.Equal(200, Assert.Single(game.Network.Sent("battle/GameResult")).Status);
        Assert.Equal($"battle_{sound}", Assert.Single(Reported.Of("design"), name => name.StartsWith("battle_")));
    }

    /// <summary>What the server holds of the player. The device must agree with it.</summary>
    static (int Wins, int Trophy, int HighestTrophy, int Coins) Standing(Playthrough game)
    {
        var (stored, shown) = (game.Stored, ValueUtility.Player);
        var standing = (stored.Wins, stored.Trophy, stored.HighestTrophy, stored.Coins);
        // A difference between server and device fails here, so callers need to check only the one
        // result they get back.
        Assert.Equal(standing, (shown.Wins, shown.Trophy, shown.HighestTrophy, shown.Coins));
        return standing;
    }
}
