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
/// from: a plain texture draws faster than one that is drawn on, and reading one back would stall the card.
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
    readonly SKBitmap pixels = Blank();
    SKImage? texture;
    int puts, held;
    long uploadedIn = -1;

    /// <summary>What to draw the page's pictures from.</summary>
    public SKImage View
    {
        get
        {
            Refresh();
            return texture!;
        }
    }

    /// <summary>Whether the texture holds the picture that was put on the page as that one.</summary>
    public bool Holds(int put)
    {
        Refresh();
        return put < held;
    }

    public static bool Fits(SKImage picture) => picture is { Width: <= LongestSide, Height: <= LongestSide };

    /// <summary>
    /// Copies the pixels onto a page of the context, and says where and as which of the page's pictures. They
    /// reach its texture a frame later at most.
    /// </summary>
    public static (TexturePage Page, SKRectI Place, int Put) Put(GRContext gpu, SKImage picture)
    {
        var list = pages.GetOrCreateValue(gpu);
        foreach (var page in list)
        {
            if (page.TryPut(picture) is { } place)
                return (page, place, page.puts++);
        }

        var fresh = new TexturePage(gpu);
        list.Add(fresh);
        var first = fresh.TryPut(picture) ?? throw new ArgumentException("The picture is larger than a page.");
        return (fresh, first, fresh.puts++);
    }

    /// <summary>A texture of its own with the pixels at a place, for drawing that cannot take a part of one.</summary>
    public SKImage? CopyOf(SKRectI place)
    {
        using var part = new SKBitmap();
        if (!pixels.ExtractSubset(part, place))
            return null;

        var alone = SKImage.FromBitmap(part);
        if (alone.ToTextureImage(gpu) is not { } texture)
            return alone;

        alone.Dispose();
        return texture;
    }

    SKRectI? TryPut(SKImage picture)
    {
        var (width, height) = (picture.Width + Gap, picture.Height + Gap);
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
        using var canvas = new SKCanvas(pixels);
        canvas.DrawImage(picture, right, rowTop, SKSamplingOptions.Default, copy);
        return SKRectI.Create(right, rowTop, picture.Width, picture.Height);
    }

    // Pictures that arrive together go up together: the page goes up once a frame at most.
    void Refresh()
    {
        if (texture is not null && (held == puts || uploadedIn == Time.Frame))
            return;

        using var mirror = pixels.PeekPixels();
        using var shared = SKImage.FromPixels(mirror);
        var spent = texture;
        texture = shared.ToTextureImage(gpu) ?? SKImage.FromBitmap(pixels);
        (held, uploadedIn) = (puts, Time.Frame);

        // The context would keep the texture that this one replaces for reuse, and the one before.
        if (spent is not null)
        {
            spent.Dispose();
            gpu.PurgeUnlockedResources(Side * Side * 4, preferScratchResources: true);
        }
    }

    static SKBitmap Blank()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }
}
