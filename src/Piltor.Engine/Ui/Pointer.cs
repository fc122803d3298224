/*
 * Press remembers the object under the pointer, Move may hand that press to a drag, and Release
 * ends it and decides whether it was a click. Held and dragging carry the state between these
 * calls, and EndPress clears both.
 */
namespace Piltor.Engine.Ui;

/// <summary>Turns presses, moves and releases into clicks and drags on the objects under them.</summary>
sealed class Pointer
{
    const float DragThreshold = 10;

    PointerTarget? dragging;
    Vector2 start;
    Vector2 last;

    public GameObject? Held { get; private set; }

    public GameObject? LastPressed { get; private set; }

    /// <summary>
    /// Any stops at the first handler that uses the turn, so ancestors further up are not asked.
    /// </summary>
    public static void Wheel(Vector2 position, Vector2 notches) =>
        _ = Upwards(Canvas.TargetAt(position)).Any(handler => handler.OnWheel(notches));

    public void Press(Vector2 position)
    {
        // Ends a press that was never released, at its last known point.
        EndPress(new(last));
        start = last = position;
        LastPressed = Held = Canvas.TargetAt(position);
        Focus.Selected = Held?.Get<Control>() is { Interactable: true } control ? control : null;
        Tell(Held, handler => handler.OnPointerDown(new(position)));
    }

    public void Move(Vector2 position)
    {
        if (Held is not null && dragging is null && Vector2.Distance(start, position) > DragThreshold)
        {
            // The nearest willing handler wins, judged by the whole movement since the press. If
            // it sits on an ancestor, the held object gets its pointer-up now, and EndPress does
            // not repeat it.
            dragging = Upwards(Held).FirstOrDefault(handler => handler.TakesDrag(position - start));
            if (dragging is not null && dragging.GameObject != Held)
                Tell(Held, handler => handler.OnPointerUp(new(position)));
        }

        if (dragging is { IsRunning: true })
            dragging.OnDrag(new(position, position - last));
        last = position;
    }

    public void Release(Vector2 position)
    {
        // A release at a new point counts as a move first, so a jump past the threshold can become
        // a drag instead of a click.
        if (position != last)
            Move(position);

        // Must be worked out before EndPress clears Held and dragging.
        var clicked = dragging is null && Canvas.TargetAt(position) == Held ? Held : null;
        EndPress(new(position));
        Tell(clicked, handler => handler.OnClick(new(position)));
    }

    void EndPress(PointerEvent eventData)
    {
        // Cleared before any handler runs, so one that looks at Held finds the press already over.
        var (held, dragged) = (Held, dragging);
        (Held, dragging) = (null, null);
        if (dragged is null || dragged.GameObject == held)
            Tell(held, handler => handler.OnPointerUp(eventData));
        if (dragged is { IsRunning: true })
            dragged.OnDragEnd(eventData);
    }

    static void Tell(GameObject? target, Action<PointerTarget> tell)
    {
        // Works on a copy because a handler may change the object's components, and checks
        // IsRunning each time since an earlier handler may have stopped a later one.
        foreach (var handler in target?.GetAll<PointerTarget>().ToArray() ?? [])
        {
            if (handler.IsRunning)
                tell(handler);
        }
    }

    static IEnumerable<PointerTarget> Upwards(GameObject? target) => target is null
        ? []
        : target.GetAll<PointerTarget>().Where(handler => handler.IsRunning).Concat(Upwards(target.Parent));
}
