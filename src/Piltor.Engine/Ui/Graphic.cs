namespace Piltor.Engine.Ui;

/// <summary>Something drawn in an interface object's box, beneath the object's children.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The size of the content when it may be at most <paramref name="room"/> wide.</summary>
    protected internal virtual Vector2 Measure(float room) => default;

    /// <param name="area">The object's box, in its own space.</param>
    protected internal abstract void Draw(Painter painter, Rect area);
}
