/*
 * Plays the cards page of the main menu and checks what its tiles show, how they sort, how a card
 * is swapped into the battle deck and what the popups offer. Each test starts a game of its own
 * from the Collector profile or a variant of it, taps scene paths, then compares the screen with
 * the card models of the running player and with CardPanelController.objCards. Models have to be
 * looked up after the game has started, because Owned reads them from the live player. Tap waits
 * after each path, so a list of paths plays as a sequence.
 */
using Newtonsoft.Json.Linq;
using Piltor.Game.Menus.Cards.Collection;
using Piltor.Game.Menus.Cards.Information;
using static Piltor.Protocol.CardName;

namespace Piltor.Playthroughs.Menus;

public sealed class DeckTests
{
    /// <summary>
    /// The copies set up the cases the tests lean on: knight and ObsessiveWoman have enough to be
    /// upgraded, archers and Guitarist have one and do not. Guitarist and ObsessiveWoman are owned
    /// but outside the deck, so they can be swapped in, and pekka is left out to serve as a missing
    /// card.
    /// </summary>
    static readonly Profile Collector = Players.Veteran.WithDeck(knight, archers, giant, goblin, musketeer)
        .WithCopies(knight, 9999).WithCopies(archers, 1).WithCopies(Guitarist, 1).WithCopies(ObsessiveWoman, 50);

    [Fact]
    public void ThePageShowsEveryCardOnce_WithItsProgress()
    {
        using var game = Open(Collector);
        // Open has already shown the page, so the model is changed in place and the tab is tapped
        // again before anything is read. A maximum of 0 stands for no further upgrade, which the
        // Full mark of giant is checked against below.
        var giantCard = Owned(giant);
        (giantCard.Level, giantCard.UpgradeCurrentProgress, giantCard.UpgradeMaxProgress) = (13, 0, 0);
        Tap(game, "Tabs/Cards");
        game.Screenshot("cards-page");

        var cards = CardPanelController.objCards.Keys;
        var collectible = ValueUtility.Instance.Config.CardsConfig.AllCards.Where(card => !card.IsChild);
        // Distinct folds config rows that share a name, while the shown side is not folded, so a
        // card with two tiles makes the lists differ.
        Assert.Equal(collectible.Select(card => card.CardName).Distinct().Order(),
            cards.Select(c => c.CardName).Order());
        Assert.Distinct(cards.Select(card => card.CardId));
        Assert.Equal($"1 از {Owned(archers).UpgradeMaxProgress}", game.Seen("Deck/archers/Copies"));
        // A card the player lacks still carries a level label: pekka reads as level 1.
        Assert.Equal(("سطح 13", "سطح 1"), (game.Seen("Deck/giant/Level"), game.Seen("Collection/pekka/Level")));
        Assert.All(
            ["Deck/knight/Ready", "Deck/giant/Full", "Collection/ObsessiveWoman/Ready", "Collection/pekka/Missing"],
            path => Assert.True(game.Shows(path), path));
        // The counterparts of the marks above: one copy is not enough for Ready, and a missing
        // card shows no count of copies.
        Assert.All(["Deck/archers/Ready", "Collection/Guitarist/Ready", "Collection/pekka/Copies"],
            path => Assert.False(game.Shows(path), path));
        game.Until(() => game.Find("Collection/pekka/Face").Require<Image>().Greyed);
    }

    [Fact]
    public void ThePagePassedOnTheWayToTheShopShowsNoTile_AndKeepsAnOrderChosenThereForItsCards()
    {
        using var game = Playthrough.Start(Collector);
        game.Tap("Tabs/Shop");
        var sorted = false;
        // The bar slides past the cards page on its way to the shop, so each of 40 frames is
        // searched for a tappable tile. The sort button is tapped in the first frame that allows
        // it, in the middle of the slide.
        for (var frame = 0; frame < 40; frame++)
        {
            Assert.DoesNotContain(game.Tappable(), target => target.Name == "Tile");
            if (!sorted && game.CanTap("ByRarity"))
            {
                game.TapAt(game.Find("ByRarity").Box.OnScreen.Centre);
                sorted = true;
            }

            game.Step();
        }

        // Without this the test would also pass if the button had not come within reach, and the
        // order checked below would prove nothing.
        Assert.True(sorted);
        Tap(game, "Tabs/Cards");
        Assert.True(game.CanTap("Deck/knight"));
        Assert.Equal("ByRarity", Scene.FindComponents<CardPanelController>().Single().fsm.Current);
    }

