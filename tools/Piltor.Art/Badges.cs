/*
 * Makes thirty SVG badges, three for each number from 1 to 10: a drop for the cost, and a blue and
 * a red tile for the level. Save turns the number into path data through Digits, once per font
 * size, and its local Write wraps a ground from Drop or Tile and those digits in one SVG. As the
 * badges hold paths instead of text, showing them needs no font.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Piltor.Art;

/// <summary>Writes the numbered cost and level badges, with the typeface's Persian digits as outlines.</summary>
static class Badges
{
    const int Highest = 10;

    const string Drop = """
          <path d="M24,2C31,12 45,19 45,33A21,19 0 0 1 3,33C3,19 17,12 24,2Z" fill="#A3164A"/>
          <path d="M24,2C30,12 41,19 41,31A19,16 0 0 1 3,33C3,19 17,12 24,2Z" fill="#DB2B63"/>
          <path d="M8.5,29Q10,22 17,16.5" fill="none" stroke="#FF9DB8" stroke-width="3" stroke-linecap="round"/>
          <path d="M24,2C31,12 45,19 45,33A21,19 0 0 1 3,33C3,19 17,12 24,2Z"
                fill="none" stroke="#3A2418" stroke-width="3"/>
        """;

    public static void Save(string folder)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "fonts", "Vazirmatn-FD-Black.ttf");
        // Without the font no badge is written; FileNotFoundException is an IOException, so the
        // program prints its message and returns 1.
        using var typeface = SKTypeface.FromFile(file) ?? throw new FileNotFoundException($"There is no '{file}'.");
        using var costFont = new SKFont(typeface, 33);
        using var levelFont = new SKFont(typeface, 24);
        for (var number = 1; number <= Highest; number++)
        {
            var cost = Digits(costFont, number, new(24, 32));
            var level = Digits(levelFont, number, new(17, 16));
            Write($"Numbers/ElixirCount{number}", 48, 54, Drop, cost);
            Write($"CardLevels/spr_blue_level{number}", 34, 34, Tile("#2F7DE1", "#1F57A8", "#7DB4F5"), level);
            Write($"CardLevels/spr_red_level{number}", 34, 34, Tile("#DE4040", "#A0262E", "#F58F86"), level);
        }

        void Write(string name, int width, int height, string ground, string digits)
        {
            // The name brings a subfolder, such as CardLevels, so the folder to create is taken
            // from the whole path.
            var path = Path.Combine(folder, name + ".svg");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, $"""
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" stroke-linejoin="round">
                  <!-- A numbered badge, written by the art tool's badges command. -->
                {ground}
                  <path d="{digits}" fill="#3A2418" stroke="#3A2418" stroke-width="4"/>
                  <path d="{digits}" fill="#FFFFFF"/>
                </svg>

                """);
        }
    }

    /// <summary>
    /// The colour covers 26 of the shade's 31 units of height, which leaves a darker lip of 5 at
    /// the bottom. The last stroke reaches from 0.25 to 33.75, just inside the 34-unit box.
    /// </summary>
    static string Tile(string colour, string shade, string highlight) => $"""
          <rect x="1.5" y="1.5" width="31" height="31" rx="8" fill="{shade}"/>
          <rect x="1.5" y="1.5" width="31" height="26" rx="8" fill="{colour}"/>
          <path d="M5.5,12Q5,5 12,5.5" fill="none" stroke="{highlight}" stroke-width="2" stroke-linecap="round"/>
          <rect x="1.5" y="1.5" width="31" height="31" rx="8" fill="none" stroke="#3A2418" stroke-width="2.5"/>
        """;

    static string Digits(SKFont font, int number, SKPoint centre)
    {
        // This cut of the typeface draws ASCII digits as Persian ones.
        using var outline = font.GetTextPath(number.ToString(CultureInfo.InvariantCulture), SKPoint.Empty);
        // Centres the drawn shape itself: one that spans 2 to 14 has its middle at 8, and moves 16
        // to the right to reach 24.
        var bounds = outline.TightBounds;
        outline.Transform(SKMatrix.CreateTranslation(centre.X - bounds.MidX, centre.Y - bounds.MidY));
        // Cuts, without rounding, what follows the second decimal, so 12.34567 becomes 12.34.
        return Regex.Replace(outline.ToSvgPathData(), @"(?<=\.\d\d)\d+", "");
    }
}
