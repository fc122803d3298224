using Piltor.Game.Menus.Cards.Collection;

namespace Piltor.Game.Menus.Wheel;

/// <summary>
/// Asks the cards page every frame whether the wheel is to be offered, until it has been. The page itself is
/// switched off whenever another page is in view, and the wheel is offered wherever the player is in the menu.
/// </summary>
public sealed class WheelOffer : Component
{
    CardPanelController? cards;

    protected override void OnFrame()
    {
        cards ??= Scene.FindAll($"{ButtonName.Card}Page")
            .Select(page => page.GetInChildren<CardPanelController>()).FirstOrDefault(found => found is not null);
        if (!Exists(cards))
            return;

        cards.SetSpinner();
        Enabled = !cards.spinnerIsSet;
    }
}
