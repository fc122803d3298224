namespace Piltor.Engine.Drawing;

public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    public Sprite? Sprite { get; set; } = sprite;

    public Color Color { get; set; } = Color.White;

    /// <summary>The point of the picture that lies on the object; (0, 0) is its top left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The picture's size in world units, before the object's scale.</summary>
    public Vector2 Size => (Sprite?.Size ?? default) / PixelsPerUnit;

    protected override void Draw(Painter painter)
    {
        if (Sprite is not null && Color.A > 0)
            painter.Draw(Sprite, new(-Pivot * Sprite.Size, Sprite.Size), new(Color));
    }
}
