using SkiaSharp;

namespace Piltor.Engine.Drawing;

/// <summary>Several sprites in one raster, so that the graphics card draws them all in one go.</summary>
/// <param name="Places">Where each sprite lies in the raster, in pixels.</param>
sealed record Atlas(Raster Raster, Rect[] Places)
{
    const int ShelfWidth = 512;

    // Keeps the smoothing of one sprite's edge from reaching its neighbour.
    const int Gap = 2;

    public static Atlas Of(IEnumerable<Sprite> sprites, float scale)
    {
        Raster[] rasters = [.. sprites.Select(sprite => sprite.Rasterise(scale))];
        var places = new Rect[rasters.Length];
        var (next, size) = (Vector2.Zero, Vector2.One);
        foreach (var (i, raster) in rasters.Index().OrderByDescending(each => each.Item.Size.Y))
        {
            if (next.X > 0 && next.X + raster.Size.X > ShelfWidth * Math.Max(1, scale))
                next = new(0, size.Y + Gap);
            places[i] = new(next, raster.Size);
            size = Vector2.Max(size, next + raster.Size);
            next.X += raster.Size.X + Gap;
        }

        using var surface = SKSurface.Create(
            new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        foreach (var (raster, place) in rasters.Zip(places))
        {
            surface.Canvas.DrawImage(raster.Image, place.Min.X, place.Min.Y, SKSamplingOptions.Default);
            raster.Dispose();
        }

        return new(new(surface.Snapshot(), scale), places);
    }
}
