using SkiaSharp;

namespace Piltor.Engine.Drawing;

/// <summary>A rectangle with y running down.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float left, float top, float width, float height) : this(new(left, top), new(width, height)) { }

    public Vector2 Max => Min + Size;

    public Vector2 Centre => Min + Size / 2;

    public float Width => Size.X;

    public float Height => Size.Y;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X < Max.X && point.Y < Max.Y;

    public bool Overlaps(Rect other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Shrink(Edges edges) => new(Min + edges.TopLeft, Size - edges.Total);

    /// <summary>A rectangle of another size, placed by <paramref name="align"/>: (0, 0) is top left.</summary>
    public Rect Place(Vector2 size, Vector2 align) => new(Min + (Size - size) * align, size);

    /// <summary>The largest centred rectangle inside this one with the shape of <paramref name="size"/>.</summary>
    public Rect Fit(Vector2 size) => Place(size * Math.Min(Width / size.X, Height / size.Y), new(0.5f));

    /// <summary>The smallest upright rectangle around this one after a transformation.</summary>
    public Rect Transform(Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(Centre, matrix);
        var reach = Vector2.Abs(matrix.X) * Width + Vector2.Abs(matrix.Y) * Height;
        return new(centre - reach / 2, reach);
    }

    internal SKRect ToSkia() => new(Min.X, Min.Y, Max.X, Max.Y);
}

/// <summary>A distance for each side of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 TopLeft => new(Left, Top);

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Edges(float all) => new(all, all);
}
