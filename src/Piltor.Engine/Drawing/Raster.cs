using SkiaSharp;

namespace Piltor.Engine.Drawing;

/// <summary>Pixels ready to draw, made at <paramref name="scale"/> pixels to the design pixel.</summary>
/// <remarks>
/// Drawn by a graphics card, the pixels move into a texture on first use and leave main memory, where they would
/// otherwise be kept twice; the texture lives while the raster does. A small picture that is drawn whole moves onto
/// a texture page that it shares with others, and keeps its place there for the run. Drawing them in main memory
/// again, as for a capture of the screen, reads them back.
/// </remarks>
sealed class Raster(SKImage image, float scale) : IDisposable
{
    SKImage pixels = image;
    SKShader? shader;
    (TexturePage Page, SKRectI Place)? paged;

    /// <summary>The pixels, or the page that holds them among others.</summary>
    public SKImage Image => paged?.Page.View ?? pixels;

    public float Scale { get; } = scale;

    public Vector2 Size { get; } = new(image.Width, image.Height);

    public bool IsOpaque { get; init; }

    /// <summary>Its pixels are handed out beyond the screen, so they stay in main memory.</summary>
    public bool StaysInMemory { get; init; }

    /// <summary>
    /// A texture of the picture alone for this graphics context, or the pixels in main memory for none.
    /// </summary>
    public SKImage ImageFor(GRContext? gpu)
    {
        if (gpu is null || StaysInMemory)
            return Image;

        // It was drawn whole before, and now it is drawn in a way that takes a texture to itself.
        if (paged is ({ } page, var place) && page.CopyOf(place) is { } copy)
            (pixels, paged) = (copy, null);

        if (paged is null && !pixels.IsTextureBacked && pixels.ToTextureImage(gpu) is { } texture)
        {
            pixels.Dispose();
            shader?.Dispose();
            (pixels, shader) = (texture, null);
        }

        return Image;
    }

    /// <summary>
    /// What to draw the whole picture from, and where in it the picture lies: a shared page if it fits one.
    /// </summary>
    public (SKImage Image, SKRect Source) PlaceFor(GRContext? gpu)
    {
        if (paged is null && gpu is not null && !StaysInMemory && !pixels.IsTextureBacked && TexturePage.Fits(pixels))
        {
            paged = TexturePage.Put(gpu, pixels);
            pixels.Dispose();
        }

        return paged is ({ } page, var place) ? (page.View, place) : (ImageFor(gpu), SKRect.Create(Size.X, Size.Y));
    }

    public SKShader ShaderFor(GRContext? gpu) =>
        shader ??= ImageFor(gpu).ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal,
            new SKSamplingOptions(SKFilterMode.Linear));

    /// <remarks>A place on a shared page stays taken.</remarks>
    public void Dispose()
    {
        shader?.Dispose();
        if (paged is null)
            pixels.Dispose();
    }
}
