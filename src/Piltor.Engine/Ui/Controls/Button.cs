namespace Piltor.Engine.Ui.Controls;

public class Button : Control
{
    public event Action? Clicked;

    public override void OnClick(PointerEvent eventData)
    {
        if (Interactable)
            Clicked?.Invoke();
    }
}