    [Fact]
    public void ASortPutsOwnedCardsFirst_AndOutlastsASwapAndARebuild()
    {
        using var game = Open(Collector);
        (string Button, Func<CardModel, int> Key)[] sorts =
        [
            ("ByRarity", card => (int)card.Rarity), ("ByArena", card => card.ArenaLevel),
            ("ByElixir", card => card.ElixirCost),
        ];
        foreach (var (button, key) in sorts)
        {
            Tap(game, button);
            AssertOrder(key);
        }

        game.Screenshot("cards-sorted");
        // ByElixir is the last sort of the loop, so it is the order that must outlast the swap and
        // then the visit to the battle page.
        Tap(game, "Collection/ObsessiveWoman", "Use", "Deck/giant");
        AssertOrder(card => card.ElixirCost);
        Tap(game, "Tabs/Battle", "Tabs/Cards");
        AssertOrder(card => card.ElixirCost);

        // Reads the order off the screen instead of the dictionary: rows by Y, rounded so that
        // tiny differences do not split a row, then right to left within a row. False sorts before
        // true, so (!IsOwner, key) puts owned cards first: (false, 2), (false, 5), (true, 1)
        // passes, while (true, 1), (false, 2) fails.
        static void AssertOrder(Func<CardModel, int> key)
        {
            var read = CardPanelController.objCards.Where(entry => !entry.Key.IsBattleCard)
                .OrderBy(entry => MathF.Round(entry.Value.Position.Y)).ThenByDescending(entry => entry.Value.Position.X)
                .Select(entry => (!entry.Key.IsOwner, key(entry.Key))).ToList();
            Assert.Equal(read.Order(), read);
        }
    }

    [Fact]
    public void ASwapMovesEveryValueOfBothCards_AndIsKept()
    {
        using var game = Open(Collector);
        // The two cards are given differing special attack values, so a value that stayed behind
        // or was mixed up in the swap changes the text compared below.
        var (coming, leaving) = (Owned(Guitarist), Owned(knight));
        (coming.SpecialAttackTimer, coming.HasSpecialAttackAnimation) = (7, !leaving.HasSpecialAttackAnimation);
        (coming.SpecialAttackTarget, leaving.SpecialAttackTarget) =
            (SpecialAttackTarget.Damage, SpecialAttackTarget.Speed);
        (coming.SpecialAttackCharacterType, leaving.SpecialAttackCharacterType) =
            (CharacterType.Enemy, CharacterType.Friend);
        // Taken as text, so later changes to the models cannot alter the snapshot.
        var before = (Values(coming), Values(leaving));

        Tap(game, "Collection/Guitarist");
        game.Screenshot("cards-popup");
        Tap(game, "Use");
        game.Screenshot("cards-choosing");
        Tap(game, "Deck/knight");
        Assert.Equal(before, (Values(Owned(Guitarist)), Values(Owned(knight))));
        Assert.True(game.Shows("Deck/Guitarist") && game.Shows("Collection/knight/Ready"));

        // Brings knight back in place of goblin, which leaves Guitarist in the slot knight had
        // given up.
        Tap(game, "Collection/knight", "Use", "Deck/goblin");
        var deck = ValueUtility.Instance.BattleCards();
        // Compared as a set, so slot order does not matter here; the list of names compared after
        // the restart does cover it.
        Assert.Equal([Guitarist, archers, giant, knight, musketeer], deck.Select(card => card.CardName).ToHashSet());
        Assert.Equal(Utils.Figure(deck.Average(card => card.ElixirCost), "F1"), game.Seen("Average"));
        // The expected average comes from Utils.Figure itself, so the Arabic decimal separator is
        // checked on its own.
        Assert.Contains('\u066B', game.Seen("Average") ?? "");

        var names = deck.ConvertAll(card => card.CardName);
        using var next = game.Restart().UntilScene(Scenes.scn_main);
        Assert.Equal(names, next.Ask(() => ValueUtility.Instance.BattleCards().ConvertAll(card => card.CardName)));

        // Flattens a card to JSON without Id and IsBattleCard, which a swap may change; what
        // remains must be equal before and after.
        static string Values(CardModel card)
        {
            var values = JObject.FromObject(card);
            values.Remove(nameof(card.Id));
            values.Remove(nameof(card.IsBattleCard));
            return values.ToString();
        }
    }

