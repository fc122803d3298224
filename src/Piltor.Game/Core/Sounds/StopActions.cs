namespace Piltor.Game.Core.Sounds;

/// <summary>Stops the sound of an id, if it is of this kind, and finishes at once.</summary>
public abstract class StopAction(SoundKind kind) : StateAction
{
    public Variable<int> clipID { get; init; } = Sound.None;

    protected override void OnEnter()
    {
        if (Sound.Find(clipID.Value) is { } sound && sound.Kind == kind)
            sound.Stop();
        Finish();
    }
}

public sealed class StopMusic() : StopAction(SoundKind.Music);

public sealed class StopSFX() : StopAction(SoundKind.Effect);
