/*
 * Lays out the top strip as one row: the profile with its level and experience, a spacer, the
 * trophy and coin counters, and the given buttons. The labels and the bar are bound to a
 * HUDController, which is attached to the finished strip and fills them from then on. Clicks on
 * the profile and on the coins go to the menu controller.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Frame;

/// <summary>The strip along the top: who the player is, and what they have.</summary>
public static class Header
{
    /// <summary>
    /// UpgradeHand measures against this too: a card whose centre is not below the strip counts as
    /// out of view.
    /// </summary>
    public const float Height = 72;

    /// <param name="buttons">Round buttons for its left end.</param>
    /// <param name="purse">The pistachio that coins fly to.</param>
    public static GameObject Build(MainMenuController menu, GameObject[] buttons, out GameObject purse)
    {
        // Made before the tree, because the out arguments below write straight into its fields.
        var hud = new HUDController();
        return Group("Header",
            Picture("Sprites/Menu/bar").Stretched().Floating().Turned(180),
            Row([
                Row(
                    Icon("level", 62).Holding(Number("", Theme.Outlined(24)).Named("Level").As(out hud.Level)),
                    Column(
                        Text("", Theme.Outlined(22) with { Align = TextAlign.Right }).Named("Name").Sized(240, 30)
                            .As(out hud.PlayerName),
                        Bar(Theme.Turquoise, 240, 20).Named("Experience").As(out hud.ExpSlider)).Spaced(1))
                    .Spaced(8).Clickable("Profile", menu.ProfileClick),
                Spacer(),
                Counter(Icon("trophy", 54), 150, out hud.Trophy).Named("Trophies"),
                Counter(Icon("pistachio", 54).As(out purse), 190, out hud.Gold).Clickable("Coins", menu.Shopclick),
                .. buttons.Select(button => button.Sized(58, 58))])
                .Spaced(16).Padded(new Edges(16, 0, 14, 6)).Stretched())
            .Sized(height: Height).Docked(Anchor.Top).With(new PointerTarget(), hud);
    }

    /// <summary>
    /// The padding of 50 keeps the number clear of the icon, which is pinned over the plate's right
    /// end.
    /// </summary>
    static GameObject Counter(GameObject icon, float width, out Label count) =>
        Plate(Theme.Pill, Number().As(out count)).Sized(width, 44).Padded(new Edges(16, 2, 50, 2))
            .Holding(icon.Pinned(Anchor.Right, 8));
}
