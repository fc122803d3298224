/*
 * Builds the five tabs and marks the one whose page is showing. A click goes to the menu
 * controller, and the ClickMessage that it sends comes back to Select, so a page change announced
 * from elsewhere moves the mark as well.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Frame;

/// <summary>The bottom bar. An arch of tilework slides behind the button of the page that shows.</summary>
public sealed class TabBar : Component
{
    public const float Height = 76;
    const float TabWidth = 212;

    /// <summary>
    /// Filled by Tab in the order of the calls in Build. Select matches the index with the value of
    /// ButtonName, so a tab that is added or moved must keep the two in step.
    /// </summary>
    readonly List<GameObject> icons = [];
    GameObject arch = null!;

    public static GameObject Build(MainMenuController menu)
    {
        var bar = new TabBar();
        return Picture("Sprites/Menu/bar").Named("Tabs").Sized(height: Height).Docked(Anchor.Bottom)
            .Holding(
                Picture("Sprites/Menu/tab").Pinned(Anchor.Bottom).As(out bar.arch),
                Row(
                    bar.Tab("Shop", "shop", "فروشگاه", menu.Shopclick),
                    bar.Tab("Cards", "cards", "کارت‌ها", menu.Cardclick),
                    bar.Tab("Battle", "battle", "نبرد", menu.BattelClick),
                    bar.Tab("Social", "social", "دوستان", menu.OtherClick),
                    bar.Tab("Leaderboard", "leaderboard", "برترین‌ها", menu.LeaderBordClick)).Spaced(0))
            .With(new PointerTarget(), bar);
    }

    protected override void OnCreate()
    {
        this.Listen<ClickMessage>(message => Select(message.ButtonClickedName));
        // No click has come yet, so the mark is set here by hand.
        Select(ButtonName.Battle);
    }

    GameObject Tab(string name, string icon, string caption, Action clicked)
    {
        icons.Add(Icon(icon, 54));
        return Row(icons[^1], Heading(caption, 23)).Spaced(14).Sized(TabWidth, Height).Clickable(name, clicked);
    }

    void Select(ButtonName page)
    {
        // The arch rests in the middle, under Battle, with a shift of 0. A page one below Battle
        // in the enum gives 1 * 212 = 212, and one above it gives -212.
        arch.ShiftTo((ButtonName.Battle - page) * TabWidth, 0, 0.3f).Eased(Ease.OutCubic);
        foreach (var (i, icon) in icons.Index())
        {
            // Unselected icons are animated too, which brings the one marked before back to its
            // normal size and place.
            icon.ScaleTo(i == (int)page ? 1.25f : 1, 0.3f).Eased(Ease.OutBack);
            icon.ShiftTo(0, i == (int)page ? -6 : 0, 0.3f);
        }
    }
}
