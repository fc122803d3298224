/*
 * Plays a card's description half a second after the component starts, unless the device already
 * has a saved mark for that card. Speak lowers the music, and OnFrame counts down the clip's
 * length until RestoreMusic brings the volume back; destruction does so too. The shared speaker
 * names the one instance that holds the volume to return to, so RestoreMusic does nothing when
 * called on another.
 */
using Piltor.Platform.Preferences;

namespace Piltor.Game.Menus.Cards.Information;

/// <summary>Reads a card's description aloud over lowered music, once on a device.</summary>
sealed class CardVoice(CardName card) : Component
{
    const float Pause = 0.5f;
    const float LoweredMusic = 0.1f;

    static readonly RunLocal<CardVoice?> speaker = new();

    float initialVolumValue;
    float soundDuration;

    protected override void OnStart() => After(Pause, SpeakIfUnheard);

    protected override void OnFrame()
    {
        soundDuration -= Time.Delta;
        if (soundDuration <= 0)
            RestoreMusic();
    }

    protected override void OnDestroy()
    {
        RestoreMusic();
        Sound.StopAll(SoundKind.Interface);
    }

    void SpeakIfUnheard()
    {
        var heard = StaticValue.KeyA(card.ToString());
        if (SaveLibrary.Exists(heard))
            return;

        if (GameSound.MusicIsOn && Resource.Load<AudioClip>($"Audios/SFX/Ravi/sfx_desc_{card}") is { } audioClip)
            Speak(audioClip);
        // The mark is saved even when nothing was played, because the music was off or no clip was
        // found.
        SaveLibrary.Save(heard, "1");
    }

    void Speak(AudioClip audioClip)
    {
        // Another popup may be speaking, and its lowered volume is not the one to come back to.
        speaker.Value?.RestoreMusic();
        speaker.Value = this;
        (initialVolumValue, Sound.MusicVolume) = (Sound.MusicVolume, LoweredMusic);
        Sound.StopAll(SoundKind.Interface);
        soundDuration = audioClip.Length;
        Sound.PlayInterface(audioClip);
    }

    void RestoreMusic()
    {
        if (speaker.Value != this)
            return;

        speaker.Value = null;
        Sound.MusicVolume = initialVolumValue;
    }
}
