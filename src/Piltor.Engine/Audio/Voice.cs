namespace Piltor.Engine.Audio;

/// <summary>One playing of a clip in the mixer. The game sets what it wants; the device's thread follows.</summary>
/// <param name="fadeSeconds">How long the loudness takes to cross its whole range.</param>
sealed class Voice(AudioClip clip, bool loop, float fadeSeconds, bool fadesIn) : IDisposable
{
    readonly ClipReader reader = new(clip, loop);
    readonly double stride = (double)clip.SampleRate / Mixer.SampleRate;
    readonly float fadeStep = 1 / (fadeSeconds * Mixer.SampleRate);

    volatile float volume;
    volatile bool isPaused;
    volatile bool isStopped;

    float? gain;
    Vector2 before, from, to, after;

    // Starts far enough along to draw the first frame into `from`.
    double position = 3;
    int framesPastEnd;

    public AudioClip Clip => clip;

    public float Volume { set => volume = value; }

    public bool IsPaused { set => isPaused = value; }

    public void Stop() => isStopped = true;

    /// <summary>Adds the next stretch to the mix. False when nothing more will come.</summary>
    public bool MixInto(Span<Vector2> mix)
    {
        var (stopped, paused) = (isStopped, isPaused);
        var halting = stopped || paused;
        var target = halting ? 0 : volume;
        var level = gain ?? (fadesIn ? 0 : target);
        for (var i = 0; i < mix.Length && !(halting && level == 0); i++)
        {
            if (!Advance())
                return false;

            level += Math.Clamp(target - level, -fadeStep, fadeStep);
            mix[i] += Interpolate((float)position) * level;
            position += stride;
        }

        gain = level;
        return !stopped || level > 0;
    }

    public void Dispose() => reader.Dispose();

    bool Advance()
    {
        for (; position >= 1; position--)
        {
            (before, from, to) = (from, to, after);
            if (!reader.TryRead(out after) && ++framesPastEnd > 2)
                return false;
        }

        return true;
    }

    // A Catmull-Rom spline: straight lines would make a clip of a low rate sound gritty.
    Vector2 Interpolate(float t) =>
        from + t / 2 * (to - before
            + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
}
