namespace Piltor.Sound;

/// <summary>The raw sources. Each takes its length in seconds first; a list of frequencies is a glide.</summary>
static class Synth
{
    public const int Rate = 44100;

    public static int Count(double seconds) => (int)Round(seconds * Rate);

    public static Clip Silence(double seconds) => new(new double[Count(seconds)]);

    public static double Glide(double[] points, double progress)
    {
        var place = progress * (points.Length - 1);
        var i = (int)place;
        return double.Lerp(points[i], points[Min(i + 1, points.Length - 1)], place - i);
    }

    public static Clip Noise(double seconds)
    {
        var random = new Random(Count(seconds));
        return Silence(seconds).Map((_, _) => random.NextDouble() * 2 - 1);
    }

    public static Clip Sine(double seconds, params double[] hertz) => Wave(seconds, hertz, 1);

    public static Clip Buzz(double seconds, params double[] hertz) => Wave(seconds, hertz, (int)(5000 / hertz.Max()));

    /// <summary>A struck body: partials at these ratios, the higher ones weaker and shorter.</summary>
    public static Clip Ring(double seconds, double hertz, params double[] ratios) =>
        Mix(ratios.Select((ratio, i) => Sine(seconds / (1 + 0.3 * i), hertz * ratio).Decay() * (1.0 / (i + 1))))
            .Normal();

    public static Clip Mix(IEnumerable<Clip> clips) => clips.Aggregate((a, b) => a + b);

    /// <summary>One sound for each value, a step apart.</summary>
    public static Clip Run(double step, Func<double, Clip> sound, params double[] values) =>
        Mix(values.Select((value, i) => sound(value).At(i * step)));

    static Clip Wave(double seconds, double[] hertz, int harmonics)
    {
        var phase = 0.0;
        return Silence(seconds).Map((_, t) =>
        {
            phase += Tau * Glide(hertz, t / seconds) / Rate;
            var sum = 0.0;
            for (var n = 1; n <= harmonics; n++)
                sum += Sin(n * phase) / n;
            return sum;
        });
    }
}
