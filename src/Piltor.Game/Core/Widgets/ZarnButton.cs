namespace Piltor.Game.Core.Widgets;

/// <summary>A button that cannot be pressed twice in quick succession.</summary>
public sealed class ZarnButton : Button
{
    public float ClickDelay { get; set; } = 0.3f;

    public override void OnClick(PointerEvent eventData)
    {
        base.OnClick(eventData);
        if (ClickDelay > 0 && GameObject.IsActiveInScene && Interactable)
        {
            IsLocked = true;
            ZarnButtonController.Ensure().StartButtonEnable(this, ClickDelay);
        }
    }
}
