/*
 * Opens a popup for the tapped collection tile and lets its card be offered to the deck. A
 * CardPanelPopupMessage fills lastTap and CurrentModel before the popup opens. UseClick then
 * closes it, ends view mode and sends CurrentModel as ChangeDeckSender, to which the deck slots
 * and the slot prompt listen.
 */
using Piltor.Game.Menus.Cards.Information;

namespace Piltor.Game.Menus.Cards.Collection;

/// <summary>The popup of a collection tile, from which its card can be put into the deck.</summary>
public sealed class CardPanelPopUpController : TilePopup
{
    static readonly RunLocal<CardMessage?> lastTap = new();

    public Button UseButton = null!;

    /// <summary>The tile that was tapped last.</summary>
    public static GameObject? CardObject => lastTap.Value?.CardObjet;

    /// <summary>The card that was tapped last.</summary>
    public static CardModel? Model => lastTap.Value?.Card;

    public CardModel CurrentModel { get; private set; } = new();

    protected override CardModel Shown => CurrentModel;

    public static GameObject Build()
    {
        var popup = new CardPanelPopUpController();
        return popup.BuildPopup("CardPopup",
            Choice("Use", "استفاده", Theme.Primary, popup.UseClick).As(out popup.UseButton));
    }

    public void UseClick()
    {
        Close();
        // View mode must be off before the message goes out: the slots' trembling and the prompt's
        // wait both end as soon as ViewMoode is true.
        CardPanelController.ViewMoode = false;
        Message.Send(StaticValue.ChangeDeckSender, new CardMessage { Card = CurrentModel });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        this.Listen<CardMessage>(StaticValue.CardPanelPopupMessage, message =>
        {
            CardInfoPopupContainer.Instace.IsOwner = message.IsOwner;
            (lastTap.Value, CurrentModel) = (message, message.Card);
            Open(message, message.IsOwner);
            UseButton.Interactable = message.IsOwner;
        });
    }
}
