/*
 * An RGBA colour of four bytes, with blending and fading that round to the nearest byte, and a
 * conversion to Skia's type.
 */
using SkiaSharp;

namespace Piltor.Engine.Drawing;

public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static Color White => new(255, 255, 255);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public float Alpha => A / 255f;

    /// <summary>An opaque colour from its 0xRRGGBB form.</summary>
    public static Color Hex(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Color Lerp(Color from, Color to, float t)
    {
        return new(Mix(from.R, to.R), Mix(from.G, to.G), Mix(from.B, to.B), Mix(from.A, to.A));

        // The clamp stops a t beyond 0 to 1 from wrapping the byte: 200 to 255 at t = 2 gives
        // 310.5, held at 255.
        byte Mix(byte a, byte b) => (byte)Math.Clamp(float.Lerp(a, b, t) + 0.5f, 0, 255);
    }

    public Color WithAlpha(float alpha) => this with { A = (byte)Math.Clamp(alpha * 255 + 0.5f, 0, 255) };

    /// <summary>
    /// Opacity multiplies the colour's own alpha: 128 at 0.5 becomes 64.
    /// </summary>
    internal SKColor ToSkia(float opacity = 1) => new(R, G, B, WithAlpha(Alpha * opacity).A);
}
