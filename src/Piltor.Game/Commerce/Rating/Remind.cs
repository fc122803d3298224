namespace Piltor.Game.Commerce.Rating;

/// <summary>Tells the backend how the player answered the reminder: ask again later, or never again.</summary>
public sealed class Remind : MyFsmStateAction
{
    public Variable<bool> NeverShowAgain { get; init; } = false;

    protected override void OnEnter() => Attempt(() => PlayerService.Remind(NeverShowAgain.Value, answered =>
    {
        if (IsRunning)
            Finish(answered ? Success : Failed);
    }));
}
