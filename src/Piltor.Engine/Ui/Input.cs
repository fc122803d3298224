namespace Piltor.Engine.Ui;

/// <summary>The keys that mean something to a game; the host maps the keyboard and its shortcuts onto them.</summary>
public enum Key
{
    Back, Enter, Tab, Backspace, Delete, Left, Right, Home, End, SelectAll, Copy, Cut, Paste, HalfSpace,
}

/// <summary>
/// One pointer and a keyboard. The host reports events as they come, in design pixels, and they are handed
/// out in that order at the start of the next frame, so even an instant click is never lost.
/// </summary>
public sealed class Input
{
    readonly Queue<Action> events = new();
    readonly List<Key> keys = [];
    readonly Pointer pointer = new();
    bool pressed;

    /// <summary>Whether the pointer went down anywhere in this frame.</summary>
    public static bool PointerWentDown => Run.Current.Input.pressed;

    /// <summary>Whether the pointer is being held on something that takes presses.</summary>
    public static bool PointerIsDown => Run.Current.Input.pointer.Held is not null;

    internal static GameObject? LastPressed => Run.Current.Input.pointer.LastPressed;

    public static bool WentDown(Key key) => Run.Current.Input.keys.Contains(key);

    public void PointerDown(Vector2 position) => events.Enqueue(() =>
    {
        pressed = true;
        pointer.Press(position);
    });

    public void PointerMove(Vector2 position) => events.Enqueue(() => pointer.Move(position));

    public void PointerUp(Vector2 position) => events.Enqueue(() => pointer.Release(position));

    /// <param name="notches">Positive y is a turn away from the user, which scrolls towards the top.</param>
    public void Wheel(Vector2 position, Vector2 notches) => events.Enqueue(() => Pointer.Wheel(position, notches));

    public void KeyDown(Key key, bool shift = false) => events.Enqueue(() =>
    {
        keys.Add(key);
        if (key == Key.Back)
            BackKey.Press();
        else if (Focus.Selected is { Interactable: true } control)
            control.OnKey(key, shift);
    });

    public void Type(string text) => events.Enqueue(() =>
    {
        if (Focus.Selected is { Interactable: true } control)
            control.OnText(text);
    });

    internal void Dispatch()
    {
        pressed = false;
        keys.Clear();
        while (events.TryDequeue(out var next))
            Log.Guard(next);
    }
}
