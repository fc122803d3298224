using NVorbis;

namespace Piltor.Engine.Audio;

/// <summary>An Ogg Vorbis file, mono or stereo. Only its header is read until it is heard.</summary>
public sealed class AudioClip : IResource<AudioClip>
{
    AudioClip(string file, VorbisReader header) =>
        (File, Channels, SampleRate, Frames) = (file, header.Channels, header.SampleRate, header.TotalSamples);

    public static string[] Extensions => [".ogg"];

    public string Name => Path.GetFileNameWithoutExtension(File);

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    internal string File { get; }

    internal int Channels { get; }

    internal int SampleRate { get; }

    internal long Frames { get; }

    /// <summary>The samples of a short clip, once it has been heard to its end.</summary>
    internal float[]? Decoded { get; set; }

    public static AudioClip Read(string file)
    {
        using var stream = System.IO.File.OpenRead(file);
        using var header = new VorbisReader(stream, closeOnDispose: false);
        return header is { Channels: 1 or 2, SampleRate: > 0, TotalSamples: > 0 }
            ? new(file, header)
            : throw new InvalidDataException("it is empty, or neither mono nor stereo.");
    }
}
