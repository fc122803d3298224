using SkiaSharp;

namespace Piltor.Engine.Drawing;

/// <summary>How a picture's colours are changed as it is drawn.</summary>
/// <param name="Multiply">What white becomes; its alpha fades the picture.</param>
/// <param name="Lift">What black becomes, for a flash.</param>
public readonly record struct Tint(Color Multiply, Color Lift = default, bool Greyed = false)
{
    public static Tint None => new(Color.White);
}

/// <summary>Draws in design pixels, through the transformation and opacity of the object being drawn.</summary>
public sealed class Painter : IDisposable
{
    const int MostFilters = 256;
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKPaint pictures = new();
    readonly SKPaint shapes = new() { IsAntialias = true };
    readonly Dictionary<Tint, SKColorFilter> filters = [];
    Tint filtered = Tint.None with { Lift = Color.Black };
    SKCanvas canvas = null!;
    GRContext? gpu;
    Matrix3x2 toDevice;

    /// <summary>From the space of whatever is being drawn to the screen.</summary>
    public Matrix3x2 Transform { get; set; }

    public float Opacity { get; set; } = 1;

    /// <summary>Draws everything without colour, as for a whole disabled control.</summary>
    public bool Greyed { get; set; }

    /// <summary>Device pixels to the design pixel.</summary>
    public float PixelScale => toDevice.M11;

    /// <summary>How many pictures this frame has drawn so far.</summary>
    public int PictureCount { get; private set; }

    /// <summary>
    /// Enlarged objects get finer rasters in whole steps, so that a pulse or a spring needs no new one.
    /// </summary>
    internal float Detail => PixelScale * Math.Clamp(MathF.Ceiling(Transform.Y.Length() - 0.4f), 1, 4);

    public void Draw(Sprite sprite, Rect area, Tint tint)
    {
        if (area is { Width: > 0, Height: > 0 })
            Draw(sprite.RasterFor(Detail * Math.Max(area.Width / sprite.Size.X, area.Height / sprite.Size.Y)), area,
                tint);
    }

    /// <summary>
    /// Stretches the middle of a picture and keeps its margins, at <paramref name="scale"/> of their size.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect area, Tint tint, float scale = 1)
    {
        var raster = sprite.RasterFor(Detail * scale);
        var pixels = raster.Size / sprite.Size;
        var middle = new Rect(default, sprite.Size).Shrink(sprite.Slice).Transform(Matrix3x2.CreateScale(pixels));
        var toPixels = Matrix3x2.CreateScale(pixels / scale);

        UseMatrix(Matrix3x2.CreateScale(scale * Vector2.One / pixels) * Transform * toDevice);
        canvas.DrawImageNinePatch(raster.ImageFor(gpu), SKRectI.Round(middle.ToSkia()),
            area.Transform(toPixels).ToSkia(), SKFilterMode.Linear, PaintFor(tint));
    }

    /// <summary>Fills a rounded rectangle or, given a line width, outlines it on the inside.</summary>
    public void DrawRounded(Rect area, float radius, Color color, float lineWidth = 0)
    {
        if (color.A == 0)
            return;

        area = area.Shrink(lineWidth / 2);
        radius = Math.Clamp(radius - lineWidth / 2, 0, Math.Max(0, Math.Min(area.Width, area.Height) / 2));
        var grey = (byte)(0.3f * color.R + 0.59f * color.G + 0.11f * color.B);
        shapes.Color = (Greyed ? new(grey, grey, grey, color.A) : color).ToSkia(Opacity);
        shapes.IsStroke = lineWidth > 0;
        shapes.StrokeWidth = lineWidth;
        UseMatrix(Transform * toDevice);
        canvas.DrawRoundRect(area.ToSkia(), radius, radius, shapes);
    }

