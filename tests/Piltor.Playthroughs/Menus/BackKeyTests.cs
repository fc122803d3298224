/*
 * Checks what the back key does at each depth of the menu: it closes the topmost popup, then leads
 * from another page to the battle page, and there asks whether to leave. The tests open popups or
 * pages, press the key through Back, which also waits for the effect, and look at what is still
 * shown.
 */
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
        // The panel is opened by hand, without a real level gain, so the two levels that it would
        // announce are set before it opens.
        levelUp.Require<StateMachine>().Set("LevelOld", 1).Set("LevelCurrent", 2);
        levelUp.Require<PopupWindow>().Open();
        game.Wait(1);

        string[] stack = ["LevelUp", "ArenaInfo", "ArenaList"];
        // The stack is listed from the top down, so after the first press ArenaInfo and ArenaList
        // must remain, and after the third nothing.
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

    [Theory]
    [InlineData(ButtonName.Shop)]
    [InlineData(ButtonName.Card)]
    [InlineData(ButtonName.OtherClick)]
    [InlineData(ButtonName.Leaderboard)]
    public void The_back_key_on_another_page_goes_to_the_battle_page_and_only_there_asks_to_leave(ButtonName tab)
    {
        using var game = Playthrough.Start(Players.Veteran.WithWheelTurned());
        // Tab buttons and pages are named differently: Card is reached by Tabs/Cards but shows
        // CardPage, and OtherClick by Tabs/Social but shows OtherClickPage. The remaining values
        // use their own name for both.
        game.Tap($"Tabs/{tab switch { ButtonName.Card => "Cards", ButtonName.OtherClick => "Social", _ => $"{tab}" }}");
        game.Until(() => game.Shows($"{tab}Page") && !game.Shows("BattlePage"));
        Back(game);
        game.Until(() => game.Shows("BattlePage") && !game.Shows($"{tab}Page"));
        Assert.False(game.Shows("SuggestPopup") || game.Shows("ExitPopup"));

        Back(game);
        // Either popup counts as the question, so the test does not depend on which of them the
        // game picks.
        Assert.True(game.Shows("SuggestPopup") || game.Shows("ExitPopup"));
    }

    static void Back(Playthrough game)
    {
        game.Press(Key.Back);
        // Long enough for a popup to close, yet shorter than the one-second reply delay that the
        // upgrade test relies on.
        game.Wait(0.4);
    }
}
