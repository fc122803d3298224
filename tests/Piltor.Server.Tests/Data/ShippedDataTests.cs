/*
 * Reads the data files the server ships with and checks that they make a complete and playable
 * game: card growth, battle roles, arenas, stores and a new player's first steps. Folder and
 * Shipped are shared with the other data tests, which copy the files or build opponents from the
 * loaded data. The checks go through GameData's lookups where they can, so they cover both the
 * numbers and the way they are found.
 */
using System.Text.Json;
using Piltor.Server.Data;

namespace Piltor.Server.Tests.Data;

public class ShippedDataTests
{
    internal static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "data");
    /// <summary>
    /// Loaded once, on first use, and shared, so no test may change it. If loading throws, each
    /// test that touches this class fails with it.
    /// </summary>
    internal static readonly GameData Shipped = GameData.Load(Folder);

    static ConfigModel Config => Shipped.Config;

    [Fact]
    public void Every_card_grows_through_ten_levels_and_is_full_at_the_last()
    {
        foreach (var name in Enum.GetValues<CardName>())
        {
            for (var level = 2; level <= 10; level++)
            {
                var (before, after) = (Shipped.Card(name, level - 1)!, Shipped.Card(name, level)!);
                Assert.True(after.Hitpoint > before.Hitpoint, $"{name} {level}");
                // A card carries the progress needed for its next level: the value at level 4 is
                // that of the upgrade to 5. The last level has no next one and must hold 0.
                Assert.Equal(Shipped.Upgrade(after.Rarity, level)!.MaxProgress, before.UpgradeMaxProgress);
            }
            Assert.Equal(0, Shipped.Card(name, Shipped.HighestCardLevel)!.UpgradeMaxProgress);
            Assert.Null(Shipped.Card(name, Shipped.HighestCardLevel + 1));
        }
        // Special values follow different rules: the Healer's effect grows with its level, the
        // Guitarist's is 0.4 at level 10, and a Shepherd's child has the Shepherd's own level.
        Assert.True(Shipped.Card(CardName.Healer, 5)!.SpecialAttackEffectAmount
            > Shipped.Card(CardName.Healer, 1)!.SpecialAttackEffectAmount);
        Assert.Equal(0.4f, Shipped.Card(CardName.Guitarist, 10)!.SpecialAttackEffectAmount);
        Assert.Equal(7, Shipped.Card(CardName.Shepherd, 7)!.ChildLevel);
        // The Goat can be looked up like the other cards, but players cannot collect it.
        Assert.DoesNotContain(Shipped.Collectible, card => card.CardName == CardName.Goat);
    }

    [Fact]
    public void The_cards_use_all_that_a_battle_offers()
    {
        // Each condition needs at least one collectible card, and one card may meet several.
        // Changing a card's data can therefore leave a role empty, even if the card itself stays
        // valid.
        Predicate<CardModel>[] roles =
        [
            card => card is { AttackType: AttackType.Ranged, IsAreaDamage: true },
            card => card is { AttackType: AttackType.Melee, IsAreaDamage: true },
            card => card is { CardName: CardName.Healer, BulletName: BulletsName.BookMagic },
            card => card is { CardName: CardName.Janitor, SpecialAttackInterval: > 0 },
            card => card.HasChild,
            card => card.Count > 1,
            card => card.Target == CardTarget.Building,
            card => card.SpecialAttackTarget == SpecialAttackTarget.Speed,
            card => card.SpecialAttackTarget == SpecialAttackTarget.Damage,
            card => card.IsLock,
            // Towers ignore a ghost, so one that outlived its blow would take a house alone.
            card => card is { Type: CardType.Ghost, DeathByAttack: true },
        ];
        Assert.All(roles, role => Assert.Contains(Shipped.Collectible, role));
    }

    [Fact]
    public void Levels_arenas_and_battles_are_complete()
    {
        Assert.All(Enumerable.Range(1, 12), level => Assert.Equal(3, Shipped.Level(level)!.DarkElixirs.Count));
        Assert.Null(Shipped.Level(Shipped.HighestLevel + 1));
        Assert.Equal(180, Config.GamePlayVariables.Countdown_timeLeft);
        foreach (var arena in Config.ArenaConfig)
        {
            Assert.Equal(7, arena.BattleChestConfigs.DistinctBy(chest => chest.ChestType).Count());
            Assert.NotEmpty(arena.Cards);
            // The required trophies are the first that count for an arena, and one fewer belongs
            // to the arena below. Math.Max keeps the lowest arena at 0, as there is none under it.
            Assert.Same(arena, Shipped.ArenaFor(arena.Trophyrequired));
            Assert.Equal(Math.Max(0, arena.Level - 1), Shipped.ArenaFor(arena.Trophyrequired - 1).Level);
            Assert.Equal(4, Shipped.Chest(arena.Level, ChestType.Free).Duration);
        }
    }

    [Fact]
    public void Every_store_has_packages_a_wheel_and_product_ids_that_it_can_read()
    {
        foreach (var store in Enum.GetValues<StoresName>())
        {
            Assert.Equal(5, Config.PistachioPlackages.Count(package => package.Store == store));
            Assert.Equal(8, Shipped.Spinners.Count(sector => sector.Store == store));
        }
        Assert.Distinct(Shipped.Spinners.Select(sector => sector.Id));

        Buyable[] items = [.. Config.PistachioPlackages, .. Config.CardBuyDetails, .. Config.CardFullUpgradeDetails];
        // Ordinary and reduced offers need ids of their own across all three lists, or two items
        // would share one.
        Assert.Distinct(items.SelectMany(item => new[] { item.BazaarSKU, item.BazaarOffSKU }));
        // These ids must be whole numbers and are compared as such, so "7" and "07" would clash,
        // and any other text throws.
        Assert.Distinct(items.SelectMany(item => new[] { int.Parse(item.AmazonSKU), int.Parse(item.AmazonOffSKU) }));
        Assert.Equal(5, Config.StatisticAdvertise.Where(ad => ad.IsActive).GroupBy(ad => ad.AdvertiseAction).Count());

        // The item is checked as JSON because clients get it in that form: the property names
        // count, and the reduced price must equal the ordinary one.
        var sent = JsonSerializer.SerializeToElement(Config).GetProperty("CardBuyDetails")[0];
        Assert.NotEmpty(sent.GetProperty("HamrahPayOffSKU").GetString()!);
        Assert.Equal(sent.GetProperty("Price").GetInt32(), sent.GetProperty("OffPrice").GetInt32());
    }

    [Fact]
    public void A_new_player_gets_going()
    {
        var (rules, starter) = (Shipped.Rules, Shipped.Rules.Starter);
        var powers = Shipped.Level(1)!.DarkElixirs;
        var upgrade = Shipped.Upgrade(Shipped.Card(starter.FirstUpgrade, 1)!.Rarity, 2)!;
        // The starting coins must pay for both the first card's upgrade to level 2 and the dearest
        // power of level 1.
        Assert.True(starter.Coins >= upgrade.Gold + powers.Max(power => power.PistachiosAmount));

        // The tutorial asks for a power some 30 s in; the meter gains 0.03 at a time, on whole 1/60 s steps.
        var battle = Config.GamePlayVariables;
        // Ceiling turns the time between gains into whole steps. If that came to 3 steps, the
        // meter would gain 0.03 * 60 / 3 = 0.6 a second, or 18 in 30 s, on top of its starting
        // value.
        var gainPerSecond = 0.03 * 60 / Math.Ceiling(battle.LevelController_darkElixirIncreaseTime / 100 * 60);
        Assert.True(battle.LevelController_darkElixirValue + 30 * gainPerSecond >= powers.Max(power => power.Cost));

        // At 50 trophies or fewer the computer hardly attacks.
        Assert.True(2 * rules.TrophiesForWin > 50);

        var firstChest = Shipped.Chest(0, rules.WinChestCycle[0]);
        // Duration is in hours, so the first chest won must open within 1 to 15 minutes. Even so
        // short a wait has to cost at least one gem to skip.
        Assert.InRange(firstChest.Duration * 60, 1, 15);
        Assert.True(Prices.GemsToOpenLocked(firstChest.Duration) > 0);
    }
}
