/*
 * Describes a discount by percentage and by cost, with ids for several stores. It computes
 * nothing: FinalCount and CostOff are stored values that do not follow a change to OffPercentage
 * or Cost.
 */
namespace Piltor.Game.Core.Models.Shop;

/// <summary>A discount on a <see cref="PackageModel"/>.</summary>
public sealed class OffModel : Model
{
    public float OffPercentage { get; set; }
    public string? OffName { get; set; }
    public string? OffDescription { get; set; }
    public string? Description { get; set; }
    public bool Samankish { get; set; }
    public int OffId { get; set; }
    public long Duration { get; set; }
    /// <summary>
    /// Stored as given, unlike the chests' TimeRemaining, which is worked out on each read.
    /// </summary>
    public int TimeRemaining { get; set; }
    public float CostOff { get; set; }
    public CostModel? Cost { get; set; }
    public int FinalCount { get; set; }
    /// <summary>
    /// Reads as coin until set, because that is the enum's zero value.
    /// </summary>
    public CostType Type { get; set; }
    public string? CafebazaarPostfixStoreId { get; set; }
    public string? GooglePostfixStoreId { get; set; }
    public string? ApplePostfixStoreId { get; set; }
    public string? MyketStoreId { get; set; }
    public string? SamanKishId { get; set; }
    public bool Active { get; set; }
}
