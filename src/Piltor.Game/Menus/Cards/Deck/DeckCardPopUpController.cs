/*
 * Keeps the card of the last tapped deck tile and opens the popup on it as one the player owns.
 */
using Piltor.Game.Menus.Cards.Information;

namespace Piltor.Game.Menus.Cards.Deck;

/// <summary>The popup of a deck tile.</summary>
public sealed class DeckCardPopUpController : TilePopup
{
    public CardModel Model { get; private set; } = new();

    protected override CardModel Shown => Model;

    public static GameObject Build() => new DeckCardPopUpController().BuildPopup("DeckPopup");

    public override void Infoclick()
    {
        // A collection tile's popup may have left this false, so it is set again before the base
        // call.
        CardInfoPopupContainer.Instace.IsOwner = true;
        base.Infoclick();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        this.Listen<CardMessage>(StaticValue.DeckCardPanelPopupMessage, message =>
        {
            Model = message.Card;
            Open(message, owned: true);
        });
    }
}
