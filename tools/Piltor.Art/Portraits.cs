/*
 * Builds three SVG pictures for each card in cards.json: a portrait, a grey copy of it and one
 * with a tighter crop. Write picks the crop, Compose sets the figure against the sky of its rarity
 * and lays the frame on top, and AsGroup turns each source file into an element that can be
 * nested. Grey works on the finished text of the portrait, so both share one composition. The
 * results go into the assets folder and replace those of the same name.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Piltor.Art;

/// <summary>Makes every card's pictures from its rig and the frame of its rarity.</summary>
static partial class Portraits
{
    /// <summary>
    /// Keyed by the rarity text of the card data; a rarity without an entry here makes Compose
    /// throw.
    /// </summary>
    static readonly Dictionary<string, (string Light, string Dark)> Skies = new()
    {
        ["Common"] = ("#D5F0E4", "#62B8B4"),
        ["Rare"] = ("#FFEDB0", "#EE9A3A"),
        ["Epic"] = ("#EBCDF2", "#9460C4"),
        ["Legendary"] = ("#FFF3C4", "#1FA6A8"),
    };

    // A card that brings a crowd shows several of its figure, from the back to the front, each with an offset in the
    // rig's pixels and a scale, within a crop of its own.
    static readonly Dictionary<string, (Rect Crop, (float X, float Y, float Scale)[] Figures)> Crowds = new()
    {
        ["GoatFlock"] = (new(-80, -178, 175, 210), [(-62, -46, 0.74f), (-8, -62, 0.7f), (6, 8, 0.94f)]),
    };

    /// <summary>The cards of the game's data, with their rarities.</summary>
    public static List<(string Name, string Rarity)> Cards()
    {
        var lenient =
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        using var data = JsonDocument.Parse(File.ReadAllText(Assets.PathOf("../data/cards.json")), lenient);
        // The list is filled before the method returns, because the elements can't be read once
        // the document is disposed.
        return [.. data.RootElement.GetProperty("Cards").EnumerateObject()
            .Select(card => (card.Name, card.Value.GetProperty("Rarity").GetString()!))];
    }

    public static void Write()
    {
        foreach (var (name, rarity) in Cards())
        {
            // A crowd's own crop wins, and its rig's portrait is then not looked up; for other
            // cards, a rig without one stops the run.
            var crop = Crowds.TryGetValue(name, out var crowd) ? crowd.Crop
                : Assets.Rig(name).Portrait ?? throw new InvalidDataException($"{name} has no data-portrait.");
            var portrait = Compose(name, rarity, crop);
            Save($"spr_{name}", portrait);
            Save($"Disabled/spr_{name}_gray", HexColor().Replace(portrait, Grey));

            // The hand shows cards small, so the face gets more of the room.
            Save($"InGame/spr_{name}", Compose(name, rarity, crop.Place(crop.Size * 0.94f, new(0.55f, 0.2f))));
        }
    }

    static string Compose(string name, string rarity, Rect crop)
    {
        var (light, dark) = Skies[rarity];

        // A little air above the head, which the frame would otherwise cut.
        var view = crop.Place(crop.Size * 1.1f, new(0.5f, 0.85f));
        // SVG applies the translation first, so the view's corner moves to 0,0 and its width is
        // then scaled to 150: a view 200 wide gives a scale of 0.75.
        var (scale, shift) = (150 / view.Width, -view.Min);
        return string.Create(CultureInfo.InvariantCulture, $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 150 180">
            <!-- Made by the art tool's "portraits" command. -->
            <defs>
            <radialGradient id="cardSky" cy=".4" r=".75"><stop stop-color="{light}"/><stop offset="1" stop-color="{dark}"/></radialGradient>
            <clipPath id="cardEdge"><rect x="4" y="4" width="142" height="172" rx="13"/></clipPath>
            </defs>
            <g clip-path="url(#cardEdge)">
            <rect width="150" height="180" fill="url(#cardSky)"/>
            <path d="M75-14l26 26h37v37l26 26-26 26v37h-37l-26 26-26-26H12v-37l-26-26 26-26V12h37z" fill="#FFFFFF" opacity=".22"/>
            <g transform="scale({scale:0.###}) translate({shift.X:0.#} {shift.Y:0.#})">{Figures(name)}</g>
            </g>
            {AsGroup($"Sprites/Cards/Frames/spr_{rarity}")}
            </svg>

            """);
    }

    static string Figures(string name)
    {
        var figure = AsGroup($"Rigs/{name}");
        if (!Crowds.TryGetValue(name, out var crowd))
            return figure;

        return string.Concat(crowd.Figures.Select(one => string.Create(CultureInfo.InvariantCulture,
            $"""<g transform="translate({one.X:0.#} {one.Y:0.#}) scale({one.Scale:0.###})">{figure}</g>""")));
    }

    /// <summary>What a picture shows at rest, as an element to put into another.</summary>
    static string AsGroup(string path)
    {
        var root = XElement.Load(Assets.PathOf(path + ".svg"));
        root.Descendants()
            .Where(shape => shape.Attribute("data-marker") is not null || shape.Attribute("display")?.Value == "none")
            .Remove();
        root.DescendantNodes().OfType<XComment>().Remove();
        // Must come after the markers are removed, since they are found by their data-marker
        // attribute.
        root.DescendantsAndSelf().Attributes().Where(a => a.Name.LocalName.StartsWith("data-")).Remove();
        root.Attribute("viewBox")?.Remove();
        // Keeping the namespace means that the renamed element is still SVG.
        root.Name = root.Name.Namespace + "g";
        return root.ToString(SaveOptions.DisableFormatting);
    }

    static string Grey(Match color)
    {
        // Three digits are doubled first: F80 becomes FF8800, or 255, 136 and 0, which weigh 76.5
        // + 80.24 + 0 = 156.74, cut to 156 and written as #9C9C9C.
        var digits = color.Groups[1].Value;
        var rgb =
            Color.Hex(Convert.ToInt32(digits.Length == 3 ? string.Concat(digits.Select(d => $"{d}{d}")) : digits, 16));
        var grey = (int)(0.3f * rgb.R + 0.59f * rgb.G + 0.11f * rgb.B);
        return $"#{grey:X2}{grey:X2}{grey:X2}";
    }

    static void Save(string name, string svg)
    {
        var file = Assets.PathOf($"Sprites/Cards/{name}.svg");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, svg);
    }

    /// <summary>
    /// Matches six or three hex digits with no further word character after them. The lookbehind
    /// spares references, so url(#add) keeps its target while a fill of #add turns grey.
    /// </summary>
    [GeneratedRegex("""(?<!href="|url\()#([0-9A-Fa-f]{6}|[0-9A-Fa-f]{3})\b""")]
    private static partial Regex HexColor();
}
