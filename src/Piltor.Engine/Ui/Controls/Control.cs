namespace Piltor.Engine.Ui.Controls;

/// <summary>Something to press or type in. A control that is not interactable still stops the pointer.</summary>
public abstract class Control : PointerTarget
{
    bool wanted = true;

    /// <summary>The control went down or came up, for whatever draws it.</summary>
    public event Action<bool>? PressChanged;

    /// <summary>Code switched the control on or off. A passing <see cref="IsLocked"/> does not count.</summary>
    public event Action<bool>? InteractableChanged;

    public bool Interactable
    {
        get => wanted && !IsLocked;
        set
        {
            if (wanted == value)
                return;
            wanted = value;
            InteractableChanged?.Invoke(value);
        }
    }

    /// <summary>Deaf for a moment, without looking switched off.</summary>
    public bool IsLocked { get; set; }

    public bool IsPressed { get; private set; }

    /// <summary>The next control in reading order that is not covered, if there is one.</summary>
    public Control? Below => Scene.FindComponents<Control>()
        .SkipWhile(control => control != this)
        .Skip(1)
        .FirstOrDefault(control => control is { IsRunning: true, Interactable: true }
            && Canvas.TargetAt(control.GameObject.Box.OnScreen.Centre) == control.GameObject);

    public override void OnPointerDown(PointerEvent eventData) => SetPressed(Interactable);

    public override void OnPointerUp(PointerEvent eventData) => SetPressed(false);

    protected internal virtual void OnSelected(bool selected) { }

    protected internal virtual void OnKey(Key key, bool shift) { }

    protected internal virtual void OnText(string text) { }

    protected override void OnDisable()
    {
        SetPressed(false);
        if (Focus.Selected == this)
            Focus.Selected = null;
    }

    void SetPressed(bool pressed)
    {
        if (IsPressed == pressed)
            return;
        IsPressed = pressed;
        PressChanged?.Invoke(pressed);
    }
}
