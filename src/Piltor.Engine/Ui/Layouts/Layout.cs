namespace Piltor.Engine.Ui.Layouts;

/// <summary>
/// Gives every active box its place. It runs only when something has changed and someone then looks, so a
/// frame that is not drawn costs no layout.
/// </summary>
public static class Layout
{
    static readonly RunLocal<bool> stale = new();

    public static void Invalidate() => stale.Value = true;

    /// <summary>Brings every canvas up to date. Reading a size or a position does this by itself.</summary>
    public static void Update()
    {
        if (!stale.Value)
            return;

        stale.Value = false;
        foreach (var canvas in Canvas.All)
            Place(canvas.GameObject, Screen.Area);
        stale.Value = false;
    }

    /// <summary>The size that an object would like, when it may be at most <paramref name="room"/> wide.</summary>
    internal static Vector2 Measure(GameObject target, float room)
    {
        var box = target.Box;
        if (box is { Width: { } width, Height: { } height })
            return new(width, height);

        var inner = (box.Width ?? room) - box.Padding.Total.X;
        var content = target.Get<Arrangement>()?.Measure(inner) ?? MeasureStacked(target, inner);
        content = Vector2.Max(content, target.Get<Graphic>()?.Measure(inner) ?? default) + box.Padding.Total;
        return new(box.Width ?? content.X, box.Height ?? content.Y);
    }

    internal static void Place(GameObject target, Rect inParent)
    {
        var box = target.Box;
        box.Place(inParent);

        var inner = box.PlacedArea.Shrink(box.Padding);
        var arrangement = target.Get<Arrangement>();
        arrangement?.Arrange(inner);
        for (var i = 0; i < target.Children.Count; i++)
        {
            var child = target.Children[i];
            if (child.IsActive && (arrangement is null || child.Box.Floating))
                PlaceByAnchors(child, child.Box.Floating ? box.PlacedArea : inner);
        }
    }

    internal static bool TakesRoom(GameObject child) => child.IsActive && !child.Box.Floating;

    static Vector2 MeasureStacked(GameObject parent, float room)
    {
        var size = Vector2.Zero;
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!TakesRoom(child))
                continue;
            var margins = child.Box.OffsetMin - child.Box.OffsetMax;
            size = Vector2.Max(size, Measure(child, room - margins.X) + margins);
        }

        return size;
    }

    static void PlaceByAnchors(GameObject child, Rect parent)
    {
        var box = child.Box;
        var slot = Rect.Between(
            parent.Min + parent.Size * box.AnchorMin + box.OffsetMin,
            parent.Min + parent.Size * box.AnchorMax + box.OffsetMax);
        var spans = box.AnchorMax - box.AnchorMin + box.OffsetMax - box.OffsetMin;
        var size = Vector2.Max(slot.Size, default);
        if (spans.X == 0 || spans.Y == 0)
        {
            var own = Measure(child, spans.X != 0 ? size.X : box.Floating ? Screen.Width : parent.Width);
            size = new(spans.X == 0 ? own.X : size.X, spans.Y == 0 ? own.Y : size.Y);
        }

        Place(child, slot.Place(size, box.Align));
    }
}

/// <summary>Places the children of its object, in place of their anchors.</summary>
public abstract class Arrangement : Component
{
    internal abstract Vector2 Measure(float room);

    internal abstract void Arrange(Rect area);
}
