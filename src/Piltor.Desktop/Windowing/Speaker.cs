using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Piltor.Desktop.Windowing;

/// <summary>The sound device, which pulls from the mixer on a thread of its own.</summary>
sealed unsafe class Speaker(SDL_AudioStream* stream, GCHandle<Mixer> mixer) : IDisposable
{
    const int FramesAtOnce = 512;

    /// <summary>Gives none on a machine that cannot play sound.</summary>
    public static Speaker? TryOpen(Mixer mixer)
    {
        // Asked for a card that is not there, ALSA fills the terminal with complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pulseaudio");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        var handle = new GCHandle<Mixer>(mixer);
        var stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(handle));
        if (stream is null)
        {
            handle.Dispose();
            return null;
        }

        SDL_ResumeAudioStreamDevice(stream);
        return new(stream, handle);
    }

    public void SetPaused(bool paused) =>
        _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint handle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int count = FramesAtOnce * Mixer.Channels;
        var samples = stackalloc float[count];
        for (; bytesWanted > 0; bytesWanted -= count * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(handle).Target.Fill(new(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
