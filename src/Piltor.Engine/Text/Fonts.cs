using SkiaSharp;
using Topten.RichTextKit;

namespace Piltor.Engine.Text;

/// <summary>The typefaces in the "fonts" folder beside the program, or the system's where there are none.</summary>
sealed class Fonts : FontMapper
{
    readonly SKTypeface[] faces;

    Fonts()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "fonts");
        faces = Directory.Exists(folder)
            ? [.. Directory.EnumerateFiles(folder, "*.ttf").Select(file => SKTypeface.FromFile(file))
                .OfType<SKTypeface>()]
            : [];
    }

    public static Fonts Shared { get; } = new();

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        faces.MinBy(face => Math.Abs(face.FontWeight - style.FontWeight))
        ?? base.TypefaceFromStyle(style, ignoreFontVariants);
}