    [Fact]
    public void AChoiceCanBeGivenUp_AndALostSwapIsComplainedOf()
    {
        using var game = Open(Collector);
        Action[] waysOut = [() => game.Press(Key.Back), () => game.Tap("Cancel"), () => game.Tap("Tabs/Cards")];
        // After each way out, a tap on a deck card must open its popup. Were the choice still
        // pending, the same tap would swap ObsessiveWoman in and send a request. The popup is
        // closed again so that the next round starts from the bare page.
        foreach (var giveUp in waysOut)
        {
            Tap(game, "Collection/ObsessiveWoman", "Use");
            giveUp();
            game.Wait(0.6);
            Tap(game, "Deck/archers");
            Assert.True(game.Shows("DeckPopup"));
            game.Press(Key.Back);
            game.Wait(0.3);
        }

        // Has to be read before the swap below, which does send the request.
        Assert.Empty(game.Network.Sent("ChangeBattleDeck"));
        game.Network.Drop("ChangeBattleDeck");
        Tap(game, "Collection/ObsessiveWoman", "Use", "Deck/archers");
        // The toast reports the loss, yet archers now stands in the collection: the page keeps the
        // swap although its request was dropped.
        Assert.True(game.Shows("Toast") && game.Shows("Collection/archers"));
    }

    [Fact]
    public void ThePopupsOfferWhatTheCardAllows()
    {
        using var game = Open(Collector);
        Tap(game, "Deck/knight");
        game.Screenshot("cards-deck-popup");
        Assert.False(game.Shows("DeckPopup/Info"));
        Tap(game, "DeckPopup/Upgrade");
        Assert.True(game.Shows("CardUpgrade"));
        Back();

        Tap(game, "Collection/ObsessiveWoman");
        Assert.True(game.Shows("CardPopup/Upgrade"));
        Back();

        // The last key is expected to be a card the player lacks, which the disabled Use button
        // and the false IsOwner below confirm. It lies far down the page, hence the scroll before
        // the tap.
        var last = CardPanelController.objCards.Keys.Last().CardName;
        game.ScrollTo($"Collection/{last}");
        Tap(game, $"Collection/{last}");
        game.Screenshot("cards-missing-popup");
        Assert.False(game.Find("Use").Require<Button>().Interactable);
        Tap(game, "CardPopup/Info");
        var information = CardInfoPopupContainer.Instace;
        Assert.Equal((last, false, true), (information.Model?.CardName, information.IsOwner,
            information.CardObject is { IsActiveInScene: true }));

        void Back()
        {
            game.Press(Key.Back);
            game.Wait(0.4);
        }
    }

    [Fact]
    public void ACardAtItsHighestLevelOffersItsInformation_AndNoUpgrade()
    {
        const int Highest = 10;
        using var game = Open(Collector.WithCard(giant, Highest).WithCard(Healer, Highest).WithCopies(Healer, 5));
        // With no next level the maximum is 0, but copies still count: the 5 of Healer give (5,
        // 0).
        Assert.Equal([(0, 0), (5, 0)], [Progress(giant), Progress(Healer)]);
        Assert.All([Owned(giant), Owned(Healer)], card => Assert.Null(ValueUtility.Instance.NextUpgrade(card)));

        Tap(game, "Deck/giant");
        game.Screenshot("cards-deck-popup-highest");
        Assert.Equal((true, false), (game.Shows("DeckPopup/Info"), game.Shows("DeckPopup/Upgrade")));
        Tap(game, "DeckPopup/Info");
        Assert.True(game.Shows("CardInfo/Highest"));
        game.Press(Key.Back);
        game.Wait(0.7);

        game.ScrollTo("Collection/Healer");
        Tap(game, "Collection/Healer");
        game.Screenshot("cards-popup-highest");
        Assert.Equal((true, false), (game.Shows("CardPopup/Info"), game.Shows("CardPopup/Upgrade")));

        static (int, int) Progress(CardName name) =>
            (Owned(name).UpgradeCurrentProgress, Owned(name).UpgradeMaxProgress);
    }

    /// <summary>
    /// Single throws when the player has no such card or has it twice, so each lookup also checks
    /// that a name belongs to one model.
    /// </summary>
    static CardModel Owned(CardName name) => ValueUtility.Player.CardsFound.Single(card => card.CardName == name);

    /// <summary>
    /// The caller owns the returned game and has to dispose it.
    /// </summary>
    static Playthrough Open(Profile player)
    {
        var game = Playthrough.Start(player);
        Tap(game, "Tabs/Cards");
        return game;
    }

    /// <summary>
    /// The wait of 0.7 seconds lets a page or popup settle, since the next path may exist only once
    /// the previous tap has taken effect.
    /// </summary>
    static void Tap(Playthrough game, params string[] paths)
    {
        foreach (var path in paths)
        {
            game.Tap(path);
            game.Wait(0.7);
        }
    }
}
