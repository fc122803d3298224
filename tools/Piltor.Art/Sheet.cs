/*
 * Collects a picture of fixed width whose height grows with its content. Heading and Cell reserve
 * their place at once through Take but only queue their drawing, and Save runs the queue in order
 * once the height is known. The cursor and the bottom are shared by these steps: Take moves the
 * cursor to the right, and NewRow sets it below the lowest edge so far.
 */
using System.Security;

namespace Piltor.Art;

/// <summary>A picture of captioned cells, which fill rows from left to right.</summary>
sealed class Sheet
{
    public const int Width = 1600;
    public const int Gap = 6;
    const int LineHeight = 20;

    static readonly Color Paper = Color.Hex(0xFBF6EA);
    static readonly Color Ground = Color.Hex(0xCFC6B4);
    static readonly Color Marked = Color.Hex(0xF7D27A);

    readonly List<Action<Painter>> drawings = [];
    Vector2 cursor = new(Gap);
    float bottom;

    public void Heading(string text)
    {
        NewRow();
        Write(text, Take(new(Width - 2 * Gap, LineHeight)), "bold");
        NewRow();
    }

    public void Cell(string caption, Vector2 size, Action<Painter, Rect> draw, bool marked = false)
    {
        var whole = Take(size + new Vector2(0, LineHeight));
        var area = whole with { Size = size };
        drawings.Add(painter =>
        {
            painter.DrawRounded(area, 4, marked ? Marked : Ground);
            // Keeps a drawing larger than its cell from running over the neighbours.
            painter.PushClip(area);
            draw(painter, area);
            painter.PopClip();
        });
        Write(caption, whole.Shrink(new(0, size.Y, 0, 0)), marked ? "bold" : "normal");
    }

    public void Save(string file)
    {
        var height = (int)bottom + Gap;
        // A bare file name has no folder part to create, so the path is made full first.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, Offscreen.Paint(Width, height, painter =>
        {
            painter.DrawRounded(new(0, 0, Width, height), 0, Paper);
            drawings.ForEach(draw => draw(painter));
        }));
    }

    /// <summary>
    /// Calling it twice in a row changes nothing more, since only Take moves the bottom.
    /// </summary>
    void NewRow() => cursor = new(Gap, bottom + Gap);

    Rect Take(Vector2 size)
    {
        if (cursor.X + size.X > Width)
            NewRow();

        var area = new Rect(cursor, size);
        (cursor.X, bottom) = (area.Max.X + Gap, Math.Max(bottom, area.Max.Y));
        return area;
    }

    void Write(string text, Rect area, string weight)
    {
        // The text is escaped, as a bare ampersand in a caption would break the SVG.
        var line = Sprite.FromSvg("caption", $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {(int)area.Width} {LineHeight}">
              <text x="2" y="15" font-family="sans-serif" font-size="14" font-weight="{weight}"
                    fill="#3A2418">{SecurityElement.Escape(text)}</text>
            </svg>
            """);
        drawings.Add(painter => painter.Draw(line, area, Tint.None));
    }
}
