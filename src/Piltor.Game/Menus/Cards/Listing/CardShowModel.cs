namespace Piltor.Game.Menus.Cards.Listing;

/// <summary>One item of the card list.</summary>
public sealed class CardShowModel : Model
{
    public CardModel? CardElement { get; set; }
}
