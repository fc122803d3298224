using SkiaSharp;
using Topten.RichTextKit;

namespace Piltor.Engine.Text;

/// <summary>A text in logical order, joined and laid out. Places in it are indices into the string.</summary>
sealed class ShapedText : IDisposable
{
    const float LineHeight = 0.88f;
    const int OutlineStamps = 16;
    const int LongestSide = 4096;
    const char Isolate = '\u2066', EndOfIsolate = '\u2069';

    // The shaper's caches are shared by the whole process.
    static readonly Lock Shaping = new();

    readonly TextBlock block;
    Raster? raster;
    (int, int) rasterSelection;

    public ShapedText(string text, TextStyle style, float? wrapAt = null)
    {
        (Text, Style, WrapAt) = (text, style, wrapAt);
        lock (Shaping)
        {
            block = new TextBlock
            {
                FontMapper = Fonts.Shared,
                MaxWidth = wrapAt,
                BaseDirection = style.LeftToRight ? TextDirection.LTR : TextDirection.RTL,
                Alignment = style.Align switch
                {
                    TextAlign.Right => TextAlignment.Right,
                    TextAlign.Left => TextAlignment.Left,
                    _ => TextAlignment.Center,
                },
            };

            // An empty text still has a height and a place for the caret.
            foreach (var (part, latin) in Parts(text.Length == 0 ? "\u200b" : text, style.LatinDigits))
            {
                var look = new Style
                {
                    FontSize = style.Size,
                    FontWeight = (int)style.Weight,
                    TextColor = (style.Color with { A = 255 }).ToSkia(),
                    LineHeight = LineHeight,
                };
                if (latin)
                    look.FontFamily = Fonts.LatinDigits;
                block.AddText(part, look);
            }

            Size = new(wrapAt ?? block.MeasuredWidth, block.MeasuredHeight);
        }
    }

    public string Text { get; }

    public TextStyle Style { get; }

    public float? WrapAt { get; }

    public Vector2 Size { get; }

    /// <summary>Room around the lines for the outline, and for letters that reach out of them.</summary>
    float Margin => MathF.Ceiling(Style.Size * 0.3f + Style.OutlineWidth * 2);

    public Rect CaretAt(int index)
    {
        lock (Shaping)
        {
            var caret = block.GetCaretInfo(new CaretPosition(CodePoints(index))).CaretRectangle;
            return new(caret.Left, caret.Top, 0, caret.Height);
        }
    }

    public int IndexAt(Vector2 point)
    {
        lock (Shaping)
        {
            var codePoints = Math.Max(0, block.HitTest(point.X, point.Y).ClosestCodePointIndex);
            return Text.EnumerateRunes().Take(codePoints).Sum(rune => rune.Utf16SequenceLength);
        }
    }

    /// <summary>Draws from a raster that is kept until the scale or the selection changes.</summary>
    public void Draw(Painter painter, Vector2 topLeft, float scale, Color tint, (int From, int To) selection = default)
    {
        var extent = Size + new Vector2(2 * Margin);
        var pixels = Math.Min(painter.Detail * scale, LongestSide / Math.Max(extent.X, extent.Y));
        if (raster?.Scale != pixels || selection != rasterSelection)
        {
            raster?.Dispose();
            (raster, rasterSelection) = (Rasterise(extent, pixels, selection), selection);
        }

        var area = new Rect(topLeft - new Vector2(Margin * scale), raster.Size * scale / pixels);
        painter.Draw(raster, area, new(tint.WithAlpha(tint.Alpha * Style.Color.Alpha)));
    }

    public void Dispose()
    {
        raster?.Dispose();
        raster = null;
    }

    Raster Rasterise(Vector2 extent, float pixels, (int From, int To) selection)
    {
        var info = new SKImageInfo((int)(extent.X * pixels) + 1, (int)(extent.Y * pixels) + 1,
            SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var options = new TextPaintOptions { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };
        if (selection.From != selection.To)
        {
            options.Selection = new TextRange(CodePoints(selection.From), CodePoints(selection.To));
            options.SelectionColor = Style.Color.ToSkia(0.25f);
        }

        surface.Canvas.Scale(pixels);
        lock (Shaping)
            block.Paint(surface.Canvas, new SKPoint(Margin, Margin), options);

        if (Style.OutlineWidth > 0)
            AddOutline(surface, Style.OutlineWidth * pixels);
        return new(surface.Snapshot(), pixels);
    }

    // Stamping the letters round a circle gives soft corners and no seams where joined letters overlap.
    void AddOutline(SKSurface surface, float radius)
    {
        using var letters = surface.Snapshot();
        using var ink = SKColorFilter.CreateBlendMode(Style.Outline.ToSkia(), SKBlendMode.SrcIn);
        using var behind = new SKPaint { ColorFilter = ink, BlendMode = SKBlendMode.DstOver };
        surface.Canvas.ResetMatrix();
        for (var i = 0; i < OutlineStamps; i++)
        {
            var (sin, cos) = float.SinCosPi(2f * i / OutlineStamps);

            // Heavier below, as if lit from above.
            var offset = Vector2.Round(new Vector2(cos, sin > 0 ? sin * 1.5f : sin) * radius);
            surface.Canvas.DrawImage(letters, offset.X, offset.Y, SKSamplingOptions.Default, behind);
        }
    }

    /// <summary>
    /// The runs of a text, and whether each shows Latin digits: all of it when the style asks, and otherwise what lies
    /// in a left-to-right isolate, such as an address or a version inside a Persian sentence.
    /// </summary>
    static IEnumerable<(string Part, bool Latin)> Parts(string text, bool latin)
    {
        if (latin || !text.Contains(Isolate))
        {
            yield return (text, latin);
            yield break;
        }

        for (var from = 0; from < text.Length;)
        {
            var start = text.IndexOf(Isolate, from);
            if (start < 0)
            {
                yield return (text[from..], false);
                yield break;
            }

            if (start > from)
                yield return (text[from..start], false);
            var end = text.IndexOf(EndOfIsolate, start);
            end = end < 0 ? text.Length : end + 1;
            yield return (text[start..end], true);
            from = end;
        }
    }

    int CodePoints(int index) => Text[..index].EnumerateRunes().Count();
}
