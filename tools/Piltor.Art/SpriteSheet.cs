/*
 * Lays pictures out in a near-square grid of equal cells, at most eight to a row.
 */
namespace Piltor.Art;

static class SpriteSheet
{
    /// <summary>The fewer the pictures, the larger each is shown.</summary>
    public static Sheet Of(IEnumerable<Sprite> pictures)
    {
        var sprites = pictures.ToList();
        if (sprites.Count == 0)
            throw new FileNotFoundException("There are no pictures there.");

        // Five pictures give three columns, each 1594 / 3 - 6 = 525 wide. The height follows the
        // picture that is tallest for its width, held between a fifth of the cell's width and all
        // of it.
        var columns = Math.Min(8, (int)Math.Ceiling(Math.Sqrt(sprites.Count)));
        var width = (Sheet.Width - Sheet.Gap) / columns - Sheet.Gap;
        var height = (int)(width * Math.Clamp(sprites.Max(sprite => sprite.Size.Y / sprite.Size.X), 0.2f, 1));
        var sheet = new Sheet();
        foreach (var sprite in sprites)
        {
            sheet.Cell($"{sprite.Name}  {sprite.Size.X}x{sprite.Size.Y}", new(width, height),
                (painter, area) => painter.Draw(sprite, area.Shrink(8).Fit(sprite.Size), Tint.None));
        }

        return sheet;
    }
}
