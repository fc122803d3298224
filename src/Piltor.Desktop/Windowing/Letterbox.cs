using SkiaSharp;
using Svg.Skia;

namespace Piltor.Desktop.Windowing;

/// <summary>
/// The bars beside a picture of another shape than its window: the wall behind the first screens, carried on past
/// the picture's edges as though it were as large as the window, its tiles where they would fall and its shade
/// darkening towards the window's edges.
/// </summary>
sealed class Letterbox : IDisposable
{
    // The wall's tiles repeat every 160 of its pixels either way; this repeat lies where its shade leaves it clear.
    static readonly SKRect Repeat = SKRect.Create(560, 260, 160, 160);

    // The wall's shade, spread as its picture spreads it.
    static readonly SKPoint ShadeCentre = new(640, 340);
    const float ShadeRadius = 780;
    static readonly SKColor[] Shades = [Shade(0), Shade(0.25f), Shade(0.7f)];
    static readonly float[] ShadeStops = [0.2f, 0.6f, 1];
    const int ShadeEvery = 8;

    static readonly string WallFile = Path.Combine(AppContext.BaseDirectory, "assets", "Sprites", "Ui", "tiles.svg");

    readonly List<(SKImage Picture, SKPointI Place)> bars = [];
    SKSvg? wall;
    bool unreadable;
    (int Width, int Height) size;

    /// <summary>Paints the bars of a window of this many pixels, if it has any, and leaves the picture be.</summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        if (size != (width, height))
            Prepare(width, height);
        foreach (var (picture, place) in bars)
            canvas.DrawImage(picture, place.X, place.Y, SKSamplingOptions.Default);
    }

    /// <summary>Paints the wall over a window of this many pixels, for a picture shown there.</summary>
    internal void DrawWall(SKCanvas canvas, Rect shown, int width, int height)
    {
        if (Wall() is not { } picture)
            return;

        // The repeat is drawn within half a pixel of the size at which it shows, so its nearest pixel will do.
        var scale = shown.Width / Screen.Width;
        var side = Math.Max(1, (int)MathF.Round(Repeat.Width * scale));
        var stretch = Repeat.Width * scale / side;
        var place = SKMatrix.CreateScaleTranslation(
            stretch, stretch, shown.Min.X + Repeat.Left * scale, shown.Min.Y + Repeat.Top * scale);
        using var repeat = DrawRepeat(picture, side);
        using var tiles = new SKPaint();
        tiles.Shader = repeat.ToShader(
            SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Nearest), place);
        canvas.DrawPaint(tiles);

        // The shade is smooth, and so is worked out for a few of the window's pixels and spread over the rest.
        var (across, down) = (Math.Max(1, width / ShadeEvery), Math.Max(1, height / ShadeEvery));
        using var few = SKSurface.Create(new SKImageInfo(across, down, SKColorType.Rgba8888, SKAlphaType.Premul));
        var centre = new SKPoint(shown.Min.X + ShadeCentre.X * scale, shown.Min.Y + ShadeCentre.Y * scale);
        using (var shade = new SKPaint())
        {
            shade.Shader = SKShader.CreateRadialGradient(centre, ShadeRadius * scale, Shades, ShadeStops,
                SKShaderTileMode.Clamp, SKMatrix.CreateScale((float)across / width, (float)down / height));
            few.Canvas.DrawPaint(shade);
        }

        using var spread = few.Snapshot();
        canvas.DrawImage(spread, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear));
    }

    public void Dispose()
    {
        Forget();
        wall?.Dispose();
    }

    static SKColor Shade(float opacity) => new(0x08, 0x18, 0x30, (byte)MathF.Round(opacity * 255));

    // The bars are drawn once for each size of the window, which leaves each frame only to copy them.
    void Prepare(int width, int height)
    {
        size = (width, height);
        Forget();
        var shown = Screen.ShownIn(new(width, height));

        // A row that the picture covers in part would show black through it, so the bars take it whole.
        var picture = SKRectI.Floor(new(shown.Min.X, shown.Min.Y, shown.Max.X, shown.Max.Y), inwards: true);
        SKRectI[] around =
        [
            new(0, 0, width, picture.Top),
            new(0, picture.Bottom, width, height),
            new(0, picture.Top, picture.Left, picture.Bottom),
            new(picture.Right, picture.Top, width, picture.Bottom),
        ];
        var shaped = around.Where(bar => bar is { Width: > 0, Height: > 0 }).ToList();
        if (shaped.Count == 0 || Wall() is null)
            return;

        foreach (var bar in shaped)
        {
            using var surface = SKSurface.Create(new SKImageInfo(bar.Width, bar.Height));
            surface.Canvas.Translate(-bar.Left, -bar.Top);
            DrawWall(surface.Canvas, shown, width, height);
            bars.Add((surface.Snapshot(), bar.Location));
        }
    }

    void Forget()
    {
        foreach (var (picture, _) in bars)
            picture.Dispose();
        bars.Clear();
    }

    /// <summary>The repeat, drawn this many pixels a side.</summary>
    static SKImage DrawRepeat(SKPicture wall, int side)
    {
        using var surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Scale(side / Repeat.Width);
        surface.Canvas.Translate(-Repeat.Left, -Repeat.Top);
        surface.Canvas.DrawPicture(wall);
        return surface.Snapshot();
    }

    // Without its picture the bars are black. It may be drawn before there is a run, and so a log, to tell.
    SKPicture? Wall()
    {
        if (wall is null && !unreadable)
        {
            try
            {
                wall = new SKSvg();
                unreadable = !File.Exists(WallFile) || wall.Load(WallFile) is null;
            }
            catch (Exception error)
            {
                unreadable = true;
                Console.Error.WriteLine($"The window's bars are black: {error.Message}");
            }
        }

        return unreadable ? null : wall?.Picture;
    }
}
