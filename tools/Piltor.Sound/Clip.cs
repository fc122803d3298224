namespace Piltor.Sound;

/// <summary>A mono sound. <c>a + b.At(0.3) * 0.5</c> is a, with b at half strength from 0.3 s.</summary>
sealed class Clip(double[] samples)
{
    public double[] Samples => samples;

    public double Peak => samples.Max(Abs);

    public static Clip operator *(Clip clip, double gain) => clip.Map((x, _) => x * gain);

    public static Clip operator +(Clip a, Clip b)
    {
        var sum = new double[Max(a.Samples.Length, b.Samples.Length)];
        a.MixInto(sum, 0, 1);
        b.MixInto(sum, 0, 1);
        return new(sum);
    }

    /// <summary>What runs past the track's end comes round to its start, so a loop has no seam.</summary>
    public void MixInto(double[] track, double seconds, double gain)
    {
        var start = Count(seconds);
        for (var i = 0; i < samples.Length; i++)
            track[(start + i) % track.Length] += samples[i] * gain;
    }

    public Clip At(double seconds) => new([.. new double[Count(seconds)], .. samples]);

    /// <summary>Reshapes each sample, given its value and its time.</summary>
    public Clip Map(Func<double, double, double> shape) =>
        new([.. samples.Select((x, i) => shape(x, (double)i / Rate))]);

    public Clip Normal() => this * (1 / Peak);

    public Clip Cut(double seconds) => new Clip(samples[..Count(seconds)]).Fade(0.001, seconds / 2);

    public Clip Fade(double rise, double fall)
    {
        var end = (samples.Length - 1.0) / Rate;
        return Map((x, t) => x * Ease(t / rise) * Ease((end - t) / fall));
    }

    /// <summary>Struck: dies away over the clip's length.</summary>
    public Clip Decay() => Map((x, t) => x * Exp(-5 * t * Rate / samples.Length)).Fade(0.002, 0.01);

    public Clip Flutter(double hertz, double depth) =>
        Map((x, t) => x * (1 - depth * (0.5 - 0.5 * Cos(Tau * hertz * t))));

    public Clip LowPass(double hertz)
    {
        double pull = 1 - Exp(-Tau * hertz / Rate), first = 0, second = 0;
        return Map((x, _) => second += pull * ((first += pull * (x - first)) - second));
    }

    /// <summary>A resonant band whose centre glides through the given frequencies.</summary>
    public Clip Band(double sharpness, params double[] hertz)
    {
        double low = 0, band = 0;
        return Map((x, t) =>
        {
            var f = 2 * Sin(PI * Glide(hertz, t * Rate / samples.Length) / Rate);
            low += f * band;
            return band += f * (x - low - band / sharpness);
        }).Normal();
    }

    /// <summary>Takes off DC and harsh highs, and brings the loudest tenth of a second to one level.</summary>
    public Clip Mastered()
    {
        const double Loudness = 0.11, Ceiling = 0.5;
        var drift = 0.0;
        var clip = LowPass(9000).Map((x, _) => x - (drift += 0.005 * (x - drift))).Fade(0.001, 0.015);
        var window = Count(0.1);
        var loudest = Enumerable.Range(0, samples.Length / 256)
            .Max(i => Sqrt(clip.Samples.Skip(i * 256).Take(window).Sum(x => x * x) / window));
        return clip * Min(Loudness / loudest, Ceiling / clip.Peak);
    }

    static double Ease(double x) => x >= 1 ? 1 : 0.5 - 0.5 * Cos(PI * x);
}
