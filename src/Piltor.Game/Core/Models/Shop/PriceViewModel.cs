/*
 * Gives the price of one item, named by its kind and id.
 */
namespace Piltor.Game.Core.Models.Shop;

/// <summary>
/// Numbering starts at 1, so an unset value of 0 matches no kind and Buyable.Find returns null for
/// it.
/// </summary>
public enum OnSaleType { PistachioPackage = 1, Card, FullUpgrade }

public sealed class PriceViewModel
{
    public int ItemId { get; set; }
    public int Price { get; set; }
    public OnSaleType Type { get; set; }
}
