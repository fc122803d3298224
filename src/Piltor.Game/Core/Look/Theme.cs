/*
 * Holds the shared look of the screens: sizes, sprite paths, colours, button looks, text styles
 * and interface sounds. Screens read the static members directly; Tap hands "tap" to Play, which
 * puts the name into a sound path for GameSound. The styles and button looks are built once from
 * the colours, when the class is initialised, so a later change of look needs new objects.
 */
namespace Piltor.Game.Core.Look;

/// <summary>A button's picture, and the outline that its caption takes.</summary>
public sealed record ButtonLook(string Name, Color Ink)
{
    /// <summary>
    /// Built from Name, so Primary gives Sprites/Ui/button_primary here and
    /// Sprites/Ui/round_primary from Disc; a new look needs a name that fits both.
    /// </summary>
    public string Plate => $"Sprites/Ui/button_{Name}";

    public string Disc => $"Sprites/Ui/round_{Name}";
}

/// <summary>The one look of every screen: plaster, tilework and a warm dark outline.</summary>
public static class Theme
{
    public const float Gap = 12;
    public const float ButtonHeight = 64;
    public const float FieldHeight = 56;

    public const string Panel = "Sprites/Ui/panel";
    public const string Ribbon = "Sprites/Ui/ribbon";
    public const string Card = "Sprites/Ui/card";
    public const string Well = "Sprites/Ui/well";
    public const string Pill = "Sprites/Ui/pill";
    public const string Bubble = "Sprites/Ui/bubble";
    public const string Star = "Sprites/Ui/star8";
    public const string Glow = "Sprites/Ui/glow";
    public const string Rays = "Sprites/Ui/rays";
    public const string Tiles = "Sprites/Ui/tiles";

    public static readonly Color Turquoise = Color.Hex(0x1FA6A8);
    public static readonly Color Lapis = Color.Hex(0x1D4E89);
    public static readonly Color Saffron = Color.Hex(0xF4B41A);
    public static readonly Color Pomegranate = Color.Hex(0xC8373F);
    public static readonly Color Pistachio = Color.Hex(0x93C054);
    public static readonly Color Brick = Color.Hex(0xC9825A);
    public static readonly Color Plaster = Color.Hex(0xF6E7C8);
    /// <summary>
    /// Keep this above the text styles. Static fields are set in the order they are written, and
    /// Body, Paragraph and Outlined read it, so a style placed higher would get an unset colour.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x3A2418);
    public static readonly Color Shade = Color.Hex(0x0B1A33).WithAlpha(0.72f);

    public static readonly ButtonLook Primary = new("primary", Color.Hex(0x7A4508));
    public static readonly ButtonLook Secondary = new("secondary", Color.Hex(0x0B4A50));
    public static readonly ButtonLook Positive = new("positive", Color.Hex(0x33521A));
    public static readonly ButtonLook Danger = new("danger", Color.Hex(0x64141C));
    /// <summary>
    /// The sprite name differs from the field name: Plate gives button_lapis, so renaming the field
    /// leaves the picture as it is.
    /// </summary>
    public static readonly ButtonLook Quiet = new("lapis", Color.Hex(0x0E2648));

    /// <summary>Dark text on plaster.</summary>
    public static readonly TextStyle Body = new(24, Ink, FontWeight.Bold);
    public static readonly TextStyle Paragraph = new(23, Ink) { Wraps = true };
    public static readonly TextStyle Note = new(19, Color.Hex(0x86603F));
    public static readonly TextStyle Warning = new(21, Pomegranate, FontWeight.Bold) { Wraps = true };

    /// <summary>
    /// Outlined widens the outline with the size: 34 gives 0.8 + 34/18, about 2.69, and the 24 of
    /// Caption about 2.13.
    /// </summary>
    public static readonly TextStyle Title = Outlined(34);
    public static readonly TextStyle Caption = Outlined(24);

    /// <summary>Plays the sound of a press.</summary>
    public static readonly Action Tap = () => Play("tap");

    /// <summary>Plays one of the sounds of Audios/SFX/Ui.</summary>
    public static void Play(string sound) => GameSound.Interface($"Audios/SFX/Ui/{sound}");

    /// <summary>Heavy, white and outlined: readable on anything.</summary>
    public static TextStyle Outlined(float size, Color? color = null) =>
        new(size, color ?? Color.White, FontWeight.Black) { Outline = Ink, OutlineWidth = 0.8f + size / 18 };
}
