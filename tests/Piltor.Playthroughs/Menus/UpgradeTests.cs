/*
 * Tests upgrading a card through its popup: the preview, the payment, the refusals, the highest
 * level and the player level that the experience may bring. Preview opens the popup and Confirm
 * presses its button and waits for the result. Knight and Holdings read the running game's player,
 * so expected values are taken before Confirm and compared with a new reading after it.
 */
using Piltor.Game.Menus.Cards.Upgrade;
using Piltor.Playthroughs.Battle;

namespace Piltor.Playthroughs.Menus;

public sealed class UpgradeTests
{
    static readonly Profile Ready = Players.Veteran
        .WithDeck(CardName.knight, CardName.archers, CardName.giant, CardName.goblin, CardName.musketeer)
        .WithCopies(CardName.knight, 12);

    /// <summary>
    /// Looked up afresh on each use, so it gives the card as it stands after an upgrade or a
    /// restart.
    /// </summary>
    static CardModel Knight => ValueUtility.Player.CardsFound.First(card => card.CardName == CardName.knight);

    [Fact]
    public void AnUpgradeIsPreviewedThenPaidFor_AndTheCardFightsWithItsNewValues()
    {
        using var game = Playthrough.Start(Ready);
        // Both are taken before the upgrade, because the knight's own values change with it.
        var (needed, next) = (Knight.UpgradeMaxProgress, ValueUtility.Instance.GetCard(CardName.knight, 2)!);
        var price = ValueUtility.Instance.NextUpgrade(Knight)!.Gold;
        Preview(game, CardName.knight);
        game.Screenshot("upgrade-preview");
        Assert.Equal($"+{next.Hitpoint - Knight.Hitpoint}", game.Seen("CardUpgrade/Hitpoint/Increase"));
        Assert.Equal(($"{price}", $"12 از {needed}"),
            (game.Text("CardUpgrade/Price"), game.Seen("CardUpgrade/Copies")));
        // Looking at the preview must not cost anything, so no request has gone out yet.
        Assert.Empty(game.Network.Sent("UpgradeCard"));

        Confirm(game);
        game.Screenshot("upgrade-done");
        Assert.Equal($"{next.Hitpoint}", game.Text("CardUpgrade/Hitpoint/Value"));
        Assert.Equal((2, next.Hitpoint, next.Damage), (Knight.Level, Knight.Hitpoint, Knight.Damage));
        // The copies beyond the need are kept: if the upgrade takes 10 of the 12, then 2 remain.
        Assert.Equal((12 - needed, 1000 - price), (Knight.UpgradeCurrentProgress, ValueUtility.Player.Coins));
        Assert.Equal([$"Sink Pistachio {price} Upgrade"], Reported.Of("resource"));

        var shown = Holdings();
        game.Tap("CardUpgrade/Done");
        game.Wait(1);
        game.Tap("Tabs/Battle");
        game.Wait(1);
        game.Tap("Home/StartBattle");
        game.UntilDealt();
        // The battle gets its own deck, so the new level and values are checked there as well as
        // in the menu.
        var fighter = game.Battle.MatchMakingController.PlayerDeck.Single(card => card.CardName == CardName.knight);
        Assert.Equal((2, next.Hitpoint, next.Damage), (fighter.Level, fighter.Hitpoint, fighter.Damage));

        // The restart comes before the battle has ended, so the holdings must equal those taken
        // right after the upgrade, now loaded from the server.
        game.Restart().UntilScene(Scenes.scn_main).Step();
        Assert.Equal(shown, Holdings());
    }

