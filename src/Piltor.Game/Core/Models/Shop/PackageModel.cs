/*
 * Lists what a bundle contains, as card counts by rarity plus gems and coins, and links it to a
 * cost and an optional discount. Each link is both an id and an object, and setting one does not
 * update the other.
 */
namespace Piltor.Game.Core.Models.Shop;

/// <summary>
/// Daily is the zero value, so a package whose type was never set reads as Daily.
/// </summary>
public enum PackageType { Daily, Default, Segment }

/// <summary>A bundle of cards and currency.</summary>
public sealed class PackageModel : Model
{
    public string? Title { get; set; }
    public string? Description { get; set; }
    public int PackageId { get; set; }
    public int CommonCardsCount { get; set; }
    public int RareCardsCount { get; set; }
    public int EpicCardsCount { get; set; }
    public int LegendaryCardsCount { get; set; }
    public int Gems { get; set; }
    public int Coins { get; set; }
    public int CostId { get; set; }
    public CostModel? Cost { get; set; }
    public int Duration { get; set; }
    /// <summary>
    /// Null when no discount is linked. An id here does not promise that Off is filled in.
    /// </summary>
    public int? OffId { get; set; }
    public OffModel? Off { get; set; }
    public bool Active { get; set; }
    public string? CafebazaarStoreId { get; set; }
    public string? GoogleStoreId { get; set; }
    public string? AppleStoreId { get; set; }
    public string? MyketStoreId { get; set; }
    public PackageType PackageType { get; set; }
    public int Day { get; set; }
    public bool SamanKish { get; set; }
}
