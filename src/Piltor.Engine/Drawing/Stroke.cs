using SkiaSharp;

namespace Piltor.Engine.Drawing;

enum StrokeKind { Picture, Sliced, Rounded, Sector, Atlas, Clip, Unclip }

/// <summary>
/// One thing that a painter puts on the canvas, with everything it takes, so that it can be kept, compared with
/// the same stroke of the frame before, and drawn later.
/// </summary>
/// <param name="Matrix">From <paramref name="Area"/>'s space to pixels.</param>
/// <param name="Pixels">The raster or atlas that a picture comes from.</param>
/// <param name="Source">The part of the pixels: an atlas's place, or the middle of a sliced picture.</param>
/// <param name="Ink">The colour of a rounded rectangle.</param>
/// <param name="Amount">A rounded rectangle's radius, or the share of a sector.</param>
/// <param name="Exact">A picture on whole pixels at its own size, which needs no smoothing.</param>
/// <param name="Bounds">What the stroke may cover, in pixels.</param>
readonly record struct Stroke(
    StrokeKind Kind,
    Matrix3x2 Matrix,
    Rect Area,
    object? Pixels = null,
    Rect Source = default,
    Tint Tint = default,
    float Opacity = 1,
    SKColor Ink = default,
    float Amount = 0,
    float LineWidth = 0,
    bool Exact = false,
    Rect Bounds = default)
{
    public bool IsPicture => Kind is StrokeKind.Picture or StrokeKind.Sliced or StrokeKind.Sector or StrokeKind.Atlas;
}
