namespace Piltor.Engine.Ui.Layouts;

/// <summary>Says where an interface object goes. Each method returns the object it was given.</summary>
public static class Placing
{
    extension(GameObject target)
    {
        public GameObject Sized(float? width = null, float? height = null)
        {
            (target.Box.Width, target.Box.Height) = (width ?? target.Box.Width, height ?? target.Box.Height);
            return target;
        }

        /// <summary>Covers the parent, less a margin.</summary>
        public GameObject Stretched(Edges margin = default)
        {
            var box = target.Box;
            (box.AnchorMin, box.AnchorMax) = (Anchor.TopLeft, Anchor.BottomRight);
            (box.OffsetMin, box.OffsetMax) = (margin.TopLeft, margin.TopLeft - margin.Total);
            return target;
        }

        /// <summary>Floats with its own corner, edge or centre on the parent's, then moved right and down.</summary>
        public GameObject Pinned(Vector2 anchor, float x = 0, float y = 0)
        {
            var box = target.Box;
            box.AnchorMin = box.AnchorMax = box.Align = anchor;
            box.OffsetMin = box.OffsetMax = new(x, y);
            return target.Floating();
        }

        /// <summary>Floats along the whole of one edge of the parent, such as <see cref="Anchor.Top"/>.</summary>
        public GameObject Docked(Vector2 edge, float x = 0, float y = 0)
        {
            var along = edge.X == 0.5f ? new Vector2(0.5f, 0) : new Vector2(0, 0.5f);
            var box = target.Pinned(edge, x, y).Box;
            (box.AnchorMin, box.AnchorMax) = (edge - along, edge + along);
            return target;
        }

        /// <summary>Takes no room in the parent, and ignores its padding.</summary>
        public GameObject Floating()
        {
            target.Box.Floating = true;
            return target;
        }

        public GameObject Padded(Edges padding)
        {
            target.Box.Padding = padding;
            return target;
        }

        public GameObject Padded(float horizontal, float vertical) => target.Padded(new Edges(horizontal, vertical));

        /// <summary>Takes a share of the room that its row or column has left.</summary>
        public GameObject Growing(float share = 1)
        {
            target.Box.Grow = share;
            return target;
        }

        public GameObject Clipping()
        {
            target.Box.Clips = true;
            return target;
        }

        /// <summary>Sets the gap between the children of a row or column.</summary>
        public GameObject Spaced(float spacing) => target.Set<Line>(line => line.Spacing = spacing);

        /// <summary>Says where the children of a row or column gather: along it, and across it.</summary>
        public GameObject Gathered(Gather along, Gather? across = Gather.Centre) =>
            target.Set<Line>(line => (line.Along, line.Across) = (along, across));

        public GameObject Tinted(Color color) => target.Set<Graphic>(graphic => graphic.Color = color);
    }
}
