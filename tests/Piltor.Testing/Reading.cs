using System.Text;
using Topten.RichTextKit;

namespace Piltor.Testing;

/// <summary>
/// A text as a Persian reader meets it on screen, laid out by the shaper that draws it: the line from right to left,
/// and each number or Latin word, with the signs and separators that stand between or beside it, as it shows, left
/// to right. So "1 سطح" in a right-to-left label reads as it is written, and "+24" reads "24+", as it shows.
/// </summary>
public static class Reading
{
    const string InNumbers = ".,:/+-٫٬";

    // Marks that only steer the direction, and show nothing.
    static readonly string[] Marks = ["\u200E", "\u200F", "\u061C", "\u2066", "\u2067", "\u2068", "\u2069"];

    public static string Of(Label label) => Of(label.Text, label.Style.LeftToRight);

    public static string Of(string text, bool leftToRight = false) =>
        string.Join('\n', text.Split(["\r\n", "\n"], default).Select(line => Line(line, leftToRight)));

    // Lines are read one by one, as the shaper lays out each line of a paragraph on its own.
    static string Line(string text, bool leftToRight)
    {
        var block = new TextBlock { BaseDirection = leftToRight ? TextDirection.LTR : TextDirection.RTL };
        block.AddText(text.Length == 0 ? " " : text, new Style { FontSize = 24 });
        var runes = text.EnumerateRunes().Select(rune => rune.ToString()).ToArray();
        var met = block.Lines.SelectMany(line => line.Runs)
            .SelectMany(run => Enumerable.Range(0, run.Length).Select(i => (
                At: run.Start + i,
                X: run.XCoord + Middle(run, i),
                Turn: run.Direction == TextDirection.RTL ? i : -i)))
            .Where(place => place.At < runes.Length && !Marks.Contains(runes[place.At]))
            .OrderByDescending(place => place.X).ThenBy(place => place.Turn)
            .Select(place => runes[place.At]);
        return Numbers(met);
    }

    // A character's edges are where it and the next one begin; the last one ends at the run's end.
    static float Middle(FontRun run, int i)
    {
        var rtl = run.Direction == TextDirection.RTL;
        var next = i + 1 < run.Length ? run.RelativeCodePointXCoords[i + 1] : rtl ? 0 : run.Width;
        return (run.RelativeCodePointXCoords[i] + next) / 2;
    }

    static bool Shown(char character) => char.IsDigit(character) || char.IsAsciiLetter(character);

    // Met from the right, a number's characters come last first: each is put back the way it shows.
    static string Numbers(IEnumerable<string> met)
    {
        var (read, number) = (new StringBuilder(), new List<string>());
        foreach (var character in met.Append(""))
        {
            if (character.Length > 0 && (Shown(character[0]) || InNumbers.Contains(character[0])))
            {
                number.Add(character);
                continue;
            }

            if (number.Exists(part => Shown(part[0])))
                number.Reverse();
            read.AppendJoin("", number).Append(character);
            number.Clear();
        }

        return read.ToString();
    }
}
