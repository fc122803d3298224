namespace Piltor.Game.Core.Helpers;

/// <summary>Lets Tab move from a control to the one below it, and from the last back to the first.</summary>
public sealed class InputNavigator : Component
{
    protected override void OnFrame()
    {
        if (!Input.WentDown(Key.Tab) || Focus.Selected is not { } selected)
            return;

        var next = selected.Below;
        (next as InputField)?.Activate();
        Focus.Selected = next ?? Focus.First;
    }
}