    /// <summary>
    /// The number is how many requests may go out: lack of coins or copies is caught in the game,
    /// while the other two troubles appear only once the server is asked.
    /// </summary>
    [Theory]
    [InlineData("poor", 0)]
    [InlineData("few copies", 0)]
    [InlineData("offline", 1)]
    [InlineData("refused", 1)]
    public void AnUpgradeThatCannotBeMadeChangesNothing_AndLeavesTheMenuUsable(string trouble, int requests)
    {
        using var game = Playthrough.Start(trouble switch
        {
            "poor" => Ready.WithCoins(0),
            "few copies" => Ready.WithCopies(CardName.knight, 0),
            _ => Ready,
        });
        if (trouble == "offline")
            game.Network.Drop("UpgradeCard");
        else
            game.Network.Answer("UpgradeCard", "-1");
        var before = Holdings();

        Preview(game, CardName.knight);
        Confirm(game);
        Assert.True(game.Shows("Toast"));
        Assert.Equal((before, requests), (Holdings(), game.Network.Sent("UpgradeCard").Count));
        game.Press(Key.Back);
        game.Wait(0.3);
        game.Tap("Tabs/Shop");
    }

    [Fact]
    public void ACardWithoutStatsReachesItsHighestLevel_AndGoesNoFurther()
    {
        // Coins and copies are plentiful, so the level is the only limit that can stop the card.
        // One upgrade from level 9 brings it to the top.
        using var game = Playthrough.Start(Players.Veteran.WithCoins(9_999_999)
            .WithCard(CardName.Healer, 9).WithCopies(CardName.Healer, 99_999));
        Preview(game, CardName.Healer);
        game.Screenshot("upgrade-without-stats");
        Assert.False(game.Shows("CardUpgrade/Hitpoint"));
        Confirm(game);
        Assert.Equal("بالاترین سطح", game.Text("CardUpgrade/Copies"));
        game.Tap("CardUpgrade/Done");

        Preview(game, CardName.Healer);
        // At the highest level the popup does not open, and the request count stays at the one
        // already sent.
        Assert.Equal((false, 1), (game.Shows("CardUpgrade"), game.Network.Sent("UpgradeCard").Count));
    }

    [Fact]
    public void ANewPlayerLevelIsCelebratedOnce()
    {
        using var game = Playthrough.Start(Ready);
        var values = ValueUtility.Instance;
        // The player starts one point short of the level, so one point of the gain fills it and
        // the rest carries over: a gain of 5 leaves 4.
        var kept = values.NextUpgrade(Knight)!.Exprience - 1;
        ValueUtility.Player.CurrentExperience = values.LevelRow(1)!.Total - 1;
        Preview(game, CardName.knight);
        Confirm(game);
        game.Tap("CardUpgrade/Done");
        game.Wait(2.5);
        game.Screenshot("level-up");
        Assert.Equal(("2", "2"), (game.Text("LevelUp/Level"), game.Text("Header/Level")));
        Assert.Equal($"{kept} از {values.LevelRow(2)!.Total}", game.Seen("LevelUp/Experience"));
        Assert.Equal($"{values.GetTowerByLevel(2).Hitpoint}", game.Text("LevelUp/Hitpoint/Value"));
        game.Tap("LevelUp/Done");

        // Opening and closing the popup again gives the celebration a chance to come back, which
        // it must not take.
        Preview(game, CardName.knight);
        game.Press(Key.Back);
        game.Wait(0.5);
        Assert.False(game.Shows("LevelUp"));
    }

    /// <summary>
    /// Opens the popup by a direct call instead of through the cards page, so it works from
    /// whichever tab is showing.
    /// </summary>
    static void Preview(Playthrough game, CardName name)
    {
        game.Step();
        UpgradePopup.Open(name);
        game.Wait(0.5);
    }

    static void Confirm(Playthrough game)
    {
        game.Tap("CardUpgrade/Confirm");
        game.Wait(1.5);
    }

    /// <summary>
    /// A tuple of plain values, so an earlier reading does not change with the player and two
    /// readings compare by content.
    /// </summary>
    static (int, int, int, int, int, int, float, bool) Holdings() => (
        ValueUtility.Player.Coins, ValueUtility.Player.CurrentExperience, Knight.CardId, Knight.Level,
        Knight.UpgradeCurrentProgress, Knight.UpgradeMaxProgress, Knight.Hitpoint, Knight.IsBattleCard);
}
