using System.Diagnostics;

namespace Piltor.Desktop.Windowing;

/// <summary>Sleeps between frames, so that the loop keeps its rate where the display does not hold it back.</summary>
sealed class FramePacer
{
    // A little faster than asked, so that a display which does set the pace is never missed.
    const double Haste = 1.005;

    readonly Stopwatch clock = new();
    double due;
    double last;

    /// <summary>Returns when the next frame is due, with the seconds since the one before.</summary>
    public float Wait(int? targetRate, float refreshRate)
    {
        clock.Start();
        var early = due - clock.Elapsed.TotalSeconds;
        if (early > 0)
            SDL_DelayNS((ulong)(early * 1e9));

        var now = clock.Elapsed.TotalSeconds;
        var period = 1 / (Haste * (targetRate > 0 ? targetRate.Value : refreshRate));
        var seconds = now - last;
        (due, last) = (Math.Max(due + period, now), now);
        return (float)seconds;
    }
}
