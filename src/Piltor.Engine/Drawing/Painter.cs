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
    List<Stroke>? recording;
    Matrix3x2 deviceBeforeRecording;

    /// <summary>From the space of whatever is being drawn to the screen.</summary>
    public Matrix3x2 Transform { get; set; }

    public float Opacity { get; set; } = 1;

    /// <summary>Draws everything without colour, as for a whole disabled control.</summary>
    public bool Greyed { get; set; }

    /// <summary>Device pixels to the design pixel.</summary>
    public float PixelScale => toDevice.M11;

    /// <summary>How many pictures this frame has drawn so far, counting those that show from a layer.</summary>
    public int PictureCount { get; internal set; }

    /// <summary>The share of its own size at which art shows at rest: the world's scale while the world is drawn.</summary>
    internal float RestingScale { get; set; } = 1;

    /// <summary>
    /// Enlarged objects get finer rasters in whole steps from their size at rest, so that a pulse or a spring needs
    /// no new one.
    /// </summary>
    internal float Detail =>
        PixelScale * RestingScale * Math.Clamp(MathF.Ceiling(Transform.Y.Length() / RestingScale - 0.4f), 1, 4);

    /// <summary>From design pixels to those of the canvas, or of the layer being recorded.</summary>
    internal Matrix3x2 ToDevice => toDevice;

    internal SKCanvas Target => canvas;

    internal bool IsRecording => recording is not null;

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
        var matrix = Matrix3x2.CreateScale(scale * Vector2.One / pixels) * Transform * toDevice;
        var onto = area.Transform(toPixels);
        Put(new(StrokeKind.Sliced, matrix, onto, raster, middle, TintOf(tint), Opacity,
            Bounds: onto.Transform(matrix)));
    }

    /// <summary>Fills a rounded rectangle or, given a line width, outlines it on the inside.</summary>
    public void DrawRounded(Rect area, float radius, Color color, float lineWidth = 0)
    {
        if (color.A == 0)
            return;

        area = area.Shrink(lineWidth / 2);
        radius = Math.Clamp(radius - lineWidth / 2, 0, Math.Max(0, Math.Min(area.Width, area.Height) / 2));
        var grey = (byte)(0.3f * color.R + 0.59f * color.G + 0.11f * color.B);
        var ink = (Greyed ? new(grey, grey, grey, color.A) : color).ToSkia(Opacity);
        var matrix = Transform * toDevice;
        Put(new(StrokeKind.Rounded, matrix, area, Ink: ink, Amount: radius, LineWidth: lineWidth,
            Bounds: area.Shrink(-lineWidth).Transform(matrix)));
    }

    /// <summary>
    /// Draws a picture's clockwise sector from twelve o'clock, <paramref name="share"/> of the whole.
    /// </summary>
    public void DrawSector(Sprite sprite, Rect area, Tint tint, float share)
    {
        var raster = sprite.RasterFor(Detail * area.Width / sprite.Size.X);
        var toArea = Matrix3x2.CreateScale(area.Size / raster.Size) * Matrix3x2.CreateTranslation(area.Min);
        var matrix = toArea * Transform * toDevice;
        var whole = new Rect(default, raster.Size);
        Put(new(StrokeKind.Sector, matrix, whole, raster, Tint: TintOf(tint), Opacity: Opacity, Amount: share,
            Bounds: whole.Transform(matrix)));
    }

    /// <summary>Keeps drawing inside an area until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect area)
    {
        var matrix = Transform * toDevice;
        Put(new(StrokeKind.Clip, matrix, area, Bounds: area.Transform(matrix)));
    }

    public void PopClip() => Put(new(StrokeKind.Unclip, default, default));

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
        (Opacity, Greyed, PictureCount, RestingScale) = (1, false, 0, 1);
    }

    internal void Draw(Raster raster, Rect area, Tint tint)
    {
        var matrix = Transform * toDevice;
        var onDevice = area.Transform(matrix);

        // A picture that shows at its own size is put on whole pixels, where it is sharpest and needs no filter.
        var exact = matrix is { M12: 0, M21: 0, M11: > 0, M22: > 0 }
            && (onDevice.Size - raster.Size).LengthSquared() < 0.6f;
        if (exact)
            (matrix, area) = (Matrix3x2.Identity, new(Snap(onDevice.Min), raster.Size));

        Put(new(StrokeKind.Picture, matrix, area, raster, Tint: TintOf(tint), Opacity: Opacity, Exact: exact,
            Bounds: area.Transform(matrix)));
    }

    internal void Draw(Atlas atlas, int index, Rect area, Tint tint)
    {
        var matrix = Transform * toDevice;
        Put(new(StrokeKind.Atlas, matrix, area, atlas, atlas.Places[index], TintOf(tint), Opacity,
            Bounds: area.Transform(matrix)));
    }

    /// <summary>
    /// Keeps the strokes that follow instead of drawing them, in the pixels of a layer: <paramref name="toLayer"/>
    /// takes the place of the screen's scale and offset.
    /// </summary>
    internal void BeginRecording(List<Stroke> strokes, Matrix3x2 toLayer)
    {
        (recording, deviceBeforeRecording, toDevice) = (strokes, toDevice, toLayer);
    }

    internal void EndRecording() => (recording, toDevice) = (null, deviceBeforeRecording);

    /// <summary>Draws a kept stroke, moved by whole pixels.</summary>
    internal void Replay(SKCanvas target, in Stroke stroke, Vector2 offset)
    {
        var matrix = offset == default ? stroke.Matrix : stroke.Matrix * Matrix3x2.CreateTranslation(offset);
        if (stroke.Kind == StrokeKind.Unclip)
        {
            target.Restore();
            return;
        }

        if (stroke.Kind == StrokeKind.Clip)
            target.Save();
        UseMatrix(target, matrix);
        switch (stroke.Kind)
        {
            case StrokeKind.Picture:
                PaintPicture(target, stroke);
                break;
            case StrokeKind.Sliced:
                target.DrawImageNinePatch(((Raster)stroke.Pixels!).ImageFor(gpu),
                    SKRectI.Round(stroke.Source.ToSkia()), stroke.Area.ToSkia(), SKFilterMode.Linear,
                    PaintFor(stroke.Tint, stroke.Opacity));
                break;
            case StrokeKind.Rounded:
                (shapes.Color, shapes.IsStroke, shapes.StrokeWidth) =
                    (stroke.Ink, stroke.LineWidth > 0, stroke.LineWidth);
                target.DrawRoundRect(stroke.Area.ToSkia(), stroke.Amount, stroke.Amount, shapes);
                break;
            case StrokeKind.Sector:
                PaintSector(target, stroke);
                break;
            case StrokeKind.Atlas:
                target.DrawImage(((Atlas)stroke.Pixels!).Raster.ImageFor(gpu), stroke.Source.ToSkia(),
                    stroke.Area.ToSkia(), Smooth, PaintFor(stroke.Tint, stroke.Opacity));
                break;
            case StrokeKind.Clip:
                target.ClipRect(stroke.Area.ToSkia());
                break;
        }
    }

    /// <summary>Puts a layer's pixels on the canvas, with their top left corner on a whole pixel.</summary>
    internal void DrawLayer(SKImage layer, Vector2 topLeft)
    {
        canvas.ResetMatrix();
        canvas.DrawImage(layer, topLeft.X, topLeft.Y, SKSamplingOptions.Default);
    }

    void PaintPicture(SKCanvas target, in Stroke stroke)
    {
        var raster = (Raster)stroke.Pixels!;
        var paint = PaintFor(stroke.Tint, stroke.Opacity);

        // A backdrop is most of a frame's pixels, and needs no blending with what it hides. A picture on a shared
        // page is blended all the same, for the smoothing of its edges takes in the page around it.
        var (image, source) = raster.PlaceFor(gpu);
        var whole = source.Width == image.Width && source.Height == image.Height;
        paint.BlendMode = raster.IsOpaque && whole && paint.Color.Alpha == 255 ? SKBlendMode.Src : SKBlendMode.SrcOver;
        target.DrawImage(image, source, stroke.Area.ToSkia(), stroke.Exact ? SKSamplingOptions.Default : Smooth, paint);
        paint.BlendMode = SKBlendMode.SrcOver;
    }

    void PaintSector(SKCanvas target, in Stroke stroke)
    {
        var raster = (Raster)stroke.Pixels!;
        var paint = PaintFor(stroke.Tint, stroke.Opacity);
        paint.Shader = raster.ShaderFor(gpu);
        paint.IsAntialias = true;
        target.DrawArc(stroke.Area.Shrink(-raster.Size.Length() / 4).ToSkia(), -90, 360 * stroke.Amount,
            useCenter: true, paint);
        paint.IsAntialias = false;
        paint.Shader = null;
    }

    /// <summary>
    /// The nearest whole pixel, halves rounded up, so that a picture moved by whole pixels lands on the same one.
    /// </summary>
    internal static Vector2 Snap(Vector2 point) => new(MathF.Floor(point.X + 0.5f), MathF.Floor(point.Y + 0.5f));

    void Put(in Stroke stroke)
    {
        if (recording is not null)
        {
            recording.Add(stroke);
            return;
        }

        if (stroke.IsPicture)
            PictureCount++;
        Replay(canvas, stroke, default);
    }

    Tint TintOf(Tint tint) => tint with { Greyed = tint.Greyed || Greyed };

    static void UseMatrix(SKCanvas target, Matrix3x2 m) =>
        target.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    SKPaint PaintFor(Tint tint, float opacity)
    {
        pictures.Color = (Color.White with { A = tint.Multiply.A }).ToSkia(opacity);
        var colours = new Tint(tint.Multiply with { A = 255 }, tint.Lift with { A = 255 }, tint.Greyed);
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
