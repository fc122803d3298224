namespace Piltor.Engine.Ui.Controls;

/// <summary>
/// Moves its object's first child behind the box, by drag, wheel and inertia. A vertical one starts at the
/// top, a horizontal one at the right.
/// </summary>
public sealed class ScrollView(bool horizontal = false) : PointerTarget
{
    const float Friction = 4;
    const float Spring = 14;
    const float PixelsPerNotch = 110;

    float velocity;
    float glideLeft;
    float draggedThisFrame;
    bool dragging;
    bool held;

    /// <summary>The pointer went down on the view or on anything in it.</summary>
    public event Action? Pressed;

    public event Action? Released;

    public GameObject Content => GameObject.Children[0];

    /// <summary>How far the content can move.</summary>
    public float Range => Math.Max(0, Along(Content.Box.Size) - Along(GameObject.Box.Size));

    /// <summary>How far the content has moved from its start. Setting it stops any motion.</summary>
    public float Offset
    {
        get => horizontal ? Content.LocalPosition.X : -Content.LocalPosition.Y;
        set
        {
            velocity = glideLeft = 0;
            Show(Math.Clamp(value, 0, Range));
        }
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition
    {
        get => Range > 0 ? 1 - Offset / Range : 1;
        set => Offset = (1 - value) * Range;
    }

    /// <summary>The offset that shows an object of the content as near the middle as can be.</summary>
    public float OffsetOf(GameObject item)
    {
        var fromMiddle = Along(GameObject.Box.ToLocal(item.Box.OnScreen.Centre) - GameObject.Box.Area.Centre);
        return Math.Clamp(Offset + (horizontal ? -fromMiddle : fromMiddle), 0, Range);
    }

    public Tween ScrollTo(float offset, float seconds)
    {
        Tween.KillAll(this);
        return Tween.Value(GameObject, Offset, offset, seconds, now => Offset = now).WithId(this);
    }

    public override void OnDrag(PointerEvent eventData)
    {
        var moved = horizontal ? eventData.Delta.X : -eventData.Delta.Y;
        dragging = true;
        draggedThisFrame += moved;
        Show(Offset + (Overshoot == 0 ? moved : moved / 3));
    }

    public override void OnDragEnd(PointerEvent eventData) => dragging = false;

    public override bool OnWheel(Vector2 notches)
    {
        var step = (horizontal ? -notches.X - notches.Y : -notches.Y) * PixelsPerNotch;
        glideLeft = Math.Clamp(Offset + glideLeft + step, 0, Range) - Offset;
        velocity = 0;
        return Range > 0;
    }

    protected internal override bool TakesDrag(Vector2 direction) =>
        Range > 0 && horizontal == Math.Abs(direction.X) > Math.Abs(direction.Y);

    protected override void OnCreate()
    {
        GameObject.Box.Clips = true;
        var box = Content.Box;
        box.Floating = true;
        Content.Add<StillLayer>();
        (box.AnchorMin, box.AnchorMax, box.Align) = horizontal
            ? (Anchor.TopRight, Anchor.BottomRight, Anchor.Right)
            : (Anchor.TopLeft, Anchor.TopRight, Anchor.Top);
    }

    protected override void OnDisable() => (dragging, held, velocity) = (false, false, 0);

    protected override void OnFrame()
    {
        WatchPress();
        var seconds = Time.RealDelta;
        if (dragging && seconds > 0)
            velocity = float.Lerp(velocity, draggedThisFrame / seconds, 0.4f);
        else if (Offset != 0 || velocity != 0 || glideLeft != 0)
            Coast(seconds);
        draggedThisFrame = 0;
    }

    float Overshoot => Offset - Math.Clamp(Offset, 0, Range);

    void Coast(float seconds)
    {
        var pull = 1 - MathF.Exp(-Spring * seconds);
        var (overshoot, glide) = (Overshoot, Math.Abs(glideLeft) < 0.5f ? glideLeft : glideLeft * pull);
        Show(Offset + velocity * seconds + glide - (Math.Abs(overshoot) < 0.5f ? overshoot : overshoot * pull));
        glideLeft -= glide;
        velocity *= MathF.Exp(-(overshoot == 0 ? Friction : Friction * 8) * seconds);
        if (Math.Abs(velocity) < 8)
            velocity = 0;
    }

    // A press lands on a row's button more often than on the view itself, so it is watched for, not awaited.
    void WatchPress()
    {
        var pressed = Input.PointerWentDown && Input.LastPressed?.GetInParent<ScrollView>() == this;
        if (pressed)
        {
            (held, velocity, glideLeft) = (true, 0, 0);
            Tween.KillAll(this);
            Pressed?.Invoke();
        }

        if (held && !Input.PointerIsDown)
        {
            held = false;
            Released?.Invoke();
        }
    }

    float Along(Vector2 vector) => horizontal ? vector.X : vector.Y;

    void Show(float offset) => Content.LocalPosition = horizontal ? new(offset, 0, 0) : new(0, -offset, 0);
}
