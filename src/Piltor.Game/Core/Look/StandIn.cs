using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Core.Look;

/// <summary>
/// The look of what a phone would show in the game's place: plain and grey, so that nobody takes it for the game,
/// and marked as a trial.
/// </summary>
public static class StandIn
{
    /// <summary>The order of a banner's canvas: over the dialogs, which lie over all of the game.</summary>
    public const int BannerOrder = DialogOrder + 1;

    const int DialogOrder = 50;

    static readonly Color Paper = Color.Hex(0xF7F8FA);
    static readonly Color Edge = Color.Hex(0xC5CAD3);
    static readonly Color Graphite = Color.Hex(0x23272F);

    public static readonly Color Accent = Color.Hex(0x3D5A80);

    public static readonly TextStyle Title = new(24, Graphite, FontWeight.Bold) { Align = TextAlign.Right };
    public static readonly TextStyle Body = new(21, Graphite) { Align = TextAlign.Right, Wraps = true };
    public static readonly TextStyle Note = new(17, Color.Hex(0x667085)) { Align = TextAlign.Right };

    /// <summary>A notice for the top of the screen.</summary>
    /// <param name="kind">What it stands in for, such as a notification or a text message.</param>
    public static GameObject Banner(string kind, string title, string message) =>
        Sheet($"{kind} آزمایشی", title, Text(message, Body).Named("Message"), spacing: 2)
            .Named("Banner").Sized(600).Padded(24, 14).Pinned(Anchor.Top, y: 14);

    /// <summary>A sheet that covers the game, on a canvas of its own. Add it to the scene; destroy it after.</summary>
    public static GameObject Dialog(string name, string title, GameObject content, float width = 560) =>
        Cover(name,
            Sheet("آزمایشی است و هیچ پولی جابه‌جا نمی‌شود", title, content, spacing: 14)
                .Sized(width).Padded(32, 26).Pinned(Anchor.Centre))
            .Tinted(Color.Black.WithAlpha(0.6f)).With(new Canvas(DialogOrder));

    public static GameObject Button(string name, string caption, Action? clicked = null, bool primary = false) =>
        Outlined(primary ? Accent : Color.White, radius: 8).Sized(height: 52).Padded(28, 0)
            .Holding(Text(caption, new(21, primary ? Color.White : Accent, FontWeight.Bold)).Stretched())
            .Clickable(name, clicked);

    static GameObject Sheet(string note, string title, GameObject content, float spacing) =>
        Outlined(Paper, radius: 14).Named("Sheet").Holding(
            Column(Text(note, Note).Named("Note"), Text(title, Title).Named("Title"), content)
                .Spaced(spacing).Gathered(Gather.Start, across: null).Stretched());

    static GameObject Outlined(Color color, float radius) =>
        Patch(color, radius).Set<Shape>(shape => (shape.Border, shape.BorderWidth) = (Edge, 1.5f));
}
