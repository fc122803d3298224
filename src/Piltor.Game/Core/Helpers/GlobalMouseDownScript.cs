namespace Piltor.Game.Core.Helpers;

/// <summary>Closes tooltips when the pointer goes down anywhere.</summary>
public sealed class GlobalMouseDownScript : Component
{
    protected override void OnFrame()
    {
        if (Input.PointerWentDown)
            StateMachine.Broadcast("HideTooltip");
    }
}
