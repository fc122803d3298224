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
    (TexturePage Page, SKRectI Place, int Put)? paged;
    bool onPage;

    /// <summary>The pixels, or the page that holds them among others.</summary>
    public SKImage Image => onPage ? paged!.Value.Page.View : pixels;

    public float Scale { get; } = scale;

    public Vector2 Size { get; } = new(image.Width, image.Height);

    public bool IsOpaque { get; init; }

    /// <summary>Its pixels are handed out beyond the screen, so they stay in main memory.</summary>
    public bool StaysInMemory { get; init; }

    SKRect Whole => SKRect.Create(Size.X, Size.Y);

    /// <summary>
    /// A texture of the picture alone for this graphics context, or the pixels in main memory for none.
    /// </summary>
    public SKImage ImageFor(GRContext? gpu)
    {
        if (gpu is null || StaysInMemory)
            return Image;

        // It was drawn whole before, and now it is drawn in a way that takes a texture to itself.
        if (paged is ({ } page, var place, _))
        {
            if (onPage)
            {
                if (page.CopyOf(place) is not { } copy)
                    return Image;
                pixels = copy;
            }

            (paged, onPage) = (null, false);
        }

        if (!pixels.IsTextureBacked && pixels.ToTextureImage(gpu) is { } texture)
        {
            pixels.Dispose();
            shader?.Dispose();
            (pixels, shader) = (texture, null);
        }

        return pixels;
    }

    /// <summary>
    /// What to draw the whole picture from, and where in it the picture lies: a shared page if it fits one.
    /// </summary>
    public (SKImage Image, SKRect Source) PlaceFor(GRContext? gpu)
    {
        if (paged is null && gpu is not null && !StaysInMemory && !pixels.IsTextureBacked && TexturePage.Fits(pixels))
            paged = TexturePage.Put(gpu, pixels);
        if (paged is not ({ } page, var place, var put))
            return (ImageFor(gpu), Whole);

        // Until the page's texture has caught up with it, it is drawn from its own pixels.
        if (!onPage && page.Holds(put))
        {
            pixels.Dispose();
            onPage = true;
        }

        return onPage ? (page.View, place) : (pixels, Whole);
    }

    public SKShader ShaderFor(GRContext? gpu) =>
        shader ??= ImageFor(gpu).ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal,
            new SKSamplingOptions(SKFilterMode.Linear));

    /// <remarks>A place on a shared page stays taken.</remarks>
    public void Dispose()
    {
        shader?.Dispose();
        if (!onPage)
            pixels.Dispose();
    }
}
