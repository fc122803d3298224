using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Piltor.Engine.Rigs;

public enum SideColor { Blue, Red }

/// <summary>A cut-out that one bone carries. Its sprites' bounds say where it lies in the picture.</summary>
sealed record Piece(int Bone, Sprite Blue, Sprite Red)
{
    // Props may stick out of the picture's frame by this much.
    const float Overhang = 300;

    // Art pixels to each pixel of the rough drawing in which a piece's extent is found.
    const int Grain = 2;

    static readonly (string Blue, string Red)[] SideColours =
        [("#2F7DE1", "#E0403A"), ("#1F57A8", "#A32626"), ("#7DB4F5", "#F58F80")];

    /// <summary>Gives none for a document that draws nothing.</summary>
    public static Piece? From(int bone, XElement document, Rect frame)
    {
        if (InkOf(document, frame.Shrink(-Overhang)) is not { } bounds)
            return null;

        var blue = Showing(document, bounds);
        var red = SideColours.Aggregate(
            blue, (svg, colour) => svg.Replace(colour.Blue, colour.Red, StringComparison.OrdinalIgnoreCase));
        var sprite = Sprite.FromSvg("piece", blue);
        return new(bone, sprite, red == blue ? sprite : Sprite.FromSvg("piece", red));
    }

    static string Showing(XElement document, Rect area)
    {
        document.SetAttributeValue(
            "viewBox", FormattableString.Invariant($"{area.Min.X} {area.Min.Y} {area.Width} {area.Height}"));
        document.SetAttributeValue("width", area.Width);
        document.SetAttributeValue("height", area.Height);
        return document.ToString(SaveOptions.DisableFormatting);
    }

    // Drawing is the one way to take in strokes, clips and blurs alike.
    static Rect? InkOf(XElement document, Rect area)
    {
        using var svg = new SKSvg();
        using var bitmap = new SKBitmap(
            (int)area.Width / Grain, (int)area.Height / Grain, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(1f / Grain);
        if (svg.FromSvg(Showing(document, area)) is { } picture)
            canvas.DrawPicture(picture);

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(-1));
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, bitmap.Width);
            var (left, right) = (row.IndexOfAnyExcept((byte)0), row.LastIndexOfAnyExcept((byte)0));
            if (left >= 0)
                (min, max) = (Vector2.Min(min, new(left, y)), Vector2.Max(max, new(right + 1, y + 1)));
        }

        // The clear margin keeps the edges smooth when the piece turns.
        return max.Y < 0 ? null : Rect.Between(area.Min + min * Grain, area.Min + max * Grain).Shrink(-Grain);
    }
}
