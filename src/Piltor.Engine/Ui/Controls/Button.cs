namespace Piltor.Engine.Ui.Controls;

public class Button : Control
{
    public event Action? Clicked;

    /// <summary>A tap while the button cannot be used, so that its screen can say why.</summary>
    public event Action? Refused;

    public override void OnClick(PointerEvent eventData)
    {
        if (Interactable)
            Clicked?.Invoke();
        else
            Refused?.Invoke();
    }
}
