namespace Piltor.Game.Core.Models.Shop;

/// <summary>The offer of a card that is still locked.</summary>
public sealed class CardBuyDetail : Buyable
{
    public new long Id { get; set; }
    public CardName CardName { get; set; }
}

/// <summary>The offer to take a card to its highest level at once.</summary>
public sealed class CardFullUpgradeDetail : Buyable
{
    public new long Id { get; set; }
    public CardName CardName { get; set; }
}
