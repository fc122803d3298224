namespace Piltor.Game.Core.Widgets;

/// <summary>A switch that animates to its value and cannot be flipped twice in quick succession.</summary>
public sealed class ZarnToggle : Toggle
{
    public Animator? Animator { get; set; }

    public float ClickDelay { get; set; } = 0.3f;

    public override void OnClick(PointerEvent eventData)
    {
        base.OnClick(eventData);
        if (ClickDelay > 0 && GameObject.IsActiveInScene && Interactable)
        {
            IsLocked = true;
            After(ClickDelay, () => IsLocked = false);
        }
    }

    protected override void OnCreate() => Changed += on => Animator?.SetTrigger(on ? "ON" : "OFF");

    protected override void OnDisable()
    {
        base.OnDisable();

        // Hiding the switch ends the wait that would have unlocked it.
        IsLocked = false;
    }
}
