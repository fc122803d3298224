namespace Piltor.Engine.Audio;

/// <summary>The run's sound manager. Playing gives an id of 0 or more, or <see cref="None"/> without a clip.</summary>
public static class Sound
{
    public const int None = -1;

    /// <summary>How many sounds of one kind play at a time.</summary>
    public const int MostVoices = 16;

    public static event Action<Playback> Started
    {
        add => Runner.Started += value;
        remove => Runner.Started -= value;
    }

    public static Mixer Mixer => Runner.Mixer;

    /// <summary>The music that is playing or paused.</summary>
    public static IReadOnlyList<Playback> Music => Runner.Of(SoundKind.Music);

    public static IReadOnlyList<Playback> Effects => Runner.Of(SoundKind.Effect);

    public static IReadOnlyList<Playback> InterfaceSounds => Runner.Of(SoundKind.Interface);

    public static float MusicVolume
    {
        get => Runner.VolumeOf(SoundKind.Music);
        set => Runner.SetVolume(SoundKind.Music, value);
    }

    public static float EffectVolume
    {
        get => Runner.VolumeOf(SoundKind.Effect);
        set => Runner.SetVolume(SoundKind.Effect, value);
    }

    public static float InterfaceVolume
    {
        get => Runner.VolumeOf(SoundKind.Interface);
        set => Runner.SetVolume(SoundKind.Interface, value);
    }

    static SoundRunner Runner => Run.Current.Sounds;

    /// <summary>Fades the present music out in favour of this.</summary>
    public static int PlayMusic(AudioClip? clip, float volume = 1, bool loop = true, bool keepAcrossScenes = false) =>
        Play(SoundKind.Music, clip, volume, loop, ducksMusic: false, keepAcrossScenes);

    /// <summary>Plays a sound that stops with its scene. Speech passes <paramref name="ducksMusic"/>.</summary>
    public static int PlayEffect(AudioClip? clip, float volume = 1, bool loop = false, bool ducksMusic = false) =>
        Play(SoundKind.Effect, clip, volume, loop, ducksMusic, kept: false);

    /// <summary>Plays to its end even when the scene changes, as the tap that changed it should.</summary>
    public static int PlayInterface(AudioClip? clip, float volume = 1, bool ducksMusic = false) =>
        Play(SoundKind.Interface, clip, volume, loop: false, ducksMusic, kept: true);

    /// <summary>The sound of an id while it is playing or paused.</summary>
    public static Playback? Find(int id) => Runner.Find(id);

    public static void StopAll(SoundKind kind) => Runner.StopAll(kind);

    static int Play(SoundKind kind, AudioClip? clip, float volume, bool loop, bool ducksMusic, bool kept)
    {
        if (clip is null)
            return None;

        var sound = new Playback
        {
            Id = Runner.NextId(),
            Kind = kind,
            Clip = clip,
            Volume = volume,
            Loop = loop,
            DucksMusic = ducksMusic,
            Home = kept ? null : Scene.Active,
        };
        sound.Play();
        return sound.Id;
    }
}
