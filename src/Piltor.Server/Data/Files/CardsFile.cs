/*
 * Expands cards written once, at level 1, into a template for each level, and the upgrade lists
 * into one row per rarity and level. Both expansions run from 1 or 2 up to Levels and index the
 * lists directly, so Verify must have matched the list lengths to Levels beforehand. AtLevel
 * decides which values grow, using the rounding in DataFile.Grown. VerifyCard holds the rules for
 * a single card, some of which depend on the other cards.
 */
namespace Piltor.Server.Data.Files;

/// <summary>The cards at level 1, and what it takes to upgrade them.</summary>
sealed record CardsFile(
    int Levels,
    double GrowthPerLevel,
    IReadOnlyDictionary<CardName, CardModel> Cards,
    IReadOnlyDictionary<CardRarity, CardsFile.UpgradeSteps> Upgrades)
{
    /// <summary>One value in each list for every level from 2 on.</summary>
    public sealed record UpgradeSteps(int[] Copies, int[] Gold, int[] Experience);

    /// <summary>
    /// The dictionary key sets CardName, replacing whatever the entry itself holds. Two cards with
    /// 3 Levels give six templates.
    /// </summary>
    public IEnumerable<CardModel> Templates() =>
        from entry in Cards
        from level in Enumerable.Range(1, Levels)
        select AtLevel(entry.Value with { CardName = entry.Key }, level);

    /// <summary>
    /// Index 0 of each list is the upgrade to level 2, hence step + 2. With 5 Levels the steps run
    /// from 0 to 3 and give rows for levels 2 to 5.
    /// </summary>
    public IEnumerable<CardUpgradeConfigsModel> UpgradeRows() =>
        from entry in Upgrades
        from step in Enumerable.Range(0, Levels - 1)
        select new CardUpgradeConfigsModel(
            entry.Key, step + 2, entry.Value.Copies[step], entry.Value.Gold[step], entry.Value.Experience[step]);

    CardModel AtLevel(CardModel card, int level)
    {
        // With a growth of 0.1, 100 hit points become 121 at level 3. Level 1 is rounded too, with
        // halves going to the even number, so 2.5 becomes 2.
        float Grown(float value) => DataFile.Grown(value, GrowthPerLevel, level);

        // Healing and added damage keep pace with hit points; a change of speed is worth the same at any level.
        var effectGrows = card.SpecialAttackTarget is SpecialAttackTarget.None or SpecialAttackTarget.Damage;
        // What is not listed here, such as Speed and HitSpeed, stays as at level 1. A parent and
        // its child share a level, and other cards get ChildLevel 0. UpgradeMaxProgress is what
        // the next level needs: level 1 reads Copies[0], and the top level gets 0 because nothing
        // follows it.
        return card with
        {
            Level = level,
            Hitpoint = Grown(card.Hitpoint),
            Damage = Grown(card.Damage),
            SpecialAttackEffectAmount =
                effectGrows ? Grown(card.SpecialAttackEffectAmount) : card.SpecialAttackEffectAmount,
            ChildLevel = card.HasChild || card.IsChild ? level : 0,
            UpgradeMaxProgress = level < Levels ? Upgrades[card.Rarity].Copies[level - 1] : 0,
        };
    }

    /// <summary>
    /// The order matters. Levels comes first because the list lengths depend on it, and the cards
    /// are checked for null before their rarities are read. Only rarities that some card has need
    /// upgrade steps, which AtLevel then looks up without a test.
    /// </summary>
    public void Verify(Check check)
    {
        check.At(nameof(Levels)).That(Levels >= 2, "must be at least 2");
        check.At(nameof(GrowthPerLevel)).That(GrowthPerLevel is > 0 and <= 1, "must be above 0 and at most 1");
        check.At(nameof(Cards)).Has(Cards.Keys, Enum.GetValues<CardName>());
        check.Each(nameof(Cards), Cards, VerifyCard);
        check.At(nameof(Upgrades)).Has(Upgrades.Keys, Cards.Values.Select(card => card.Rarity));
        // With 5 Levels each list needs exactly four values, for levels 2 to 5.
        check.Each(nameof(Upgrades), Upgrades, (_, steps, entry) => entry.That(
            new[] { steps.Copies, steps.Gold, steps.Experience }
                .All(values => values.Length == Levels - 1 && values.All(value => value > 0)),
            $"each list needs {Levels - 1} values above 0"));
    }

    void VerifyCard(CardName name, CardModel card, Check check)
    {
        // Cards are checked one by one, so a later entry may still be null here; Min skips it, and
        // its own check reports it.
        var slowest = Cards.Values.Min(other => other?.Speed);
        var heals = name == CardName.Healer;
        var hasEffect = card.SpecialAttackTarget != SpecialAttackTarget.None;
        // A condition of the form "not this, or that" applies only to cards that have the trait: a
        // melee card passes without a bullet, and a healer without Damage. A negative
        // SpecialAttackEffectAmount is weighed against the slowest Speed: if that is 1.5, then
        // -1.5 passes and -2 fails. The upper limit of ArenaLevel is left to ArenasFile, which
        // knows how many arenas there are.
        check
            .That(card.ElixirCost is >= 1 and <= 9, "ElixirCost must be 1 to 9")
            .That(card is { Hitpoint: >= 1, HitSpeed: > 0, Speed: > 0, Range: > 0, Count: > 0 },
                "Hitpoint, HitSpeed, Speed, Range and Count must be above 0")
            .That(heals || card.Damage > 0, "Damage must be above 0")
            .That(card.ArenaLevel >= 0, "ArenaLevel must not be negative")
            .That(card.AttackType == AttackType.Melee || (Enum.IsDefined(card.BulletName) && card.BulletSpeed > 0),
                "a ranged card needs a BulletName and a BulletSpeed")
            .That(!heals || card is { Lifetime: > 0, SpecialAttackEffectAmount: > 0 },
                "a healer needs a Lifetime and a SpecialAttackEffectAmount")
            .That(card.SpecialAttackTimer > 0 || !(hasEffect || card.HasChild || card.HasSpecialAttackAnimation),
                "needs a SpecialAttackTimer, or it would act on every frame")
            .That(card.SpecialAttackEffectDuration > 0 || !(hasEffect || card.SpecialAttackInterval > 0),
                "needs a SpecialAttackEffectDuration")
            .That(card.SpecialAttackEffectAmount >= 0 || -card.SpecialAttackEffectAmount <= slowest,
                "SpecialAttackEffectAmount would make the slowest troop walk backwards")
            .That(!card.HasChild || (card.ChildName == CardName.Goat && name != CardName.Goat),
                "ChildName must be Goat, which itself has no child")
            .That(!card.IsLock || card is { UnlockRequiredLevel: > 0, UnlockRequiredTrophy: > 0 },
                "a locked card needs an UnlockRequiredLevel and an UnlockRequiredTrophy");
    }
}
