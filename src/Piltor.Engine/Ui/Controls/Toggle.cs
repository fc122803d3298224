namespace Piltor.Engine.Ui.Controls;

public class Toggle : Control
{
    /// <summary>The value changed, by a click or from code.</summary>
    public event Action<bool>? Changed;

    /// <summary>The player changed the value.</summary>
    public event Action? Clicked;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    }

    public override void OnClick(PointerEvent eventData)
    {
        if (!Interactable)
            return;
        IsOn = !IsOn;
        Clicked?.Invoke();
    }
}
