using System.Diagnostics;
using SDL;

namespace Piltor.Bench;

/// <summary>What each frame of one loop took, until its last pixel was drawn. It needs an open window.</summary>
sealed unsafe class Frames(Action playFrame)
{
    readonly delegate* unmanaged<void> finishDrawing = FindFinish();
    readonly List<double> milliseconds = [];
    long allocated;

    public double Median => Percentile(50);

    /// <summary>On every thread.</summary>
    public double BytesEach => (double)allocated / milliseconds.Count;

    public double Percentile(int percent) =>
        milliseconds.Order().ElementAt((int)Math.Ceiling(milliseconds.Count * percent / 100.0) - 1);

    /// <param name="first">Happens inside the frame, and counts towards it.</param>
    public double PlayOne(Action? first = null)
    {
        var (bytes, start) = (GC.GetTotalAllocatedBytes(precise: true), Stopwatch.GetTimestamp());
        first?.Invoke();
        playFrame();
        finishDrawing();
        var took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        allocated += GC.GetTotalAllocatedBytes(precise: true) - bytes;
        milliseconds.Add(took);
        return took;
    }

    static delegate* unmanaged<void> FindFinish() => SDL3.SDL_GL_GetCurrentContext() is null
        ? throw new InvalidOperationException("The window has no OpenGL context.")
        : (delegate* unmanaged<void>)SDL3.SDL_GL_GetProcAddress("glFinish");
}
