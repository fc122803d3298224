namespace Piltor.Engine.Ui;

public enum Filling { FromLeft, FromRight, FromBottom, Clockwise }

/// <summary>
/// A picture in a box. One with slice margins is stretched over the box; any other keeps its shape inside it,
/// unless it <see cref="Covers"/> the box.
/// </summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite
    {
        get;
        set
        {
            if (field?.Size != value?.Size)
                Layout.Invalidate();
            field = value;
        }
    } = sprite;

    public bool Greyed { get; set; }

    /// <summary>Fills the whole box, and loses what sticks out.</summary>
    public bool Covers { get; set; }

    public Filling Fill { get; set; }

    /// <summary>How much of the picture shows, 0 to 1.</summary>
    public float FillAmount { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    protected internal override Vector2 Measure(float room) =>
        Sprite is { } shown && !IsSliced(shown) ? shown.Size : default;

    protected internal override void Draw(Painter painter, Rect area)
    {
        if (Sprite is not { } shown || FillAmount == 0 || Color.A == 0 || area.Width <= 0 || area.Height <= 0)
            return;

        var tint = new Tint(Color, Greyed: Greyed);
        if (IsSliced(shown))
        {
            // Margins shrink with a box that is too small for them, so corners stay round.
            var room = area.Size / shown.Slice.Total;
            painter.DrawSliced(shown, Filled(area), tint, Math.Min(1, Math.Min(room.X, room.Y)));
            return;
        }

        var ratio = area.Size / shown.Size;
        var placed = Covers ? area.Place(shown.Size * Math.Max(ratio.X, ratio.Y), Anchor.Centre) : area.Fit(shown.Size);
        if (FillAmount < 1 && Fill == Filling.Clockwise)
        {
            painter.DrawSector(shown, placed, tint, FillAmount);
        }
        else if (FillAmount < 1 || Covers)
        {
            painter.PushClip(Filled(placed.Intersect(area)));
            painter.Draw(shown, placed, tint);
            painter.PopClip();
        }
        else
        {
            painter.Draw(shown, placed, tint);
        }
    }

    static bool IsSliced(Sprite sprite) => sprite.Slice != default;

    Rect Filled(Rect area) => Fill == Filling.FromBottom
        ? area.Place(area.Size with { Y = area.Height * FillAmount }, Anchor.Bottom)
        : area.Place(area.Size with { X = area.Width * FillAmount },
            Fill == Filling.FromRight ? Anchor.Right : Anchor.Left);
}
