namespace Piltor.Game.Core.Sounds;

/// <summary>
/// Plays what the player's settings allow; until they are loaded, everything. Each call gives the sound's id, or
/// <see cref="Sound.None"/> when nothing plays.
/// </summary>
public static class GameSound
{
    public static bool MusicIsOn => ValueUtility.InstanceOrNull?.GetPlayer.Setting?.Music ?? true;

    public static bool EffectsAreOn => ValueUtility.InstanceOrNull?.GetPlayer.Setting?.SFX ?? true;

    public static int Music(AudioClip? clip, float volume = 1, bool loop = true) =>
        MusicIsOn ? Sound.PlayMusic(clip, volume, loop) : Sound.None;

    /// <summary>A sound that stops with its scene.</summary>
    public static int Effect(AudioClip? clip, float volume = 1, bool loop = false) =>
        EffectsAreOn ? Sound.PlayEffect(clip, volume, loop) : Sound.None;

    public static int Effect(string path, float volume = 1, bool loop = false) => Effect(Load(path), volume, loop);

    /// <summary>A sound that plays to its end even when the scene changes.</summary>
    public static int Interface(AudioClip? clip, float volume = 1) =>
        EffectsAreOn ? Sound.PlayInterface(clip, volume) : Sound.None;

    public static int Interface(string path, float volume = 1) => Interface(Load(path), volume);

    /// <summary>An effect under which the music is turned down.</summary>
    public static int Speak(AudioClip? clip) => EffectsAreOn ? Sound.PlayEffect(clip, ducksMusic: true) : Sound.None;

    public static int Speak(string path) => Speak(Load(path));

    static AudioClip? Load(string path) => EffectsAreOn ? Resource.Load<AudioClip>(path) : null;
}
