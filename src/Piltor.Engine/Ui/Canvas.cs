/*
 * Keeps the enabled canvases sorted back to front and walks their object trees in two opposite
 * directions. DrawAll goes from the first canvas to the last: Draw decides what is skipped, and
 * DrawObject paints an object and then hands its children back to Draw. TargetAt goes from the
 * last to the first, so what is drawn on top is asked first. Both update the layout beforehand, as
 * they work from placed boxes.
 */
namespace Piltor.Engine.Ui;

/// <summary>The root of an interface. It covers the screen and is drawn over the world.</summary>
/// <param name="order">A canvas of higher order lies over one of lower order.</param>
public sealed class Canvas(int order = 0) : Component
{
    // Badges, shadows and outlines may stick out of their box by this much and still be drawn.
    internal const float Overhang = 24;

    internal static readonly Rect Everywhere = new(new(-1e9f), new(2e9f));

    static readonly RunLocal<List<Canvas>> all = new(() => []);

    internal static List<Canvas> All => all.Value;

    int Order { get; } = order;

    protected override void OnEnable()
    {
        // Keeps the list ascending and puts a newcomer after its equals: with orders 0, 0 and 5
        // present, another 0 goes in at index 2.
        All.Insert(All.Count(other => other.Order <= Order), this);
        Layout.Invalidate();
    }

    protected override void OnDisable() => All.Remove(this);

    internal static void DrawAll(Painter painter)
    {
        Layout.Update();
        foreach (var canvas in All)
            Draw(painter, canvas.GameObject, Matrix3x2.Identity, 1, Screen.Area, greyed: false);
    }

    /// <summary>The frontmost object at a point of the screen that takes the pointer.</summary>
    public static GameObject? TargetAt(Vector2 point)
    {
        Layout.Update();
        for (var i = All.Count - 1; i >= 0; i--)
        {
            if (TargetAt(All[i].GameObject, point) is { } target)
                return target;
        }

        return null;
    }

    static GameObject? TargetAt(GameObject target, Vector2 inParent)
    {
        // A matrix without an inverse, as at scale zero, leaves no area to hit.
        if (!target.IsActive || !Matrix3x2.Invert(target.LocalMatrix, out var toLocal))
            return null;

        var point = Vector2.Transform(inParent, toLocal);
        var inside = target.Box.PlacedArea.Contains(point);
        // Children may stick out of a box that does not clip, so they are tried even when the
        // point is outside it.
        for (var i = target.Children.Count - 1; i >= 0 && (inside || !target.Box.Clips); i--)
        {
            if (TargetAt(target.Children[i], point) is { } found)
                return found;
        }

        return inside && target.GetAll<PointerTarget>().Any(handler => handler.IsRunning) ? target : null;
    }

    static void Draw(Painter painter, GameObject target, Matrix3x2 parent, float opacity, Rect shown, bool greyed)
    {
        // Left above 1 on the way down, so a parent at 2 and a child at 0.5 give 1; DrawObject
        // limits only what the painter gets.
        opacity *= target.Opacity;
        if (!target.IsActive || opacity <= 0)
            return;

        var box = target.Box;
        var matrix = target.LocalMatrix * parent;
        var onScreen = box.PlacedArea.Transform(matrix);
        var inView = onScreen.Shrink(-Overhang).Overlaps(shown);
        // Without clipping, an object out of view is still walked, since its children may be in
        // view.
        if (box.Clips && !inView)
            return;

        greyed |= box.Greyed;
        // Anything but true from the layer, or no layer at all, means the object is drawn
        // directly.
        if (box.Layer?.Draw(painter, matrix, opacity, greyed) != true)
            DrawObject(painter, target, matrix, opacity, shown, greyed);
    }

    /// <summary>Draws an object's graphics and then its children.</summary>
    /// <param name="matrix">The object's own, to the screen.</param>
    internal static void DrawObject(
        Painter painter, GameObject target, Matrix3x2 matrix, float opacity, Rect shown, bool greyed)
    {
        var box = target.Box;
        var onScreen = box.PlacedArea.Transform(matrix);
        var inView = onScreen.Shrink(-Overhang).Overlaps(shown);
        (painter.Transform, painter.Opacity, painter.Greyed) = (matrix, Math.Min(opacity, 1), greyed);
        if (inView)
            DrawGraphics(painter, target);

        // Pushed after the object's own graphics, so the clip holds only for its children; the
        // narrowed area lets those scrolled out be skipped.
        if (box.Clips)
        {
            painter.PushClip(box.PlacedArea);
            shown = shown.Intersect(onScreen);
        }

        for (var i = 0; i < target.Children.Count; i++)
            Draw(painter, target.Children[i], matrix, opacity, shown, greyed);
        if (box.Clips)
            painter.PopClip();
    }

    static void DrawGraphics(Painter painter, GameObject target)
    {
        var matrix = painter.Transform;
        for (var i = 0; i < target.Components.Count; i++)
        {
            try
            {
                if (target.Components[i] is Graphic { IsRunning: true } graphic)
                    graphic.Draw(painter, target.Box.PlacedArea);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }

            // Outside the try, so a graphic that throws cannot pass its transform on to the next
            // one or to the clip.
            painter.Transform = matrix;
        }
    }
}
