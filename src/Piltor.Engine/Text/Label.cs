/*
 * Measures and draws a text through up to three cached layouts: on one line, wrapped to a width,
 * and fitted to the box last drawn. Measure and Draw both start from Shaped; Draw then shrinks
 * what is still too large. A new text or style drops all three and asks for a new layout pass.
 */
namespace Piltor.Engine.Text;

/// <summary>Shows a text, kept in logical order. What does not fit its box is shrunk until it does.</summary>
public class Label : Graphic
{
    const float SmallestWrapped = 10;

    ShapedText? unbroken;
    ShapedText? wrapped;
    ShapedText? fitted;
    Vector2 fittedTo;

    public string Text
    {
        get;
        set
        {
            value ??= "";
            if (field == value)
                return;
            field = value;
            Forget();
        }
    } = "";

    public TextStyle Style
    {
        get;
        set
        {
            field = value;
            Forget();
        }
    } = new(24, Color.Black);

    ShapedText Unbroken => unbroken ??= new(Text, Style);

    protected internal override Vector2 Measure(float room)
    {
        var size = Shaped(room).Size;
        // Never asks for more than the room given; a wider line is scaled down in Draw.
        return size with { X = Math.Min(size.X, Math.Max(room, 0)) };
    }

    protected internal override void Draw(Painter painter, Rect area)
    {
        area = area.Shrink(GameObject.Box.Padding);
        if (Text.Length == 0 || area.Width <= 0 || area.Height <= 0)
            return;

        var shaped = Fitted(area.Size);
        var scale = Math.Min(1, Math.Min((area.Width + 0.01f) / shaped.Size.X, (area.Height + 0.01f) / shaped.Size.Y));
        shaped.Draw(painter, area.Place(shaped.Size * scale, new(Style.Across, 0.5f)).Min, scale, Color);
    }

    protected override void OnDestroy() => Forget();

    ShapedText Shaped(float room)
    {
        if (!Style.Wraps || room <= 0 || Unbroken.Size.X <= room + 0.01f)
            return Unbroken;
        // A wrapped layout's width is the width it was wrapped at, so it serves as the cache key.
        if (wrapped is null || Math.Abs(wrapped.Size.X - room) > 0.01f)
            wrapped = new(Text, Style, room);
        return wrapped;
    }

    ShapedText Fitted(Vector2 size)
    {
        if (fitted is not null && fittedTo == size)
            return fitted;

        var shaped = Shaped(size.X);
        // Wraps afresh at each smaller size, so lines still fill the width. From 24 it tries
        // 22.08, then about 20.3, and stops at the latest near 9.6; Draw scales away any remaining
        // height.
        while (Style.Wraps && shaped.Size.Y > size.Y + 0.01f && shaped.Style.Size > SmallestWrapped)
            shaped = new(Text, Style with { Size = shaped.Style.Size * 0.92f }, size.X);
        fittedTo = size;
        return fitted = shaped;
    }

    void Forget()
    {
        fitted?.Dispose();
        // Cleared together, as the fitted layout may be the same object as one of the others.
        unbroken = wrapped = fitted = null;
        Layout.Invalidate();
    }
}
