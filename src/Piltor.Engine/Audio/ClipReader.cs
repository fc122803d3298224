/*
 * Turns a clip into a stream of stereo frames. TryRead serves them from a sample buffer and, when
 * that runs out, has Refill open the clip, decode further or rewind a loop. A clip of up to four
 * seconds ends up whole in its Decoded samples, which later readers share without opening the
 * file.
 */
using NVorbis;

namespace Piltor.Engine.Audio;

/// <summary>Hands out a clip's frames as (left, right), decoding a little at a time.</summary>
sealed class ClipReader(AudioClip clip, bool loop) : IDisposable
{
    const float LongestKeptSeconds = 4;
    const int ChunkFrames = 2048;

    VorbisReader? decoder;
    float[] samples = [];
    int next;
    int filled;

    bool IsShort => clip.Length <= LongestKeptSeconds;

    public bool TryRead(out Vector2 frame)
    {
        frame = default;
        if (next == filled && !Refill())
            return false;

        // In mono both indexes are the same, so the one sample goes to both sides.
        frame = new(samples[next], samples[next + clip.Channels - 1]);
        next += clip.Channels;
        return true;
    }

    public void Dispose() => decoder?.Dispose();

    bool Refill()
    {
        if (samples.Length == 0)
            Open();
        else if (decoder is not null && Decode())
            return true;
        else if (loop)
            Rewind();
        return next < filled;
    }

    void Open()
    {
        if (clip.Decoded is { } decoded)
        {
            (samples, filled) = (decoded, decoded.Length);
            return;
        }

        decoder = new(clip.File);
        samples = new float[(IsShort ? clip.Frames : ChunkFrames) * clip.Channels];
        Decode();
    }

    void Rewind()
    {
        // A short clip still holds its samples, so going back to the first is enough; a long one
        // must seek and decode again.
        next = 0;
        if (IsShort)
            return;

        decoder!.SeekTo(0);
        Decode();
    }

    // A long clip reuses one chunk; a short one piles its chunks up, and is not decoded again.
    bool Decode()
    {
        if (!IsShort)
            next = filled = 0;

        // Keeps a read within the buffer: a short mono clip of 5000 frames asks for at most 2048,
        // 2048 and then 904.
        var room = Math.Min(ChunkFrames * clip.Channels, samples.Length - filled);
        filled += decoder!.ReadSamples(samples.AsSpan(filled, room));
        if (IsShort && filled == samples.Length)
            clip.Decoded = samples;
        return next < filled;
    }
}
