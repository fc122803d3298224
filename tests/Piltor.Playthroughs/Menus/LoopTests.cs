/*
 * Plays one unbroken path through the scenes, where each step works on what the one before left
 * behind: the tutorial's chest, the cards from it, the changed deck and the second battle.
 * WinTheTutorial follows the pointer through the first battle, and Spare finds a card to bring
 * into the deck. Standing flattens the player's holdings into one string, which must read the same
 * before and after a restart.
 */
using Piltor.Game.Battle.Tutorial;
using Piltor.Game.Menus.Cards.Collection;
using Piltor.Game.Menus.Guidance;
using Piltor.Playthroughs.Battle;

namespace Piltor.Playthroughs.Menus;

/// <summary>The game's loop, as a new player first goes round it: fight, open, upgrade, change the deck, fight.</summary>
public sealed class LoopTests
{
    const string Pointer = "Tutorial/Pointer";

    [Fact]
    public void A_new_player_goes_round_the_loop_and_finds_it_all_again_after_a_restart()
    {
        using var game = Playthrough.Launch(Players.Newcomer).UntilScene(Scenes.scn_arena);
        WinTheTutorial(game);
        game.Until(() => game.Shows("WinBoardPanel/Continue"), 30);
        game.Wait(1);
        game.Tap("WinBoardPanel/Continue");
        game.UntilScene(Scenes.scn_main).Wait(3);

        // A name, which the player is asked for now.
        game.Fill("NamePopup/Name", "پهلوان پنبه");
        game.Tap("NamePopup/Save");
        game.Until(() => !game.Shows("NamePopup"));
        Assert.Equal(TutorialStatus.Completed, game.Stored.TutorialStatus);

        // The tutorial's chest, opened at once for what the panel asks.
        game.OpenWinChest();
        var rewards = game.CollectRewards();
        Assert.NotEmpty(rewards);
        game.Until(() => game.Shows("BattlePage") && !game.Shows("Popups/Fade"));
        // The opened chest must have given its slot back.
        Assert.True(game.Shows("Slot0/Empty"));

        // The hand leads to the first upgrade.
        var upgraded = ValueUtility.Player.CardsFound.First(FirstCardUpgrade.IsReady);
        // Kept as a number before the upgrade, so the comparison below holds even if the card
        // object itself changes.
        var level = upgraded.Level;
        game.Tap("Tabs/Cards");
        game.Wait(0.6);
        game.Tap($"Deck/{upgraded.CardName}");
        game.Wait(0.4);
        game.Tap("DeckPopup/Upgrade");
        game.Wait(0.5);
        game.Tap("CardUpgrade/Confirm");
        game.Wait(0.5);
        game.Tap("CardUpgrade/Done");
        game.Wait(1);
        Assert.Equal(level + 1, game.Stored.Cards.Single(card => card.Name == upgraded.CardName).Level);

        // A spare card takes the place of another in the deck.
        var (coming, leaving) = (Spare(game), ValueUtility.Instance.BattleCards().First(card => card != upgraded));
        game.ScrollTo($"Collection/{coming}");
        game.Tap($"Collection/{coming}");
        game.Wait(0.4);
        game.Tap("Use");
        game.Wait(0.4);
        game.Tap($"Deck/{leaving.CardName}");
        game.Wait(1);
        Assert.Contains(coming, ValueUtility.Instance.BattleCards().Select(card => card.CardName));

        // And into the next battle, with the new deck.
        game.Tap("Tabs/Battle");
        game.Wait(0.6);
        game.Tap("Home/StartBattle");
        game.UntilScene(Scenes.scn_loading).UntilScene(Scenes.scn_arena).UntilDealt();
        Assert.Contains(coming, game.Battle.MatchMakingController.PlayerDeck.Select(card => card.CardName));
        // Taps the five hand cards in turn, 1 to 5 and then 1 again, until the battle ends. The
        // outcome does not matter, because the same panel is awaited afterwards.
        for (var tap = 0; !game.Battle.HasEnded; tap++)
        {
            game.Tap($"Hand/Card{tap % 5 + 1}");
            game.Wait(0.7);
        }

        game.Until(() => game.Shows("WinBoardPanel/Continue"), 30);
        game.Wait(1);
        game.Tap("WinBoardPanel/Continue");
        game.UntilScene(Scenes.scn_main).Wait(3);

        // Taken before the restart, so that it describes the first run and not what the second one
        // has loaded.
        var shown = Standing(game);
        using var next = game.Restart().UntilScene(Scenes.scn_main);
        next.Wait(2);
        Assert.Equal(shown, Standing(next));
    }

    /// <summary>What the menu shows of the player: pistachios, each card and its level, the deck and the chests.</summary>
    static string Standing(Playthrough game) => game.Ask(() =>
    {
        // Cards and deck are sorted by name, so a different order after loading makes no
        // difference. The chests stay in list order, and a missing crown chest leaves its place
        // blank.
        var player = ValueUtility.Player;
        var cards = string.Join(' ', player.CardsFound.Where(card => card.IsOwner)
            .OrderBy(card => card.CardName).Select(card => $"{card.CardName}:{card.Level}:{card.UpgradeCurrentProgress}"));
        var deck = string.Join(' ', ValueUtility.Instance.BattleCards().Select(card => card.CardName).Order());
        var chests = string.Join(' ', player.CurrentWinChests
            .Select(chest => $"{chest.Chest.Chest.ChestType}@{chest.Order}:{chest.Started}"));
        return $"{game.Text("Coins")} | {cards} | {deck} | {chests} | {player.CrownChest?.CurrentCrown}";
    });

    /// <summary>
    /// Takes a card the player owns that is not in the deck, and throws if there is none. It reads
    /// the collection of the cards panel, and is called here with the Cards tab open.
    /// </summary>
    static CardName Spare(Playthrough game) => game.Ask(() => CardPanelController.objCards.Keys
        .First(card => card.IsOwner && !card.IsBattleCard).CardName);

    internal static void WinTheTutorial(Playthrough game)
    {
        // The order matters: each turn waits for exactly its own step, so a step listed out of
        // turn would run into the 60 second limit.
        foreach (var step in (TutorialCondition[])[TutorialCondition.FirstEnterCharacter,
            TutorialCondition.SecendEnterCharacter, TutorialCondition.SpecialPower, TutorialCondition.LastCharacter])
        {
            game.Until(() => TutorialController.Instance.TutorialStep == step && game.Shows(Pointer), 60, $"at {step}");
            // Taps the spot where the pointer lies, so the test need not know which card or button
            // the step wants.
            game.TapAt(game.Find(Pointer).Position.AsVector2());
        }

        game.Until(() => game.Battle.HasEnded, 120);
    }
}
