using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Piltor.Engine.Drawing;

/// <summary>
/// One texture of a graphics context that holds many small pictures side by side, so that the card draws a run of
/// them as one. Pictures are put in rows and stay for the run, like the rasters they come from; the pages go with
/// their context.
/// </summary>
/// <remarks>
/// Pictures are put on a copy of the page in main memory, which goes up as a whole when the page is next drawn
/// from: a plain texture draws faster than one that is drawn on. The copy is dropped then and read back for the
/// next picture, so that the page is not kept twice.
/// </remarks>
sealed class TexturePage(GRContext gpu)
{
    /// <summary>The longest side of a picture that shares a page.</summary>
    public const int LongestSide = 256;

    const int Side = 1024;

    // Keeps the smoothing of one picture's edge from reaching its neighbour.
    const int Gap = 2;

    static readonly ConditionalWeakTable<GRContext, List<TexturePage>> pages = [];

    static readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };

    readonly List<(int Top, int Height, int Right)> rows = [];
    SKBitmap? pending;
    SKImage? texture;

    /// <summary>What to draw the page's pictures from, with all that has been put on it.</summary>
    public SKImage View
    {
        get
        {
            if (pending is not null)
            {
                using var pixels = SKImage.FromBitmap(pending);
                texture?.Dispose();
                texture = pixels.ToTextureImage(gpu) ?? SKImage.FromBitmap(pending);
                pending.Dispose();
                pending = null;
            }

            return texture!;
        }
    }

    public static bool Fits(SKImage pixels) => pixels is { Width: <= LongestSide, Height: <= LongestSide };

    /// <summary>Copies the pixels onto a page of the context, and says where.</summary>
    public static (TexturePage Page, SKRectI Place) Put(GRContext gpu, SKImage pixels)
    {
        var list = pages.GetOrCreateValue(gpu);
        foreach (var page in list)
        {
            if (page.TryPut(pixels) is { } place)
                return (page, place);
        }

        var fresh = new TexturePage(gpu);
        list.Add(fresh);
        return (fresh, fresh.TryPut(pixels) ?? throw new ArgumentException("The picture is larger than a page."));
    }

    /// <summary>A texture of its own with the pixels at a place, for drawing that cannot take a part of one.</summary>
    public SKImage? CopyOf(SKRectI place)
    {
        using var part = new SKBitmap(new SKImageInfo(place.Width, place.Height, SKColorType.Rgba8888,
            SKAlphaType.Premul));
        using (var canvas = new SKCanvas(part))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawImage(View, -place.Left, -place.Top, SKSamplingOptions.Default, copy);
        }

        using var pixels = SKImage.FromBitmap(part);
        return pixels.ToTextureImage(gpu);
    }

    SKRectI? TryPut(SKImage pixels)
    {
        var (width, height) = (pixels.Width + Gap, pixels.Height + Gap);
        var row = rows.FindIndex(each => each.Height >= height && each.Height <= height * 5 / 4 + Gap
            && each.Right + width <= Side);
        if (row < 0)
        {
            var top = rows.Count == 0 ? 0 : rows[^1].Top + rows[^1].Height;
            if (top + height > Side)
                return null;
            rows.Add((top, height, 0));
            row = rows.Count - 1;
        }

        var (rowTop, rowHeight, right) = rows[row];
        rows[row] = (rowTop, rowHeight, right + width);
        using var canvas = new SKCanvas(pending ??= ReadBack());
        canvas.DrawImage(pixels, right, rowTop, SKSamplingOptions.Default, copy);
        return SKRectI.Create(right, rowTop, pixels.Width, pixels.Height);
    }

    SKBitmap ReadBack()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        if (texture is not null)
            canvas.DrawImage(texture, 0, 0, SKSamplingOptions.Default, copy);
        return bitmap;
    }
}
