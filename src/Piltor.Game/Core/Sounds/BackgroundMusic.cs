/*
 * Holds one looping piece of music by the id that Sound gave it, and looks that id up again for
 * each stop, pause or resume, so a sound that is gone is passed over.
 */
namespace Piltor.Game.Core.Sounds;

/// <summary>A scene's music. It waits to be started.</summary>
public sealed class BackgroundMusic : Component
{
    const float Volume = 0.6f;

    public AudioClip? Music { get; set; }

    public int MusicID { get; private set; } = Sound.None;

    /// <summary>Plays from the beginning.</summary>
    public void StartPlay()
    {
        if (Music is null || !GameSound.MusicIsOn)
            return;

        // A sound that can still be found is replayed under its old id, so a second call does not
        // lay another copy over it.
        if (Sound.Find(MusicID) is { } music)
            music.Play();
        else
            MusicID = GameSound.Music(Music, Volume);
    }

    public void StopPlay()
    {
        Sound.Find(MusicID)?.Stop();
        MusicID = Sound.None;
    }

    public void PausePlay() => Sound.Find(MusicID)?.Pause();

    public void ResumePlay()
    {
        if (GameSound.MusicIsOn)
            Sound.Find(MusicID)?.Resume();
    }
}
