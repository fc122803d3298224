namespace Piltor.Engine.Text;

public enum FontWeight { Medium = 500, Bold = 700, Black = 900 }

public enum TextAlign { Right, Centre, Left }

/// <param name="Size">In design pixels.</param>
public sealed record TextStyle(float Size, Color Color, FontWeight Weight = FontWeight.Medium)
{
    public Color Outline { get; init; }

    public float OutlineWidth { get; init; }

    public TextAlign Align { get; init; } = TextAlign.Centre;

    /// <summary>The base direction. Signed numbers, addresses and codes read wrongly right to left.</summary>
    public bool LeftToRight { get; init; }

    /// <summary>
    /// Shows the digits as Latin ones, as addresses, codes and versions are written. Elsewhere a part of a text shows
    /// them so when it is put between U+2066 and U+2069, which also keep it left to right.
    /// </summary>
    public bool LatinDigits { get; init; }

    /// <summary>Breaks lines at the width of the box. Without it, a line that is too long is shrunk.</summary>
    public bool Wraps { get; init; }

    internal float Across => Align switch { TextAlign.Left => 0, TextAlign.Right => 1, _ => 0.5f };
}
