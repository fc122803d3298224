using Piltor.Game.Commerce.Chat;
using Piltor.Game.Commerce.Invitations;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Social;

/// <summary>
/// The social page: a row of tabs over the one that is chosen, whose tab turns gold and stands forward. The chat is the
/// first.
/// </summary>
public sealed class SocialPage : Component
{
    readonly List<(GameObject Tab, GameObject Mark, GameObject Content)> tabs = [];

    public static GameObject Build() => Tabs(
        ("Chat", "گفتگوی همگانی", ChatBehaviour.Build()),
        ("Invitations", "دعوت دوستان", InvitationList.Build()));

    /// <param name="pages">Each with its name, its caption and what it shows.</param>
    static GameObject Tabs(params (string Name, string Caption, GameObject Content)[] pages)
    {
        var page = new SocialPage();
        return Group("Social",
                Column(
                    Row(pages.Select(each => page.Tab(each.Name, each.Caption, each.Content))).Named("Tabs"),
                    Group("Content", pages.Select(each => each.Content.Stretched())).Growing())
                .Spaced(8).Gathered(Gather.Start, across: Gather.Centre).Stretched(new(0, 14, 0, 14)))
            .With(page);
    }

    protected override void OnCreate() => Choose(0);

    GameObject Tab(string name, string caption, GameObject content)
    {
        var index = tabs.Count;
        var tab = Button($"{name}Tab", caption, Theme.Secondary, () => Choose(index)).WithChoiceMark(out var mark);
        tabs.Add((tab, mark, content));
        return tab;
    }

    void Choose(int chosen)
    {
        foreach (var (i, (tab, mark, content)) in tabs.Index())
        {
            content.IsActive = i == chosen;
            mark.MarkChosen(i == chosen);
            tab.ScaleTo(i == chosen ? 1.06f : 1, 0.15f);
        }
    }
}
