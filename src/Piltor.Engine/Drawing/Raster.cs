using SkiaSharp;

namespace Piltor.Engine.Drawing;

/// <summary>Pixels ready to draw, made at <paramref name="scale"/> pixels to the design pixel.</summary>
/// <remarks>The graphics context uploads an image on first use and keeps the texture while the image lives.</remarks>
sealed class Raster(SKImage image, float scale) : IDisposable
{
    public SKImage Image { get; } = image;

    public float Scale { get; } = scale;

    public Vector2 Size { get; } = new(image.Width, image.Height);

    public bool IsOpaque { get; init; }

    public SKShader Shader =>
        field ??= Image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal,
            new SKSamplingOptions(SKFilterMode.Linear));

    public void Dispose() => Image.Dispose();
}
