/*
 * Expands one list of arenas and one set of chests into the arena models that the configuration
 * carries. Models takes an arena's position in the list as its level, and ChestIn stretches the
 * shared chest numbers by that arena's ChestScale. Verify has to pass first, since ChestIn looks
 * up each kind and both Gold values without checking. The two arrays of chest kinds are shared
 * with the checks of the game and shop files.
 */
namespace Piltor.Server.Data.Files;

/// <summary>The arenas from level 0 on, and the chests as they are in the first one.</summary>
sealed record ArenasFile(
    IReadOnlyList<ArenasFile.Arena> Arenas, IReadOnlyDictionary<ChestType, ArenasFile.Chest> Chests)
{
    /// <summary>
    /// The kinds whose Hours grow with the arena, and which WinChestCycle may name. It must stay
    /// above ChestKinds: static fields are set in textual order, and ChestKinds spreads this one.
    /// </summary>
    public static readonly ChestType[] WinChestKinds =
        [ChestType.Silver, ChestType.Gold, ChestType.Giant, ChestType.Magical, ChestType.SuperMagical];

    /// <summary>
    /// What Chests must contain; the order is also that of each arena's BattleChestConfigs.
    /// </summary>
    public static readonly ChestType[] ChestKinds = [ChestType.Free, ChestType.Crown, .. WinChestKinds];

    const int CommonsPerRare = 4;

    /// <param name="ChestScale">Multiplies what chests hold, and how long a win chest takes.</param>
    /// <param name="Requests">In common cards, as is <paramref name="Donations"/>.</param>
    public sealed record Arena(
        string Name, int Trophies, int VictoryGold, float ChestScale, int Requests, int Donations);

    /// <param name="Gold">The least and the most.</param>
    public sealed record Chest(float Hours, int[] Gold, int Cards, int Rare, int Epic, float EpicChance);

    /// <summary>
    /// Rare counts are a quarter of the common ones, rounded down but at least 1: 10 requests allow
    /// 2 rares, and 3 requests still allow 1. Cards holds only those whose ArenaLevel equals this
    /// level, not those of earlier arenas.
    /// </summary>
    public IEnumerable<ArenaModel> Models(IReadOnlyList<CardModel> collectible) =>
        Arenas.Select((arena, level) => new ArenaModel(
            level,
            arena.Name,
            arena.Trophies,
            arena.VictoryGold,
            CommonRequestCount: arena.Requests,
            RareRequestCount: Math.Max(1, arena.Requests / CommonsPerRare),
            CommomDonateCount: arena.Donations,
            RareDonateCount: Math.Max(1, arena.Donations / CommonsPerRare),
            [.. collectible.Where(card => card.ArenaLevel == level)],
            [.. ChestKinds.Select(kind => ChestIn(level, kind))]));

    BaseChestModel ChestIn(int level, ChestType kind)
    {
        var (chest, scale) = (Chests[kind], Arenas[level].ChestScale);
        // The cast drops the fraction: 5 cards at a scale of 1.5 give 7.
        int Scaled(int count) => (int)(count * scale);

        // Free and crown chests keep their Hours, which Verify wants whole; a win chest of 3 hours
        // at a scale of 1.5 takes 4.5. EpicChance is a probability, so it is not scaled.
        return new(
            kind, level, WinChestKinds.Contains(kind) ? chest.Hours * scale : chest.Hours,
            Scaled(chest.Gold[0]), Scaled(chest.Gold[1]),
            Scaled(chest.Cards), Scaled(chest.Rare), Scaled(chest.Epic), chest.EpicChance);
    }

    public void Verify(Check check, IReadOnlyList<CardModel> collectible)
    {
        check.At(nameof(Arenas)).That(Arenas.Count is 5 or 6, "the arena list shows five or six arenas");
        // The trophies of the arena before, null for the first. GameData.ArenaFor takes the last
        // arena that a player's trophies reach, so the list must rise strictly: 0, 400, 400 fails
        // at the third entry.
        int? below = null;
        check.Each(nameof(Arenas), Arenas, (arena, entry) =>
        {
            entry
                .That(below is null ? arena.Trophies == 0 : arena.Trophies > below, "Trophies must rise from 0")
                .That(arena.Name != "", "needs a Name")
                .That(arena is { VictoryGold: > 0, Requests: > 0, Donations: > 0, ChestScale: >= 1 },
                    "VictoryGold, Requests, Donations and ChestScale must be at least 1");
            below = arena.Trophies;
        });
        // Levels count from 0, so with five arenas a card may have ArenaLevel 4 but not 5, which
        // would leave it in no arena's Cards.
        foreach (var card in collectible)
            check.At(nameof(Arenas)).That(card.ArenaLevel < Arenas.Count, $"lacks the arena of {card.CardName}");

        // Later arenas draw the first one's cards too, so this holds for all of them.
        check.At(nameof(Arenas)).At(0).Has(
            from card in collectible where card is { ArenaLevel: 0, IsLock: false } select $"{card.Rarity} cards",
            ["Common cards", "Rare cards", "Epic cards"]);

        check.At(nameof(Chests)).Has(Chests.Keys, ChestKinds);
        // Gold must have exactly two values, and equal ones pass, as in [5, 5]. Cards must exceed
        // Rare and Epic together, so a chest has room for at least one card beyond the guaranteed
        // ones.
        check.Each(nameof(Chests), Chests, (kind, chest, entry) => entry
            .That(chest.Hours > 0, "Hours must be above 0")
            .That(WinChestKinds.Contains(kind) || float.IsInteger(chest.Hours), "Hours must be whole")
            .That(chest.Gold is [>= 0 and var least, var most] && least <= most, "Gold must be [least, most]")
            .That(chest is { Rare: >= 0, Epic: >= 0 } && chest.Cards > chest.Rare + chest.Epic,
                "Cards must be more than Rare and Epic together")
            .That(chest.EpicChance is >= 0 and <= 1, "EpicChance must be 0 to 1"));
    }
}
