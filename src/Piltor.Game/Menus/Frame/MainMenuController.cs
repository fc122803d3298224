/*
 * Turns button presses into messages, so that the bars need no reference to the pages. The tab
 * methods pass through the static Click, which other classes call too, while the profile sends its
 * own message with the current player in it.
 */
namespace Piltor.Game.Menus.Frame;

public sealed class MainMenuModel : Model;

/// <summary>Announces the buttons of the bottom bar, for the pages to answer.</summary>
public sealed class MainMenuController : Controller<MainMenuModel>
{
    public static void Click(ButtonName button) => Message.Send(new ClickMessage { ButtonClickedName = button });

    public void Shopclick() => Click(ButtonName.Shop);

    public void Cardclick() => Click(ButtonName.Card);

    public void BattelClick() => Click(ButtonName.Battle);

    public void OtherClick() => Click(ButtonName.OtherClick);

    public void LeaderBordClick() => Click(ButtonName.Leaderboard);

    public void ProfileClick() =>
        Message.Send(StaticValue.OnePlayerClicked, new PlayerChangeMessage { Player = ValueUtility.Player });

    protected override void OnInitialize() { }
}
