/*
 * Checks the reward for having another game installed, which the shop requests from the server
 * when that game's package is listed on the device. Coins and the InstallPrize flag change only on
 * a granted reply, and without the package the same button opens a store page instead.
 */
using Piltor.Game.Commerce.Shop;
using Piltor.Platform.Device;

namespace Piltor.Playthroughs.Shop;

public sealed class InstallPrizeTests
{
    const string Grant = "player/IncreaseCoin";

    [Fact]
    public void The_prize_is_asked_for_once_at_a_time_and_credited_only_when_granted()
    {
        using var game = Playthrough.Launch(Players.Veteran.WithCoins(1000));
        // Written before the main scene is reached, so the package is already listed when the shop
        // opens.
        File.WriteAllLines(
            Path.Combine(game.DataFolder, InstalledPackages.FileName), ["other.app", ShopController.HalvekPackage]);
        game.UntilScene(Scenes.scn_main);

        game.Network.Drop(Grant);
        game.OpenShop();
        game.Wait(1);
        Assert.Equal((1000, false), (ValueUtility.Player.Coins, ValueUtility.Player.InstallPrize));
        Assert.True(game.Shows("Halvek/Install"));

        game.Network.Restore();
        game.Network.Delay(Grant, 2);
        game.Tap("Tabs/Battle");
        game.Tap("Tabs/Shop");
        game.Wait(0.6);
        game.Tap("Halvek/Install");
        game.Tap("Tabs/Battle");
        game.Tap("Tabs/Shop");
        game.Until(() => !game.Shows("Halvek"));
        // One request was dropped and one delayed. The tap and the second visit during the delay
        // added none, so 1000 coins become 3000 and not more.
        Assert.Equal(2, game.Network.Sent(Grant).Count);
        Assert.Equal((3000, 3000, true), (ValueUtility.Player.Coins, game.Stored.Coins, game.Stored.InstallPrize));

        var next = game.Restart().UntilScene(Scenes.scn_main);
        next.Tap("Tabs/Shop");
        // Waits for the shop's contents, since the prize would also be absent from a shop not yet
        // filled.
        next.Until(() => next.Shows("Package0/Buy"));
        Assert.False(next.Shows("Halvek"));
        Assert.Empty(next.Network.Sent(Grant));
    }

    [Fact]
    public void Without_the_other_game_the_button_leads_to_its_store_page()
    {
        using var game = Playthrough.Start();
        game.OpenShop();
        game.Tap("Halvek/Install");
        Assert.Equal("https://piltor.example/store/app/com.orvinta.halvek/?l=fa", game.Shell.Opened.Single().ToString());
        Assert.Empty(game.Network.Sent(Grant));
    }
}
