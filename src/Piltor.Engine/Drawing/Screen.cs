using SkiaSharp;

namespace Piltor.Engine.Drawing;

/// <summary>The picture that the game shows: 1280 by 720 design pixels, scaled to the window and letterboxed.</summary>
public static class Screen
{
    public const int Width = 1280;
    public const int Height = 720;

    static readonly RunLocal<Painter> painter = new(() => new());
    static readonly RunLocal<float?> pixelScale = new();

    public static Vector2 Size => new(Width, Height);

    public static Rect Area => new(default, Size);

    /// <summary>Device pixels to the design pixel in the last frame drawn; none while nothing has been drawn.</summary>
    public static float? PixelScale => pixelScale.Value;

    /// <summary>How many pictures the last frame drew.</summary>
    public static int PictureCount => painter.Value.PictureCount;

    /// <summary>The design pixel under a point of a window of the given size.</summary>
    public static Vector2 FromWindow(Vector2 point, Vector2 windowSize)
    {
        Matrix3x2.Invert(ToWindow(windowSize), out var back);
        return Vector2.Transform(point, back);
    }

    /// <summary>Where the picture lies in a window of this many pixels: as large as fits, in the middle.</summary>
    public static Rect ShownIn(Vector2 windowSize) => Area.Transform(ToWindow(windowSize));

    /// <summary>Draws the current run: first the world, then the interface.</summary>
    public static void Draw(SKCanvas canvas, int width, int height)
    {
        var toDevice = ToWindow(new(width, height));
        pixelScale.Value = toDevice.M11;
        canvas.Clear(SKColors.Black);

        var depth = canvas.SaveCount;
        var brush = painter.Value;
        brush.Begin(canvas, toDevice);
        brush.PushClip(Area);
        Renderer.DrawAll(brush);
        Canvas.DrawAll(brush);
        canvas.RestoreToCount(depth);
    }

    /// <summary>Shows a finished picture of the whole screen as a frame would show it, letterboxed.</summary>
    public static void DrawStill(SKCanvas canvas, int width, int height, SKImage picture)
    {
        var shown = ShownIn(new(width, height));
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(picture, shown.ToSkia(), new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>A PNG of what the screen shows now.</summary>
    public static byte[] Capture(int width = Width, int height = Height)
    {
        var onScreen = pixelScale.Value;
        var png = Offscreen.Png(width, height, canvas => Draw(canvas, width, height));
        pixelScale.Value = onScreen;
        return png;
    }

    static Matrix3x2 ToWindow(Vector2 windowSize)
    {
        var shown = new Rect(default, windowSize).Fit(Size);
        return Matrix3x2.CreateScale(shown.Width / Width) * Matrix3x2.CreateTranslation(Vector2.Round(shown.Min));
    }
}
