namespace Piltor.Engine.Audio;

public enum SoundKind { Music, Effect, Interface }

/// <summary>A sound that was started. It ends on the run's real-time clock, whether or not a device plays it.</summary>
public sealed class Playback
{
    const float MusicFadeSeconds = 0.6f;
    const float ClickFreeSeconds = 0.02f;

    Voice? voice;
    double position;

    internal Playback() { }

    public required int Id { get; init; }

    public required SoundKind Kind { get; init; }

    public required AudioClip Clip { get; init; }

    public required float Volume { get; init; }

    public bool Loop { get; init; }

    public bool DucksMusic { get; init; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => voice is not null && !IsPaused;

    /// <summary>The scene that it stops with; none when it is kept across scenes.</summary>
    internal Scene? Home { get; init; }

    static SoundRunner Runner => Run.Current.Sounds;

    /// <summary>Plays from the beginning, whatever it was doing.</summary>
    public void Play()
    {
        Stop();
        if (!Runner.Admit(this))
            return;

        var isMusic = Kind == SoundKind.Music;
        position = 0;
        voice = new(Clip, Loop, isMusic ? MusicFadeSeconds : ClickFreeSeconds, fadesIn: isMusic && Loop);
        ApplyVolume();
        Runner.Mixer.Add(voice);
        Runner.Announce(this);
    }

    public void Stop()
    {
        voice?.Stop();
        End();
    }

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    internal void Step(float seconds)
    {
        ApplyVolume();
        if (!IsPaused)
            position += seconds;

        if (Home is not null && Home != Scene.Active)
            Stop();
        else if (!Loop && position >= Clip.Length)
            End();
    }

    void ApplyVolume() => voice?.Volume = Math.Clamp(Volume, 0, 1) * Runner.GainOf(Kind);

    void SetPaused(bool paused) => voice?.IsPaused = IsPaused = paused;

    // The device lags a little behind the clock, so its voice is left to run out by itself.
    void End()
    {
        (voice, IsPaused) = (null, false);
        Runner.Of(Kind).Remove(this);
    }
}
