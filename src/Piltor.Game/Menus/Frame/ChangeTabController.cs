using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Frame;

/// <summary>The strip of five pages. It slides to the one that was clicked; only pages in view are active.</summary>
public sealed class ChangeTabController(GameObject strip, GameObject[] Tabs) : Component
{
    const float SlideSeconds = 0.4f;
    const float SettleSeconds = 0.5f;

    ButtonName lastButtonName = ButtonName.Battle;
    Routine? switching;

    /// <param name="pages">In the order of <see cref="ButtonName"/>, which is right to left on screen.</param>
    public static GameObject Build(params GameObject[] pages)
    {
        GameObject[] tabs = [.. pages.Select((page, i) =>
            Layer($"{(ButtonName)i}Page", page.Stretched()).Clipping().At(-i * Screen.Width, 0))];
        var strip = Layer("Strip", tabs).At((int)ButtonName.Battle * Screen.Width, 0);
        return Layer("Pages", strip).Stretched(new(0, Header.Height, 0, TabBar.Height))
            .With(new ChangeTabController(strip, tabs));
    }

    /// <summary>Slides to the battle page, unless it is the page in view; says whether it did.</summary>
    public bool GoHome()
    {
        if (lastButtonName == ButtonName.Battle)
            return false;

        MainMenuController.Click(ButtonName.Battle);
        return true;
    }

    public IEnumerable<Wait> SetDelay(ClickMessage message)
    {
        var page = (int)message.ButtonClickedName;

        // From wherever the strip is now, which is between two pages when a slide is interrupted.
        var here = strip.LocalPosition.X / Screen.Width;
        Show(Math.Min(page, (int)MathF.Floor(here)), Math.Max(page, (int)MathF.Ceiling(here)));
        if (message.ButtonClickedName != lastButtonName)
            Theme.Play("swipe");
        lastButtonName = message.ButtonClickedName;
        strip.ShiftTo(page * Screen.Width, 0, SlideSeconds).Eased(Ease.OutCubic).InRealTime();

        yield return Wait.RealSeconds(SettleSeconds);
        Show(page, page);
    }

    // Listening from creation, ahead of the pages, means that a page is active by the time it hears of its click.
    protected override void OnCreate() => this.Listen<ClickMessage>(message =>
    {
        switching?.Stop();
        switching = StartRoutine(SetDelay(message));
    });

    protected override void OnStart() => Show((int)lastButtonName, (int)lastButtonName);

    void Show(int first, int last)
    {
        for (var i = 0; i < Tabs.Length; i++)
            Tabs[i].IsActive = i >= first && i <= last;
    }
}
