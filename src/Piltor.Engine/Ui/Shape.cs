/*
 * Fills the box with Color, then draws the border over the fill with the same area and radius,
 * only when BorderWidth is above zero.
 */
namespace Piltor.Engine.Ui;

/// <summary>A flat, rounded rectangle over the whole box.</summary>
public sealed class Shape : Graphic
{
    public float Radius { get; set; }

    public Color Border { get; set; }

    public float BorderWidth { get; set; }

    protected internal override void Draw(Painter painter, Rect area)
    {
        painter.DrawRounded(area, Radius, Color);
        if (BorderWidth > 0)
            painter.DrawRounded(area, Radius, Border, BorderWidth);
    }
}
