using Piltor.Game.Menus.Cards.Collection;

namespace Piltor.Game.Menus.Wheel;

/// <summary>
/// Asks the cards page every frame whether the wheel is to be offered, until it has been. The page itself is
/// switched off whenever another page is in view, and the wheel is offered wherever the player is in the menu.
/// </summary>
public sealed class WheelOffer : Component
{
    CardPanelController? cards;
    PopupWindow? name;
    bool waited;

    protected override void OnFrame()
    {
        // One popup at a time: the name that a player out of the tutorial is asked for comes first. It is asked for
        // as the menu starts, so the offer waits a frame to see it open.
        name ??= Scene.Find("NamePopup")?.Get<PopupWindow>();
        if (!waited || name is { IsOpen: true })
        {
            waited = true;
            return;
        }

        cards ??= Scene.FindAll($"{ButtonName.Card}Page")
            .Select(page => page.GetInChildren<CardPanelController>()).FirstOrDefault(found => found is not null);
        if (!Exists(cards))
            return;

        cards.SetSpinner();
        Enabled = !cards.spinnerIsSet;
    }
}