    /// <summary>
    /// Draws a picture's clockwise sector from twelve o'clock, <paramref name="share"/> of the whole.
    /// </summary>
    public void DrawSector(Sprite sprite, Rect area, Tint tint, float share)
    {
        var raster = sprite.RasterFor(Detail * area.Width / sprite.Size.X);
        var toArea = Matrix3x2.CreateScale(area.Size / raster.Size) * Matrix3x2.CreateTranslation(area.Min);
        var paint = PaintFor(tint);
        paint.Shader = raster.ShaderFor(gpu);
        paint.IsAntialias = true;
        UseMatrix(toArea * Transform * toDevice);
        var whole = new Rect(default, raster.Size);
        canvas.DrawArc(whole.Shrink(-raster.Size.Length() / 4).ToSkia(), -90, 360 * share, useCenter: true, paint);
        paint.IsAntialias = false;
        paint.Shader = null;
    }

    /// <summary>Keeps drawing inside an area until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect area)
    {
        canvas.Save();
        UseMatrix(Transform * toDevice);
        canvas.ClipRect(area.ToSkia());
    }

    public void PopClip() => canvas.Restore();

    public void Dispose()
    {
        pictures.Dispose();
        shapes.Dispose();
        ForgetFilters();
    }

    internal void Begin(SKCanvas target, Matrix3x2 screenToDevice)
    {
        (canvas, toDevice, Transform) = (target, screenToDevice, Matrix3x2.Identity);
        gpu = target.Context as GRContext;
        (Opacity, Greyed, PictureCount) = (1, false, 0);
    }

    internal void Draw(Raster raster, Rect area, Tint tint)
    {
        var matrix = Transform * toDevice;
        var onDevice = area.Transform(matrix);

        // A picture that shows at its own size is put on whole pixels, where it is sharpest and needs no filter.
        var exact = matrix is { M12: 0, M21: 0, M11: > 0, M22: > 0 }
            && (onDevice.Size - raster.Size).LengthSquared() < 0.6f;
        if (exact)
            (matrix, area) = (Matrix3x2.Identity, new(Vector2.Round(onDevice.Min), raster.Size));

        UseMatrix(matrix);
        var paint = PaintFor(tint);

        // A backdrop is most of a frame's pixels, and needs no blending with what it hides.
        paint.BlendMode = raster.IsOpaque && paint.Color.Alpha == 255 ? SKBlendMode.Src : SKBlendMode.SrcOver;
        canvas.DrawImage(raster.ImageFor(gpu), area.ToSkia(), exact ? SKSamplingOptions.Default : Smooth, paint);
        paint.BlendMode = SKBlendMode.SrcOver;
    }

    internal void Draw(Atlas atlas, int index, Rect area, Tint tint)
    {
        UseMatrix(Transform * toDevice);
        canvas.DrawImage(atlas.Raster.ImageFor(gpu), atlas.Places[index].ToSkia(), area.ToSkia(), Smooth,
            PaintFor(tint));
    }

    void UseMatrix(Matrix3x2 m) => canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    SKPaint PaintFor(Tint tint)
    {
        PictureCount++;
        pictures.Color = (Color.White with { A = tint.Multiply.A }).ToSkia(Opacity);
        var colours = new Tint(tint.Multiply with { A = 255 }, tint.Lift with { A = 255 }, tint.Greyed || Greyed);
        if (colours != filtered)
        {
            filtered = colours;
            pictures.ColorFilter = colours == new Tint(Color.White, Color.Black) ? null : FilterFor(colours);
        }

        return pictures;
    }

    SKColorFilter FilterFor(Tint tint)
    {
        if (filters.TryGetValue(tint, out var known))
            return known;
        if (filters.Count >= MostFilters)
            ForgetFilters();

        var (light, dark) = (tint.Multiply, tint.Lift);
        return filters[tint] = SKColorFilter.CreateColorMatrix([
            .. Row(Vector3.UnitX, light.R, dark.R), .. Row(Vector3.UnitY, light.G, dark.G),
            .. Row(Vector3.UnitZ, light.B, dark.B), 0, 0, 0, 1, 0]);

        float[] Row(Vector3 channel, byte white, byte black)
        {
            var weights = (tint.Greyed ? new Vector3(0.3f, 0.59f, 0.11f) : channel) * (white - black) / 255;
            return [weights.X, weights.Y, weights.Z, 0, black / 255f];
        }
    }

    void ForgetFilters()
    {
        foreach (var filter in filters.Values)
            filter.Dispose();
        filters.Clear();
    }
}
