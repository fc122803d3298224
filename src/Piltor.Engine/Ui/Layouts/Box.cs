namespace Piltor.Engine.Ui.Layouts;

/// <summary>
/// An interface object's rectangle. Its anchors (shares of the parent, (0, 0) at the top left) and offsets span
/// a slot. Where the slot has an extent the box fills it; where it is only a line, the box takes its own size.
/// In a row, column or grid the anchors count only for a box that is <see cref="Floating"/>.
/// </summary>
public sealed class Box
{
    readonly GameObject owner;
    Vector2 size;

    internal Box(GameObject owner) => this.owner = owner;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Centre;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Centre;

    public Vector2 OffsetMin { get; set => Change(ref field, value); }

    public Vector2 OffsetMax { get; set => Change(ref field, value); }

    /// <summary>The point of the box that lies on its anchor.</summary>
    public Vector2 Align { get; set => Change(ref field, value); } = Anchor.Centre;

    /// <summary>The point of the box that it turns and scales about, and that is its object's position.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Centre;

    /// <summary>Without one, the box is as wide as its content.</summary>
    public float? Width { get; set => Change(ref field, value); }

    public float? Height { get; set => Change(ref field, value); }

    /// <summary>Space kept free around the box's text and its children, floating ones excepted.</summary>
    public Edges Padding { get; set => Change(ref field, value); }

    /// <summary>This box's share of the room left over in its row or column.</summary>
    public float Grow { get; set => Change(ref field, value); }

    /// <summary>Placed by its anchors alone: it takes no room in its parent.</summary>
    public bool Floating { get; set => Change(ref field, value); }

    /// <summary>Nothing under this object is drawn or tapped outside the box.</summary>
    public bool Clips { get; set; }

    /// <summary>Draws this object and everything under it without colour.</summary>
    public bool Greyed { get; set; }

    /// <summary>Keeps what this object and everything under it draw, while it is unchanged.</summary>
    internal StillLayer? Layer { get; set; }

    public Vector2 Size
    {
        get
        {
            Layout.Update();
            return size;
        }
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Area => new(-Pivot * Size, Size);

    public Rect OnScreen => Area.Transform(owner.Matrix);

    /// <summary>Where the layout put the pivot, in the parent's space.</summary>
    internal Vector2 Origin { get; private set; }

    internal Rect PlacedArea => new(-Pivot * size, size);

    /// <summary>A point of the screen in the object's own space.</summary>
    public Vector2 ToLocal(Vector2 onScreen) =>
        Matrix3x2.Invert(owner.Matrix, out var back) ? Vector2.Transform(onScreen, back) : default;

    internal void Place(Rect inParent) => (size, Origin) = (inParent.Size, inParent.Min + inParent.Size * Pivot);

    static void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Layout.Invalidate();
    }
}

public static class Anchor
{
    public static Vector2 TopLeft => new(0, 0);
    public static Vector2 Top => new(0.5f, 0);
    public static Vector2 TopRight => new(1, 0);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Centre => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 1);
    public static Vector2 Bottom => new(0.5f, 1);
    public static Vector2 BottomRight => new(1, 1);
}
