using SkiaSharp;
using Topten.RichTextKit;

namespace Piltor.Engine.Text;

/// <summary>
/// The typefaces in the "fonts" folder beside the program, or the system's where there are none. Their digits are
/// Persian; the cut in "fonts/latin-digits", read when first asked for, has Latin ones.
/// </summary>
sealed class Fonts : FontMapper
{
    /// <summary>The family of a run that shows Latin digits.</summary>
    public const string LatinDigits = "latin-digits";

    readonly SKTypeface[] faces = Load("fonts");
    readonly Lazy<SKTypeface[]> latinFaces = new(() => Load(Path.Combine("fonts", LatinDigits)));

    public static Fonts Shared { get; } = new();

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
        Closest(style.FontFamily == LatinDigits ? latinFaces.Value : faces, style)
        ?? Closest(faces, style)
        ?? base.TypefaceFromStyle(style, ignoreFontVariants);

    static SKTypeface? Closest(SKTypeface[] among, IStyle style) =>
        among.MinBy(face => Math.Abs(face.FontWeight - style.FontWeight));

    static SKTypeface[] Load(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, name);
        return Directory.Exists(folder)
            ? [.. Directory.EnumerateFiles(folder, "*.ttf").Select(file => SKTypeface.FromFile(file))
                .OfType<SKTypeface>()]
            : [];
    }
}
