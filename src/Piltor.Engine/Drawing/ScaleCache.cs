/*
 * Looks for a kept result near the asked scale without locking, and only on a miss takes the lock,
 * looks again and rasterises.
 */
namespace Piltor.Engine.Drawing;

/// <summary>Keeps what was rasterised for the last few scales. Safe on a worker.</summary>
sealed class ScaleCache<T>(Func<float, T> rasterise) where T : class
{
    const int MostKept = 6;

    readonly Lock rasterising = new();
    (float Scale, T Pixels)[] kept = [];

    public T For(float scale)
    {
        if (Existing(scale) is { } ready)
            return ready;

        lock (rasterising)
        {
            var pixels = Existing(scale);
            // A new array replaces the old one whole, since readers enumerate it without the lock;
            // the seventh entry pushes out the oldest made.
            if (pixels is null)
                kept = [.. kept.TakeLast(MostKept - 1), (scale, pixels = rasterise(scale))];
            return pixels;
        }
    }

    T? Existing(float scale)
    {
        foreach (var each in kept)
        {
            // Pixels kept at scale 1 serve requests from 0.8 to about 1.01.
            if (each.Scale / scale is >= 0.99f and <= 1.25f)
                return each.Pixels;
        }

        return null;
    }
}
