/*
 * Checks the lookups that State answers from its configuration without a call of their own: cards,
 * towers, elixirs and Persian names, as well as how a chest's content reaches the player and the
 * screen. Several tests compare instances as well as values, because a lookup that handed out the
 * shared template would let one caller's change reach the others.
 */
namespace Piltor.Playthroughs.Backend;

public sealed class LookupTests : BackendTest
{
    [Fact]
    public void A_card_is_a_copy_of_its_template_that_knows_its_next_upgrade()
    {
        var template = State.Config.CardsConfig.AllCards.First(card => card is { CardName: CardName.knight, Level: 1 });
        var next = State.Config.CardsUpgrade.First(row => row.Rarity == template.Rarity && row.Level == 2);

        // A level below the first is raised to 1, whereas one above the last, such as 99 below,
        // gives null.
        var card = State.GetCard(CardName.knight, level: -3)!;

        Assert.NotSame(template, card);
        // The progress needed comes from the row of level 2, the level that the card would reach
        // next.
        Assert.Equal((1, template.Hitpoint, next.MaxProgress), (card.Level, card.Hitpoint, card.UpgradeMaxProgress));
        Assert.False(card.IsOwner);
        Assert.Null(State.GetCard(CardName.knight, level: 99));
    }

    [Fact]
    public void A_card_takes_its_owners_progress_but_is_owned_only_when_in_the_collection()
    {
        // This id is not in the player's collection. The card takes over the progress and the deck
        // mark, but neither makes it owned.
        var others = new CardModel { CardId = 9000, Usage = 4, UpgradeCurrentProgress = 3, IsBattleCard = true };

        var card = State.GetCard(CardName.knight, 2, others)!;

        Assert.Equal((9000, 4, 3), (card.CardId, card.Usage, card.UpgradeCurrentProgress));
        Assert.Equal((true, false), (card.IsBattleCard, card.IsOwner));
    }

    [Fact]
    public void A_new_collection_is_rebuilt_in_order_and_keeps_a_card_that_has_no_template()
    {
        var unknown = new CardModel { CardId = 9001, CardName = (CardName)99, Level = 1, IsBattleCard = true };

        // The list replaces the whole collection. The second card is given without hitpoints, so
        // having some afterwards shows that it was rebuilt from its template.
        State.OpenChestInClient([unknown, new() { CardId = 9002, CardName = CardName.pekka, Level = 2 }]);

        Assert.Equal([9001, 9002], Me.CardsFound.Select(card => card.CardId));
        Assert.True(Me.CardsFound[1] is { IsOwner: true, Hitpoint: > 0 });
        // With no template to rebuild from, the very same instance is kept, still in the deck.
        Assert.Same(unknown, Assert.Single(State.BattleCards()));
    }

    [Fact]
    public void A_level_has_a_tower_that_reaches_further_and_a_missing_level_has_nothing()
    {
        var row = State.Config.ExprienceConfigs.First(row => row.Level == 1);

        // Spoiling the returned tower shows that the next call gives a fresh one.
        State.GetTowerByLevel(0).Hitpoint = -1;
        var tower = State.GetTowerByLevel(0);

        Assert.True(tower.Hitpoint > 0);
        // Level 0 is answered from the row of level 1, and the tower's range is half a unit more
        // than configured.
        Assert.Equal((row.KingeTower.Damage, row.KingeTower.Range + 0.5f), (tower.Damage, tower.Range));
        Assert.Equal(row.DarkElixirs, State.GetDarkElixirByLevel(0));
        Assert.Equal(0, State.GetTowerByLevel(99).Range);
        Assert.Empty(State.GetDarkElixirByLevel(99));
    }

    [Theory]
    [InlineData(2, 124)]
    [InlineData(0, 110)]
    public void Opening_a_chest_loses_no_pistachios(int gems, int coins)
    {
        var (opening, chest) = (new Opening(), new ChestModel { Coins = 10, Gem = gems });
        var screen = Scene.Add(new GameObject("ChestOpening") { IsActive = false }.With(opening));
        Me.Coins = 100;

        // Without a chest the screen must stay hidden, so this is checked before the call that
        // shows it.
        Assert.False(State.OpenChest(screen, null));
        Assert.False(screen.IsActive);
        Assert.True(State.OpenChest(screen, chest));

        Assert.Equal((coins, true, chest), (Me.Coins, screen.IsActive, opening.Shown));
    }

    [Fact]
    public void A_persian_name_is_found_by_its_exact_key()
    {
        Resource.Define("persianNames", new TextAsset("""{ "knight": "پهلوان" }"""));

        Assert.Equal("پهلوان", State.PersianCardName("knight"));
        // The key is matched by case, and a miss gives a fixed text saying that no name was found.
        Assert.Equal("نامی پیدا نشد", State.PersianCardName("Knight"));
    }

    /// <summary>
    /// Records the chest that OpenChest hands to the component on the screen.
    /// </summary>
    sealed class Opening : Component, IChestOpening
    {
        public ChestModel? Shown { get; private set; }

        public void SetData(ChestModel? chest) => Shown = chest;
    }
}
