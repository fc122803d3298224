namespace Piltor.Engine;

/// <summary>The run's randomness, fixed by its seed when it has one.</summary>
public static class Chance
{
    static readonly RunLocal<Random> dice = new(() => Seeded(0));

    // Ids have a stream of their own, so that making one more record does not change a battle.
    static readonly RunLocal<Random> ids = new(() => Seeded(0x5eed));

    public static float Range(float min, float max) => min + (max - min) * dice.Value.NextSingle();

    public static int Range(int min, int maxExclusive) => dice.Value.Next(min, maxExclusive);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static T[] Shuffled<T>(IEnumerable<T> items)
    {
        var shuffled = items.ToArray();
        dice.Value.Shuffle(shuffled);
        return shuffled;
    }

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        ids.Value.NextBytes(bytes);
        return new Guid(bytes);
    }

    static Random Seeded(int stream) => Run.Current.Options.Seed is { } seed ? new(seed ^ stream) : new();
}
