/*
 * Builds the arena chooser's objects and wires them to an ArenaSelector, which does the turning
 * and picks the arena. The out arguments fill the selector's images, circle and buttons while the
 * tree is built, so it must be created first. Its Chosen event drives the name plate.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Arenas;

/// <summary>The round window on the next battle's arena, with its name and an arrow on either side.</summary>
public static class ArenaCircle
{
    const string Pictures = "Sprites/Arena/Circle";
    const float Frame = 330;
    const float Face = 300;

    /// <summary>
    /// The arrows follow this order: from School, the right one leads to Cinema and the left one to
    /// Neighbourhood, wrapping at the ends.
    /// </summary>
    static readonly OrderedDictionary<ArenaName, string> Titles = new()
    {
        [ArenaName.Neighbourhood] = "سر کوچه",
        [ArenaName.School] = "حیاط مدرسه",
        [ArenaName.Cinema] = "دم سینما",
    };

    public static GameObject Build()
    {
        var selector = new ArenaSelector
        {
            ArenaItems =
                [.. Titles.Keys.Select(name => new ArenaItem(name, Resource.Load<Sprite>($"{Pictures}/spr_{name}")))],
        };
        // Only the Faces group turns; the frame is its sibling and stays still. The second face
        // starts upside down and transparent, so that half a turn brings it upright.
        var circle = Group("ArenaCircle",
            Sunburst(520, Theme.Plaster.WithAlpha(0.5f)),
            Group("Window",
                Group("Faces",
                    Picture(null, Face).As(out selector.UpperImage),
                    Picture(null, Face).Turned(180).Faded(0).As(out selector.DownerImage))
                    .As(out selector.ArenaCircle),
                Picture($"{Pictures}/frame", Frame))
                .Clickable("Centre").As<ZarnButton>(out selector.CenterImageButton),
            Plate(Theme.Ribbon, Heading(size: 26).Named("Name").As(out Label title))
                .Sized(290, 58).Padded(new Edges(56, 2, 56, 8)).Pinned(Anchor.Bottom, y: 6),
            RoundButton("Left", "Sprites/Icons/arrow_left", Theme.Secondary).Pinned(Anchor.Left, -72)
                .As<ZarnButton>(out selector.LeftButton),
            RoundButton("Right", "Sprites/Icons/arrow_right", Theme.Secondary).Pinned(Anchor.Right, 72)
                .As<ZarnButton>(out selector.RightButton));

        // Subscribed before the selector is attached, because its OnCreate raises Chosen for the
        // first arena.
        selector.Chosen += name =>
        {
            title.Text = Titles[name];
            title.GameObject.Scaled(0.6f).ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        };
        return circle.With(selector);
    }
}
