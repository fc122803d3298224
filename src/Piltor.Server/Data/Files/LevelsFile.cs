/*
 * Derives the tower and its powers at each player level from their values at level 1. The length
 * of Experience sets how many levels there are, and AtLevel builds one model for each. Hit points,
 * damage and the pistachios of a power grow by a rate, while durations grow by a fixed step.
 * Verify compares the powers with the battle's meter and the starter's coins, so it needs a game
 * file that has already been checked.
 */
namespace Piltor.Server.Data.Files;

/// <summary>The player levels, and the tower and its powers at level 1.</summary>
/// <param name="Experience">What completes each level.</param>
sealed record LevelsFile(
    IReadOnlyList<int> Experience,
    double GrowthPerLevel,
    TowerModel Tower,
    IReadOnlyDictionary<EffectType, LevelsFile.Power> Powers)
{
    public sealed record Power(int Cost, int Pistachios, float EffectAmount, float Duration, float DurationPerLevel);

    /// <summary>
    /// The first entry is level 1, so the index is raised by one.
    /// </summary>
    public IEnumerable<ExperienceModel> Models() => Experience.Select((total, index) => AtLevel(index + 1, total));

    ExperienceModel AtLevel(int level, int total)
    {
        float Grown(float value) => DataFile.Grown(value, GrowthPerLevel, level);

        // Cost is the same at each level, and EffectAmount grows only for Projectile. Duration
        // rises in a straight line: 5 with 0.5 per level is 6 at level 3.
        DarkElixirModel GrownPower(EffectType type, Power power) => new(
            type, level, power.Cost, (int)Grown(power.Pistachios),
            type == EffectType.Projectile ? Grown(power.EffectAmount) : power.EffectAmount,
            power.Duration + power.DurationPerLevel * (level - 1));

        return new(
            level, total, Tower with { Hitpoint = Grown(Tower.Hitpoint), Damage = Grown(Tower.Damage) },
            [.. Powers.Select(entry => GrownPower(entry.Key, entry.Value))]);
    }

    public void Verify(Check check, GameFile game)
    {
        check.At(nameof(Experience)).That(Experience.Count > 0, "needs a level");
        check.Each(nameof(Experience), Experience, (total, entry) => entry.That(total > 0, "must be above 0"));
        check.At(nameof(GrowthPerLevel)).That(GrowthPerLevel is > 0 and <= 1, "must be above 0 and at most 1");
        check.At(nameof(Tower))
            .That(Tower is { Hitpoint: >= 1, Damage: >= 1, HitSpeed: > 0, Range: > 0 }, "every value must be above 0");
        check.At(nameof(Powers)).Has(Powers.Keys, Enum.GetValues<EffectType>());
        // Testing level 1 is enough: Cost does not change, and Duration cannot shrink because
        // DurationPerLevel is not negative.
        check.Each(nameof(Powers), Powers, (_, power, entry) => entry
            .That(power.Duration > 2, "Duration must be above 2, which the game takes off")
            .That(power is { Pistachios: >= 0, EffectAmount: >= 0, DurationPerLevel: >= 0 }, "no value may be negative")
            .That(power.Cost > 0 && power.Cost <= game.Battle.DarkElixir_maxValue, "Cost must fit the meter")
            .That(power.Pistachios <= game.Rules.Starter.Coins, "a new player must afford it in the tutorial"));
    }
}
