using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Piltor.Engine.Audio;

/// <summary>Sums a run's sounds for a device, which pulls from its own thread. It never makes the game wait.</summary>
public sealed class Mixer : IDisposable
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    const int MostWaiting = 128;
    const float Ceiling = 0.95f;
    const float Recovery = 1 / (0.15f * SampleRate);

    readonly ConcurrentQueue<Voice> waiting = new();
    readonly List<Voice> voices = [];
    readonly Lock mixing = new();
    float limit = 1;
    Failure? failure;

    internal Mixer() { }

    /// <summary>Overwrites the buffer with the next frames, left and right interleaved.</summary>
    public void Fill(Span<float> samples)
    {
        samples.Clear();
        var mix = MemoryMarshal.Cast<float, Vector2>(samples);
        lock (mixing)
        {
            while (waiting.TryDequeue(out var voice))
                voices.Add(voice);

            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (TryMix(voices[i], mix))
                    continue;
                voices[i].Dispose();
                voices.RemoveAt(i);
            }

            Limit(mix);
        }
    }

    public void Dispose()
    {
        lock (mixing)
        {
            waiting.Clear();
            voices.ForEach(voice => voice.Dispose());
            voices.Clear();
        }
    }

    internal void Add(Voice voice)
    {
        // With no device nothing ever collects them.
        if (waiting.Count >= MostWaiting)
            waiting.TryDequeue(out _);
        waiting.Enqueue(voice);
    }

    /// <summary>What went wrong on the device's thread, which has no log of its own.</summary>
    internal Failure? TakeFailure() => Interlocked.Exchange(ref failure, null);

    bool TryMix(Voice voice, Span<Vector2> mix)
    {
        try
        {
            return voice.MixInto(mix);
        }
        catch (Exception error)
        {
            failure = new(voice.Clip, error);
            return false;
        }
    }

    // Turns down at once for a peak and comes back slowly, so that a loud moment keeps its wave's shape.
    void Limit(Span<Vector2> mix)
    {
        foreach (ref var frame in mix)
        {
            var peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            limit = Math.Min(limit + (1 - limit) * Recovery, Ceiling / peak);
            frame *= limit;
        }
    }
}

/// <summary>A clip that could not be played to its end, such as one whose file has gone since it was loaded.</summary>
sealed record Failure(AudioClip Clip, Exception Error);
