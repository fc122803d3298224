namespace Piltor.Engine.Ui.Layouts;

/// <summary>Where things gather. Across the screen, the start is on the right.</summary>
public enum Gather { Start, Centre, End }

/// <summary>A row that runs right to left, or a column. Children that grow share the room that is left.</summary>
public sealed class Line(bool vertical) : Arrangement
{
    public float Spacing { get; set; }

    /// <summary>Where the children stand along the line when none of them grows.</summary>
    public Gather Along { get; set; } = vertical ? Gather.Start : Gather.Centre;

    /// <summary>Where they stand across it. With none, those without a size of their own are stretched.</summary>
    public Gather? Across { get; set; } = vertical ? null : Gather.Centre;

    public bool LeftToRight { get; set; }

    IReadOnlyList<GameObject> Children => GameObject.Children;

    internal override Vector2 Measure(float room)
    {
        var (length, perGrow) = Lengths(room, vertical ? 0 : room);
        float breadth = 0, grown = 0;
        for (var i = 0; i < Children.Count; i++)
        {
            if (!Layout.TakesRoom(Children[i]))
                continue;
            var grow = Children[i].Box.Grow;
            var size = Turn(Layout.Measure(Children[i], vertical || grow == 0 ? room : perGrow * grow));
            breadth = Math.Max(breadth, size.Y);
            grown += grow > 0 ? size.X : 0;
        }

        return Turn(new(length + grown, breadth));
    }

    internal override void Arrange(Rect area)
    {
        var extent = Turn(area.Size);
        var (length, perGrow) = Lengths(area.Width, extent.X);
        var along = perGrow > 0 ? 0 : (extent.X - length) * (int)Along / 2;
        for (var i = 0; i < Children.Count; i++)
        {
            var child = Children[i];
            if (!Layout.TakesRoom(child))
                continue;

            var box = child.Box;
            var size = Turn(Layout.Measure(child, vertical || box.Grow == 0 ? area.Width : perGrow * box.Grow));
            if (box.Grow > 0)
                size.X = perGrow * box.Grow;
            if (Across is null && (vertical ? box.Width : box.Height) is null)
                size.Y = extent.Y;

            var corner = Turn(new(along, (extent.Y - size.Y) * (int)(Across ?? Gather.Centre) / 2));
            if (!LeftToRight)
                corner.X = area.Width - corner.X - Turn(size).X;
            Layout.Place(child, new(area.Min + corner, Turn(size)));
            along += size.X + Spacing;
        }
    }

    /// <summary>The length taken by gaps and by children that do not grow, and what one share of the rest is.</summary>
    (float Length, float PerGrow) Lengths(float room, float extent)
    {
        float length = 0, shares = 0, gap = 0;
        for (var i = 0; i < Children.Count; i++)
        {
            if (!Layout.TakesRoom(Children[i]))
                continue;
            var grow = Children[i].Box.Grow;
            length += gap + (grow > 0 ? 0 : Turn(Layout.Measure(Children[i], room)).X);
            shares += grow;
            gap = Spacing;
        }

        return (length, shares > 0 ? Math.Max(0, extent - length) / shares : 0);
    }

    /// <summary>Swaps between (x, y) and (along, across).</summary>
    Vector2 Turn(Vector2 vector) => vertical ? new(vector.Y, vector.X) : vector;
}
