using SkiaSharp;

namespace Piltor.Engine.Drawing;

/// <summary>Draws pictures of any size in memory.</summary>
public static class Offscreen
{
    /// <summary>A PNG of whatever <paramref name="draw"/> paints, on a clear ground.</summary>
    public static byte[] Paint(int width, int height, Action<Painter> draw) => Png(width, height, canvas =>
    {
        using var painter = new Painter();
        painter.Begin(canvas, Matrix3x2.Identity);
        draw(painter);
    });

    internal static byte[] Png(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        draw(surface.Canvas);

        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 4));
        return png!.ToArray();
    }
}
