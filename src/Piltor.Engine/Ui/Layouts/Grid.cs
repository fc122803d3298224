/*
 * Measure and Arrange count the same children, those that take room, so the block's width and its
 * right edge agree; rows start at the area's top.
 */
namespace Piltor.Engine.Ui.Layouts;

/// <summary>Equal cells in rows that run right to left, centred as a block.</summary>
public sealed class Grid(int columns, Vector2 cell, Vector2 spacing) : Arrangement
{
    internal override Vector2 Measure(float room)
    {
        // Rounds up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
        var rows = (GameObject.Children.Count(Layout.TakesRoom) + columns - 1) / columns;
        // The gap after the last cell is taken off, and the floor of zero covers a grid without
        // rows.
        return Vector2.Max(new Vector2(columns, rows) * (cell + spacing) - spacing, default);
    }

    internal override void Arrange(Rect area)
    {
        var right = area.Centre.X + Measure(area.Width).X / 2;
        for (int i = 0, placed = 0; i < GameObject.Children.Count; i++)
        {
            if (!Layout.TakesRoom(GameObject.Children[i]))
                continue;
            // Counts placed children, not i, so hidden or floating ones leave no empty cell.
            var (row, column) = Math.DivRem(placed++, columns);
            var corner = new Vector2(right - cell.X, area.Min.Y) + new Vector2(-column, row) * (cell + spacing);
            Layout.Place(GameObject.Children[i], new(corner, cell));
        }
    }
}
