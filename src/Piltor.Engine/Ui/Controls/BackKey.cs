namespace Piltor.Engine.Ui.Controls;

/// <summary>
/// Takes the back key when its object is the frontmost with one. Without an action it swallows the key.
/// </summary>
public sealed class BackKey(Action? pressed = null) : Component
{
    public Action? Pressed { get; set; } = pressed;

    internal static void Press() => Canvas.All
        .SelectMany(canvas => canvas.GameObject.GetAllInChildren<BackKey>())
        .LastOrDefault(handler => handler.IsRunning)?.Pressed?.Invoke();
}
