using SkiaSharp;

namespace Piltor.Engine.Drawing;

/// <summary>Pixels ready to draw, made at <paramref name="scale"/> pixels to the design pixel.</summary>
/// <remarks>
/// Drawn by a graphics card, the pixels move into a texture on first use and leave main memory, where they would
/// otherwise be kept twice; the texture lives while the raster does. Drawing them in main memory again, as for a
/// capture of the screen, reads them back.
/// </remarks>
sealed class Raster(SKImage image, float scale) : IDisposable
{
    SKShader? shader;

    public SKImage Image { get; private set; } = image;

    public float Scale { get; } = scale;

    public Vector2 Size { get; } = new(image.Width, image.Height);

    public bool IsOpaque { get; init; }

    /// <summary>Its pixels are handed out beyond the screen, so they stay in main memory.</summary>
    public bool StaysInMemory { get; init; }

    /// <summary>The pixels to draw with on a canvas of this graphics context, or of none in main memory.</summary>
    public SKImage ImageFor(GRContext? gpu)
    {
        if (gpu is null || StaysInMemory || Image.IsTextureBacked || Image.ToTextureImage(gpu) is not { } texture)
            return Image;

        Image.Dispose();
        shader?.Dispose();
        (Image, shader) = (texture, null);
        return texture;
    }

    public SKShader ShaderFor(GRContext? gpu) =>
        shader ??= ImageFor(gpu).ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal,
            new SKSamplingOptions(SKFilterMode.Linear));

    public void Dispose()
    {
        shader?.Dispose();
        Image.Dispose();
    }
}
