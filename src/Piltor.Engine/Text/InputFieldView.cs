/*
 * Draws from one cached layout, which Shaped rebuilds when the text, style or wrap width changes.
 * Draw settles the scroll first and then paints; IndexAt uses the same TopLeft, so a tap lands on
 * the letter that was drawn there.
 */
namespace Piltor.Engine.Text;

/// <summary>Draws a field's text, selection and caret, scrolled so that the caret stays in view.</summary>
sealed class InputFieldView(InputField input) : Graphic
{
    ShapedText? shaped;
    string? shapedFrom;
    Vector2 scroll;

    Rect Inner => GameObject.Box.Area.Shrink(GameObject.Box.Padding);

    // A field for numbers or codes may still say in Persian what it wants; that says it right to left.
    bool PlaceholderTurned => input.Style.LeftToRight && StartsRightToLeft(input.Placeholder);

    /// <summary>
    /// In an empty field this is an index into the placeholder; the editor clamps it to 0.
    /// </summary>
    public int IndexAt(Vector2 point) => Shaped().IndexAt(point - TopLeft(Shaped()));

    protected internal override void Draw(Painter painter, Rect area)
    {
        var (text, inner, empty) = (Shaped(), Inner, input.Text.Length == 0);
        var caret = default(Rect);
        if (input.IsEditing)
        {
            // An empty field's caret stands where typing will begin, whichever way its placeholder reads.
            caret = text.CaretAt(!empty ? input.Editor.Caret : PlaceholderTurned ? input.Placeholder.Length : 0);
            KeepInView(text, caret, inner);
        }
        else
        {
            // Without the keyboard the text returns to its aligned place.
            scroll = default;
        }

        // Read only after KeepInView, which may have moved the scroll.
        var topLeft = TopLeft(text);
        painter.PushClip(inner.Shrink(-4));
        text.Draw(painter, topLeft, 1, Color.WithAlpha(empty ? 0.4f : 1),
            input.IsEditing ? input.Editor.Selection : default);
        // Shown for the first 0.6 of each second since the last touch: at 2.3 seconds it is
        // visible, at 2.7 it is not.
        if (input.IsEditing && (Time.RealElapsed - input.LastTouched) % 1 < 0.6)
            painter.DrawRounded(new(topLeft + caret.Min - Vector2.UnitX, caret.Size with { X = 2 }), 1,
                input.Style.Color);
        painter.PopClip();
    }

    protected override void OnDestroy() => shaped?.Dispose();

    ShapedText Shaped()
    {
        float? wrapAt = input.Style.Wraps ? Inner.Width : null;
        var source = input.Text.Length == 0 ? input.Placeholder : input.Text;
        var style = input.Text.Length == 0 && PlaceholderTurned ? input.Style with { LeftToRight = false } : input.Style;
        // Comparing references is cheap on each draw; an equal but different string only costs a
        // reshaping. The source is remembered rather than the dots, which are a new string each
        // time.
        if (shaped is null || !ReferenceEquals(source, shapedFrom) || shaped.Style != style || shaped.WrapAt != wrapAt)
        {
            shaped?.Dispose();
            shapedFrom = source;
            // One dot per char keeps the editor's indices valid in the masked text.
            shaped = new(input is { IsPassword: true, Text.Length: > 0 } ? new('•', source.Length) : source,
                style, wrapAt);
        }

        return shaped;
    }

    Vector2 TopLeft(ShapedText text) =>
        Inner.Place(text.Size, new(input.Style.Across, input.Style.Wraps ? 0 : 0.5f)).Min + scroll;

    void KeepInView(ShapedText text, Rect caret, Rect inner)
    {
        var overflows = Vector2.GreaterThan(text.Size, inner.Size);
        var (min, max) = (TopLeft(text) + caret.Min, TopLeft(text) + caret.Max);
        // At most one term acts on an axis when the caret fits. With an inner width from 0 to 200,
        // a caret at 230 moves the scroll by -30, and one at -10 moves it by 10.
        scroll += Vector2.Max(inner.Min - min, default) + Vector2.Min(inner.Max - max, default);
        // An axis on which the text fits drops its scroll, so shortened text goes back to its
        // alignment.
        scroll = Vector2.ConditionalSelect(overflows, scroll, default);
        if (!input.Style.Wraps)
            scroll.Y = 0;
    }

    /// <summary>
    /// The first letter decides; digits, spaces and punctuation are passed over, and a text without
    /// letters counts as left to right.
    /// </summary>
    static bool StartsRightToLeft(string text)
    {
        foreach (var letter in text)
        {
            if (letter is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFEFC')
                return true;
            if (char.IsLetter(letter))
                return false;
        }

        return false;
    }
}
