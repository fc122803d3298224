/*
 * Checks the frame around the menu pages: the tab bar, the header with the player's figures, and
 * the coins that fly in after a battle. Each test starts a game, changes a tab or a value, lets
 * time pass and reads the screen.
 */
namespace Piltor.Playthroughs.Menus;

public sealed class FrameTests
{
    [Fact]
    public void TheBarSlidesToItsPage_EvenWhenASlideIsInterrupted()
    {
        using var game = Playthrough.Start();
        game.Tap("Tabs/Shop");
        // Short enough that the second tap lands while the first slide is still running.
        game.Wait(0.1);
        game.Tap("Tabs/Leaderboard");
        game.Wait(0.6);

        Assert.Equal([ButtonName.Leaderboard], Enum.GetValues<ButtonName>().Where(page => game.Shows($"{page}Page")));
        Assert.Equal(0, game.Find("LeaderboardPage").Box.OnScreen.Min.X, 0.1f);
    }

    [Fact]
    public void TheHeaderFollowsThePlayer_AndRaisesOneLevelAtATime()
    {
        using var game = Playthrough.Start(Players.Veteran.WithName(null).WithTrophies(9999));
        var player = ValueUtility.Player;
        Assert.Equal(("پروفایل", "1000"), (game.Text("Header/Name"), game.Text("Header/Coins")));

        (player.Coins, player.CurrentExperience) = (12_345_678, 100 * ValueUtility.Instance.LevelRow(1)!.Total);
        // The values were set straight on the model, so the header is told here. Experience is a
        // hundred times the first level's total, yet the level goes up to 2 and no further.
        ValueUtility.AnnouncePlayer();
        game.Wait(1.5);
        game.Screenshot("menu-header");
        Assert.Equal(("2", "12345678"), (game.Text("Header/Level"), game.Text("Header/Coins")));
    }

    [Fact]
    public void TheWinningsOfABattleFlyInOnce()
    {
        using var game = Playthrough.Start();
        game.Step();
        GameController.Instance.GiftCoinCount = 40;
        GameController.Instance.ReloadGame();
        game.UntilScene(Scenes.scn_loading).UntilScene(Scenes.scn_main).Step(2);
        // The 40 coins are held back while they fly: 1000 - 40 = 960 now, and 1000 once they have
        // landed.
        Assert.Equal(("960", true), (game.Text("Header/Coins"), game.Shows("FlyingCoins/Icon")));

        game.Wait(2);
        Assert.Equal(("1000", 0), (game.Text("Header/Coins"), GameController.Instance.GiftCoinCount));
    }
}
