namespace Piltor.Game.Core.Sounds;

/// <summary>Starts a clip, unless the player has switched its kind of sound off, and finishes at once.</summary>
public abstract class PlayAction : StateAction
{
    public Variable<AudioClip>? clip { get; init; }

    public Variable<float> volume { get; init; } = 1;

    /// <summary>Receives the id of the sound.</summary>
    public Variable<int> clipID { get; init; } = 0;

    protected abstract bool IsAllowed { get; }

    protected abstract int Play(AudioClip audio);

    protected override void OnEnter()
    {
        if (IsAllowed && clip?.Value is { } audio)
            clipID.Value = Play(audio);
        else if (IsAllowed)
            Log.Warning("Missing Audio Clip!");
        Finish();
    }
}

public sealed class PlayMusic : PlayAction
{
    public Variable<bool> loop { get; init; } = true;

    protected override bool IsAllowed => GameSound.MusicIsOn;

    protected override int Play(AudioClip audio) => GameSound.Music(audio, volume.Value, loop.Value);
}

public sealed class PlaySFX : PlayAction
{
    public Variable<bool> loop { get; init; } = false;

    protected override bool IsAllowed => GameSound.EffectsAreOn;

    protected override int Play(AudioClip audio) => GameSound.Effect(audio, volume.Value, loop.Value);
}

/// <summary>The intro is heard whatever the settings say.</summary>
public sealed class PlaySFXinUI : PlayAction
{
    protected override bool IsAllowed => Scene.Active.Name == nameof(Scenes.scn_intro) || GameSound.EffectsAreOn;

    protected override int Play(AudioClip audio) => Sound.PlayInterface(audio, volume.Value);
}
