/*
 * Shapes the raw waves and noise of the synthesiser into playable sounds. Tuned and struck ones
 * are sums of decaying partials, blown and engine sounds are a buzz passed through a resonant
 * band, and airy ones are filtered noise. Band and Ring bring their result to a peak of 1, so a
 * gain written after them is a true proportion of the mix. Larger sounds are built from smaller
 * ones, as Clang is from Ring and Slap.
 */
namespace Piltor.Sound;

/// <summary>Instruments, props and voices, each peaking near 1.</summary>
static class Instruments
{
    // A vowel is its first two formants.
    public static readonly (double, double) Ah = (750, 1200), Eh = (550, 1850), Ee = (330, 2300), Oh = (480, 850),
        Oo = (340, 720);

    /// <summary>
    /// Finished santur notes by exact frequency, kept because a low note takes 36 sines. Callers
    /// share the stored clip, so its samples must not be written to.
    /// </summary>
    static readonly Dictionary<double, Clip> Courses = [];

    /// <summary>A course of three stiff strings, a few cents apart, under a wooden mallet.</summary>
    public static Clip Santur(double hertz)
    {
        if (Courses.TryGetValue(hertz, out var known))
            return known;
        // Partials stop near 8000 Hz: 440 Hz gets the full 12, 2349 Hz only 3, and above 8000 Hz
        // none would be left for Mix, which throws. Stiffness sharpens the upper ones, the 12th by
        // about 15 cents, and they die sooner, in 0.53 s against 1.7. The sine factor nearly
        // silences the 7th, as on a string struck about a seventh of the way along.
        var strings =
            from cents in new[] { -3.5, 0, 2.5 }
            from n in Enumerable.Range(1, Min(12, (int)(8000 / hertz)))
            let partial = hertz * n * Pow(2, cents / 1200) * Sqrt(1 + 0.00012 * n * n)
            select Sine(1.7 / (1 + 0.2 * (n - 1)), partial).Decay() * (Sin(PI * n / 7.4) / Pow(n, 1.25));
        return Courses[hertz] = Mix(strings).Normal() + Hiss(0.02, 2500).Decay() * 0.15;
    }

    public static Clip Flute(double seconds, double hertz) =>
        (Sine(seconds, hertz) + Sine(seconds, hertz * 2) * 0.25 + Sine(seconds, hertz * 3) * 0.12
            + Noise(seconds).Band(12, hertz * 2) * 0.2).Flutter(5.2, 0.2).Fade(0.04, 0.07).Normal();

    public static Clip Bass(double seconds, double hertz) => Ring(seconds, hertz, 1, 2, 3, 4, 5);

    /// <summary>
    /// The second buzz is a fifth higher. Tanh comes after the decay, so the loud start is driven
    /// hard and the tail comes out cleaner; the low-pass then dulls the harmonics this adds.
    /// </summary>
    public static Clip Guitar(double seconds, double hertz) =>
        (Buzz(seconds, hertz) + Buzz(seconds, hertz * 1.498)).Decay().Map((x, _) => Tanh(4 * x)).LowPass(2400)
            .Fade(0.004, 0.04);

    public static Clip Horn(double seconds, params double[] hertz) =>
        Buzz(seconds, hertz).Band(1.2, 700, 1400, 900).Fade(0.015, 0.04);

    public static Clip Tom() => Thump(105) + Ring(0.35, 92, 1, 1.59, 2.14) * 0.5;

    public static Clip Bak() => Ring(0.08, 620, 1, 1.5, 2.3, 3.4) * 0.6 + Hiss(0.05, 2600).Decay() * 0.6;

    public static Clip Jingle() => Hiss(0.16, 5500).Flutter(55, 0.6).Decay();

    public static Clip Bell(double hertz) => Ring(0.45, hertz, 1, 2, 2.76, 4.07);

    public static Clip Clang(double hertz) => Ring(0.5, hertz, 1, 1.47, 2.09, 2.56, 3.39, 4.6) + Slap() * 0.4;

    public static Clip Knock(double hertz) => Ring(0.09, hertz, 1, 2.3, 3.9);

    /// <summary>
    /// The falling pitch makes the blow: 105 Hz starts at 189 and sinks to 73.5.
    /// </summary>
    public static Clip Thump(double hertz) =>
        Sine(0.2, hertz * 1.8, hertz, hertz * 0.8, hertz * 0.7).Decay() + Hiss(0.09, hertz * 5).Decay() * 0.6;

    public static Clip Slap() => Hiss(0.08, 1700).Decay();

    public static Clip Pop(double hertz) => Sine(0.09, hertz, hertz * 2.2).Decay();

    public static Clip Hiss(double seconds, params double[] hertz) => Noise(seconds).LowPass(5000).Band(2, hertz);

    /// <summary>
    /// The swell takes the first 70% of the length and the fall the rest, so the loudest moment
    /// comes late.
    /// </summary>
    public static Clip Swish(double seconds, params double[] hertz) =>
        Hiss(seconds, hertz).Fade(seconds * 0.7, seconds * 0.3);

    public static Clip Puff() => Hiss(0.35, 1300, 400, 250).Fade(0.02, 0.32);

    /// <summary>
    /// The five drops start a sixth of the length apart, the last at two thirds, so a short splash
    /// still holds them.
    /// </summary>
    public static Clip Water(double seconds) =>
        Hiss(seconds, 2200, 3200).Flutter(23, 0.4).Fade(0.04, seconds / 2)
            + Run(seconds / 6, Pop, 600, 850, 500, 950, 700) * 0.3;

    public static Clip Moped(double seconds, params double[] hertz) =>
        Buzz(seconds, hertz).Band(1.5, 450, 700).Flutter(27, 0.6).Fade(0.04, 0.1);

    public static Clip Bleat(double seconds, double hertz) =>
        Voice(seconds, hertz, Eh, 1, 1.1, 1, 0.9).Flutter(13, 0.8);

    /// <summary>A cartoon grunt, whose pitch follows the contour. Higher voices have smaller mouths.</summary>
    public static Clip Voice(double seconds, double hertz, (double Low, double High) vowel, params double[] contour)
    {
        // Formants rise far less than pitch: an octave above 130 Hz lifts them by 13%.
        var mouth = Pow(hertz / 130, 0.18);
        var throat = Buzz(seconds, [.. contour.Select(ratio => ratio * hertz)]) + Noise(seconds) * 0.2;
        // The first formant opens and half closes again: Ah at 130 Hz goes from 600 to 750 to 675
        // Hz. The second is fixed by the vowel, and the third is the same for all vowels.
        var formants = throat.Band(5, vowel.Low * mouth * 0.8, vowel.Low * mouth, vowel.Low * mouth * 0.9)
            + throat.Band(8, vowel.High * mouth) * 0.55 + throat.Band(9, 2600 * mouth) * 0.15;
        return formants.Fade(0.025, seconds * 0.45).Normal();
    }
}
