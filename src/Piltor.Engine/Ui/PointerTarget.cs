namespace Piltor.Engine.Ui;

/// <param name="Position">On the screen, in design pixels.</param>
/// <param name="Delta">How far the pointer moved since the last event.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default);

/// <summary>
/// Makes its object's box take the pointer, so that nothing behind it is tapped. With nothing overridden it
/// is a modal cover.
/// </summary>
public class PointerTarget : Component
{
    /// <summary>Whether a drag that starts on this object, or on a control under it, belongs to it.</summary>
    protected internal virtual bool TakesDrag(Vector2 direction) => false;

    public virtual void OnPointerDown(PointerEvent eventData) { }

    /// <summary>The press is over: it was released, or it became someone else's drag.</summary>
    public virtual void OnPointerUp(PointerEvent eventData) { }

    /// <summary>The press was released over the object on which it began.</summary>
    public virtual void OnClick(PointerEvent eventData) { }

    public virtual void OnDrag(PointerEvent eventData) { }

    public virtual void OnDragEnd(PointerEvent eventData) { }

    /// <summary>Returns whether the wheel's turn was used; if not, it is offered to the ancestors.</summary>
    public virtual bool OnWheel(Vector2 notches) => false;
}
