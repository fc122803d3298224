/*
 * Shares the win board's picture and compares three records of the reward: the player's state in
 * the game, the stored account and the prize requests sent. OnTheBoard wins a battle by one star
 * and waits for the share button, which must happen before ShareOnce can tap it. Local reads the
 * count and coins that the running game holds, to be set against game.Stored.
 */
using Piltor.Game.Commerce.Sharing;

namespace Piltor.Playthroughs.Battle;

/// <summary>A picture of the result, shared from the win board, and the pistachios that a day's first shares earn.</summary>
public sealed class SharingTests
{
    const string Share = "WinBoardPanel/Share";
    const string Prize = "GetSharePrize";
    const string LongName = "شهریار خوش‌صدای کوچه‌باغ";

    static readonly Profile Sharer = Players.Veteran.WithName(LongName).WithCoins(987654).WithTrophies(100);

    [Fact]
    public void Only_paid_shares_count_against_the_days_limit()
    {
        using var game = Playthrough.Start(Sharer);
        OnTheBoard(game);
        var (coins, limit, prize) = (game.Stored.Coins, Config.DailyShareCount, Config.SharePrizeCount);
        Assert.Contains($"جایزه : {prize} پسته", game.Text($"{Share}/Text"), StringComparison.Ordinal);
        game.Screenshot("share-offered");

        // With the prize request dropped, the picture, file, clipboard text and toast must still
        // appear, while count and coins stay as they were.
        game.Network.Drop(Prize);
        game.Tap(Share);
        game.Until(() => game.Shows("SharePicture"));
        Assert.False(game.Shows(Share) || game.Shows("WinBoardPanel/Continue"), "The picture shows the buttons.");
        game.Screenshot("share-picture");
        game.Until(() => !game.Shows("SharePicture"));
        Assert.True(game.CanTap(Share) && game.CanTap("WinBoardPanel/Continue"));
        game.Wait(0.5);
        var picture = Path.Combine(game.DataFolder, BattleResultSharePopup.FileName);
        // The first four bytes of the PNG signature show that an image was written, not just a
        // file of that name.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(picture)[..4]);
        Assert.Contains("همین الان پیلتور را نصب کن!", game.Shell.Clipboard, StringComparison.Ordinal);
        Assert.EndsWith("https://piltor.example/download", game.Shell.Clipboard, StringComparison.Ordinal);
        Assert.Contains(picture, game.Text("Toast/Message"), StringComparison.Ordinal);
        game.Screenshot("share-copied");
        Assert.Equal((0, coins), Local(game));
        Assert.Contains("جایزه", game.Text($"{Share}/Text"), StringComparison.Ordinal);

        game.Tap("RequestError/Dismiss");
        game.Network.Restore();
        // Each paid share adds one prize in both places: from 1000 coins with a prize of 50, the
        // second share must give (2, 1100).
        for (var paid = 1; paid <= limit; paid++)
        {
            ShareOnce(game);
            Assert.Equal((paid, coins + paid * prize), Local(game));
            Assert.Equal(coins + paid * prize, game.Stored.Coins);
        }

        Assert.Equal("اشتراک گذاری", game.Text($"{Share}/Text"));
        // Past the limit a share still makes its picture, but an unchanged request count shows
        // that the server is not even asked.
        var asked = game.Network.Sent(Prize).Count;
        ShareOnce(game);
        Assert.Equal((asked, limit, coins + limit * prize), (game.Network.Sent(Prize).Count, Local(game).Count,
            game.Stored.Coins));
        game.Screenshot("share-spent");
    }

    [Fact]
    public void A_window_begun_a_day_ago_is_over_whatever_its_count()
    {
        // Added after Sharer's own setup, so it changes only the window: 99 shares, begun seven
        // days ago. The next share must count as 1, not 100.
        var lastWeek = new Profile(Sharer.Apply + (visit =>
            (visit.Player.ShareWindowStart, visit.Player.SharesInWindow) = (visit.Now.AddDays(-7), 99)));
        using var game = Playthrough.Start(lastWeek);
        OnTheBoard(game);
        var coins = game.Stored.Coins;

        ShareOnce(game);
        Assert.Equal((1, coins + Config.SharePrizeCount), Local(game));
        Assert.Equal((coins + Config.SharePrizeCount, 1), (game.Stored.Coins, game.Stored.SharesInWindow));
    }

    static ConfigModel Config => ValueUtility.Instance.Config;

    static (int Count, int Coins) Local(Playthrough game) =>
        game.Ask(() => (ValueUtility.Player.DailyShareCount, ValueUtility.Player.Coins));

    static void OnTheBoard(Playthrough game)
    {
        // One star to none decides the win, and a countdown of one second ends the battle without
        // fighting.
        game.EnterBattle();
        (game.Battle.PlayerStarsCount, game.Battle.EnemyStarsCount) = (1, 0);
        game.Battle.Countdown.SetTimer(1);
        game.Until(() => game.Shows(Share));
        game.Wait(1);
    }

    static void ShareOnce(Playthrough game)
    {
        game.Tap(Share);
        game.Until(() => game.Shows("SharePicture"));
        game.Until(() => !game.Shows("SharePicture"));
        // Leaves time for the prize reply to arrive before a caller compares coins.
        game.Wait(0.5);
    }
}
