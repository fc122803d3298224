using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Piltor.Engine.Drawing;

/// <summary>A picture. Vector art is rasterised when first drawn, at the size at which it shows.</summary>
public sealed class Sprite : IResource<Sprite>
{
    const int LongestSide = 4096;

    // The source of vector art, kept to rasterise it at other sizes; as UTF-8, which is half the size of a string.
    readonly byte[]? svg;
    readonly ScaleCache<Raster> rasters;
    Raster? decoded, inMemory;

    Sprite(string name, Rect bounds, byte[]? svg) =>
        (Name, Bounds, this.svg, rasters) = (name, bounds, svg, new(Rasterise));

    public static string[] Extensions => [".svg", ".png"];

    public string Name { get; }

    /// <summary>The view box of vector art, in its own pixels.</summary>
    public Rect Bounds { get; }

    public Vector2 Size => Bounds.Size;

    /// <summary>The margins that keep their size when the picture is stretched: its "data-slice" attribute.</summary>
    public Edges Slice { get; private init; }

    public static Sprite Read(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        return file.EndsWith(".svg", StringComparison.Ordinal)
            ? FromSvg(name, File.ReadAllText(file))
            : FromImage(name, File.ReadAllBytes(file)) ?? throw new InvalidDataException("it is not a picture.");
    }

    public static Sprite FromSvg(string name, string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg));
        var root = XElement.Load(reader);
        if (Numbers(root, "viewBox") is not [var x, var y, > 0 and var width, > 0 and var height])
            throw new InvalidDataException("it has no view box.");

        return new(name, new(x, y, width, height), Encoding.UTF8.GetBytes(svg))
        {
            Slice = Numbers(root, "data-slice") is [var left, var top, var right, var bottom]
                ? new(left, top, right, bottom)
                : default,
        };
    }

    /// <summary>Decodes a PNG, JPEG or the like. Gives none for anything else, and for a huge picture.</summary>
    public static Sprite? FromImage(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec?.Info is not { Width: <= LongestSide, Height: <= LongestSide })
            return null;

        using var bitmap = SKBitmap.Decode(codec);
        if (bitmap is null)
            return null;

        var pixels = new Raster(SKImage.FromBitmap(bitmap), 1) { StaysInMemory = true };
        return new(name, new(default, pixels.Size), svg: null) { decoded = pixels };
    }

    /// <summary>
    /// Rasterises ahead of the first drawing, at this many pixels to each of its own. Safe on a worker.
    /// </summary>
    public void Prepare(float screenScale) => RasterFor(screenScale);

    /// <summary>The pixels in main memory, for use outside the screen. They belong to the sprite.</summary>
    /// <remarks>Vector art gets a raster of its own for this, which no screen draws and so none moves away.</remarks>
    public SKImage ToImage() => (decoded ?? (inMemory ??= Rasterise(1))).Image;

    internal Raster RasterFor(float scale) => decoded ?? rasters.For(Bounded(scale));

    /// <summary>New pixels of vector art, which belong to the caller.</summary>
    internal Raster Rasterise(float scale)
    {
        scale = Bounded(scale);
        var (width, height) = (Pixels(Size.X), Pixels(Size.Y));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var document = new SKSvg();
        using var source = new MemoryStream(svg!, writable: false);
        if (document.Load(source) is { CullRect: { IsEmpty: false } area } picture)
        {
            surface.Canvas.Scale(width / area.Width, height / area.Height);
            surface.Canvas.DrawPicture(picture);
        }

        using var drawn = surface.PeekPixels();
        return new(surface.Snapshot(), scale) { IsOpaque = drawn.ComputeIsOpaque() };

        int Pixels(float length) => Math.Max(1, (int)MathF.Round(length * scale));
    }

    float Bounded(float scale) => Math.Clamp(scale, 0.02f, LongestSide / Math.Max(Size.X, Size.Y));

    static float[] Numbers(XElement element, string attribute) =>
        [.. (element.Attribute(attribute)?.Value ?? "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
}
