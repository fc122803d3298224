namespace Piltor.Game.Core.Helpers;

/// <summary>Leaves a gap in the log when its scene starts.</summary>
public sealed class CustomActionsHelperBehavior : Component
{
    protected override void OnStart()
    {
        for (var line = 0; line < 4; line++)
            Log.Info("");
    }
}
