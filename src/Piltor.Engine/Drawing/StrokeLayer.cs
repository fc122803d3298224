using System.Runtime.InteropServices;
using SkiaSharp;

namespace Piltor.Engine.Drawing;

/// <summary>
/// Keeps the strokes of a part of the screen that stay the same from one drawing to the next in one picture, and
/// draws that picture in their place. A stroke that changes is left out of it for a while and drawn over it, in its
/// turn; so is whatever would lie over such a stroke, and whatever falls outside the picture.
/// </summary>
/// <remarks>
/// The software renderer pays for every picture and every pixel it blends, so one picture instead of a hundred
/// is most of a scrolling page's cost.
/// </remarks>
sealed class StrokeLayer : IDisposable
{
    // A stroke is kept once it has stayed the same for this many drawings, so that an animation never is.
    const int Settling = 30;

    // Smoothing reaches this far past a stroke's bounds.
    const float Bleed = 1;

    readonly List<int> changedAt = [];
    readonly List<bool> kept = [];
    readonly List<bool> painted = [];
    readonly List<bool> clipsChanging = [];
    readonly List<Rect> drawnOver = [];
    List<Stroke> before = [];
    int drawing;
    SKSurface? surface;
    SKImage? picture;
    nint madeFor;
    Vector2 surfaceSize;

    /// <summary>How many pictures the last drawing took from the kept picture.</summary>
    public int KeptPictures { get; private set; }

    /// <summary>What is recorded for the next drawing.</summary>
    public List<Stroke> Strokes { get; private set; } = [];

    /// <summary>Readies <see cref="Strokes"/> for the next drawing's strokes.</summary>
    public void Begin()
    {
        (before, Strokes) = (Strokes, before);
        Strokes.Clear();
    }

    /// <summary>
    /// Draws the recorded strokes, whose pixels are those of a picture of <paramref name="size"/>, with the picture's
    /// top left corner at <paramref name="topLeft"/> on the painter's canvas.
    /// </summary>
    public void Show(Painter painter, Vector2 size, Vector2 topLeft)
    {
        drawing++;
        NoteChanges();
        ChooseKept(new Rect(default, size));

        // A picture made for another canvas, as when a copy of the screen is taken, is made again.
        var target = painter.Target;
        var context = target.Context?.Handle ?? 0;
        var keepsAny = kept.Contains(true);
        if (context != madeFor || !keepsAny)
            Forget();
        if (keepsAny && (picture is null || !Fits(size) || !HoldsKept()))
            Paint(painter, target, size, context);

        var usable = picture is not null;
        if (usable)
            painter.DrawLayer(picture!, topLeft);
        KeptPictures = 0;
        var shown = target.DeviceClipBounds;
        var onScreen = new Rect(new Vector2(shown.Left, shown.Top) - topLeft, new(shown.Width, shown.Height));
        for (var i = 0; i < Strokes.Count; i++)
        {
            var stroke = Strokes[i];
            if (!usable || !kept[i] || stroke.Kind is StrokeKind.Clip or StrokeKind.Unclip)
                painter.Replay(target, stroke, topLeft);
            else if (stroke.IsPicture)
                KeptPictures++;

            // The frame's count of pictures is of those that show, wherever they come from.
            if (stroke.IsPicture && stroke.Bounds.Overlaps(onScreen))
                painter.PictureCount++;
        }
    }

    /// <summary>Lets go of the pixels and of everything seen, as when the part leaves the screen.</summary>
    public void Dispose()
    {
        Forget();
        Strokes.Clear();
        before.Clear();
        changedAt.Clear();
        kept.Clear();
    }

    void Forget()
    {
        picture?.Dispose();
        surface?.Dispose();
        (picture, surface, madeFor) = (null, null, 0);
        painted.Clear();
    }

    bool Fits(Vector2 size) => surface is not null && surfaceSize == size;

    bool HoldsKept() => CollectionsMarshal.AsSpan(painted).SequenceEqual(CollectionsMarshal.AsSpan(kept));

    void NoteChanges()
    {
        // Once strokes come or go they cannot be matched up, and every one starts over.
        if (Strokes.Count != before.Count || changedAt.Count != Strokes.Count)
        {
            changedAt.Clear();
            changedAt.AddRange(Enumerable.Repeat(drawing, Strokes.Count));
            return;
        }

        for (var i = 0; i < Strokes.Count; i++)
        {
            if (!Strokes[i].Equals(before[i]))
                changedAt[i] = drawing;
        }
    }

    void ChooseKept(Rect area)
    {
        if (kept.Count != Strokes.Count)
        {
            kept.Clear();
            kept.AddRange(Enumerable.Repeat(false, Strokes.Count));
        }

        drawnOver.Clear();
        clipsChanging.Clear();
        for (var i = 0; i < Strokes.Count; i++)
        {
            var stroke = Strokes[i];
            var settled = drawing - changedAt[i] >= Settling;
            var keep = false;
            switch (stroke.Kind)
            {
                case StrokeKind.Clip:
                    clipsChanging.Add(!settled || clipsChanging is [.., true]);
                    break;
                case StrokeKind.Unclip:
                    if (clipsChanging.Count > 0)
                        clipsChanging.RemoveAt(clipsChanging.Count - 1);
                    break;
                default:
                    var bounds = stroke.Bounds.Shrink(-Bleed);
                    keep = settled && clipsChanging is not [.., true] && Inside(area, bounds) && !IsOver(bounds);
                    if (!keep)
                        drawnOver.Add(bounds);
                    break;
            }

            kept[i] = keep;
        }
    }

    // A kept stroke would be drawn before those that are not, so it may not lie over any of them.
    bool IsOver(Rect bounds)
    {
        foreach (var each in drawnOver)
        {
            if (each.Overlaps(bounds))
                return true;
        }

        return false;
    }

    static bool Inside(Rect area, Rect bounds) =>
        bounds.Min.X >= area.Min.X && bounds.Min.Y >= area.Min.Y && bounds.Max.X <= area.Max.X
        && bounds.Max.Y <= area.Max.Y;

    void Paint(Painter painter, SKCanvas target, Vector2 size, nint context)
    {
        picture?.Dispose();
        picture = null;
        if (!Fits(size))
        {
            surface?.Dispose();
            var info = new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
            surface = target.Context is { } gpu ? SKSurface.Create(gpu, budgeted: false, info) : SKSurface.Create(info);
            (madeFor, surfaceSize) = (context, size);
            if (surface is null)
                return;
        }

        var canvas = surface!.Canvas;
        canvas.Clear(SKColors.Transparent);
        var depth = canvas.SaveCount;
        for (var i = 0; i < Strokes.Count; i++)
        {
            if (kept[i] || Strokes[i].Kind is StrokeKind.Clip or StrokeKind.Unclip)
                painter.Replay(canvas, Strokes[i], default);
        }

        canvas.RestoreToCount(depth);
        canvas.ResetMatrix();
        picture = surface.Snapshot();
        painted.Clear();
        painted.AddRange(kept);
    }
}
