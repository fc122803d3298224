using Piltor.Game.Menus.Cards.Upgrade;

namespace Piltor.Playthroughs.Menus;

public sealed class BackKeyTests
{
    [Fact]
    public void The_back_key_closes_the_popup_on_top_and_no_other()
    {
        using var game = Playthrough.Start(Players.Veteran.WithCopies(CardName.knight, 12));
        game.Tap("Home/Ladder");
        game.Wait(0.5);
        game.Tap("Arena0/Details");
        game.Wait(0.5);
        var levelUp = MainSceneContainer.Instance.LevelUpPanel;
        levelUp.Require<StateMachine>().Set("LevelOld", 1).Set("LevelCurrent", 2);
        levelUp.Require<PopupWindow>().Open();
        game.Wait(1);

        string[] stack = ["LevelUp", "ArenaInfo", "ArenaList"];
        for (var closed = 1; closed <= stack.Length; closed++)
        {
            Back(game);
            Assert.Equal(stack[closed..], stack.Where(game.Shows));
        }

        // While a reply is awaited, the cover holds the key back from the popup under it.
        game.Network.Delay("UpgradeCard", seconds: 1);
        UpgradePopup.Open(CardName.knight);
        game.Wait(0.5);
        game.Tap("CardUpgrade/Confirm");
        Back(game);
        Assert.True(game.Shows("Popups/Fade") && game.Shows("CardUpgrade"));
        game.Until(() => game.Shows("CardUpgrade/Done"), 5);
        Back(game);
        Assert.False(game.Shows("CardUpgrade"));
        game.Tap("Tabs/Cards");
    }

    [Fact]
    public void The_back_key_closes_the_carrier_editions_gift_panel()
    {
        using var game = Playthrough.Start(Players.Veteran.WithWheelTurned(), StoresName.VAS);
        game.Tap("FreeVideo/Watch");
        game.Wait(0.5);
        Assert.True(game.Shows("GiftPanel"));
        Back(game);
        Assert.False(game.Shows("GiftPanel"));
        game.Tap("Tabs/Cards");
    }

    static void Back(Playthrough game)
    {
        game.Press(Key.Back);
        game.Wait(0.4);
    }
}
