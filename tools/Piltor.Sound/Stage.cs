/*
 * Mixes placed clips into two looping sides, then adds echoes and sets the level.
 */
namespace Piltor.Sound;

/// <summary>A stereo loop that players add to, with a human's unevenness and a small room's echoes.</summary>
sealed class Stage(double seconds)
{
    readonly double[][] sides = [new double[Count(seconds)], new double[Count(seconds)]];
    /// <summary>
    /// The fixed seed makes each rendering of a score come out the same.
    /// </summary>
    readonly Random random = new(1);

    public void Add(Clip clip, double at, double gain, double pan)
    {
        at += random.NextDouble() * 0.006;
        gain *= 0.88 + random.NextDouble() * 0.12;
        // Pan runs from -1, left, to 1, right; the squared gains sum to the same at each place,
        // which keeps the power even.
        clip.MixInto(sides[0], at, gain * Sqrt(1 - pan));
        clip.MixInto(sides[1], at, gain * Sqrt(1 + pan));
    }

    public double[][] Record(double peak)
    {
        foreach (var side in sides)
        {
            // Echoes read from this copy, or they would echo themselves. They are added to the
            // side in place, so record once.
            var dry = new Clip([.. side]);
            for (var delay = 0.023; delay < 0.8; delay += 0.005 + random.NextDouble() * 0.02)
                dry.MixInto(side, delay, (random.Next(2) == 0 ? 0.1 : -0.1) * Exp(-4.5 * delay));
        }

        // One gain serves both sides, keeping the stereo balance.
        var gain = peak / sides.Max(side => new Clip(side).Peak);
        return [.. sides.Select(side => (new Clip(side) * gain).Samples)];
    }
}
