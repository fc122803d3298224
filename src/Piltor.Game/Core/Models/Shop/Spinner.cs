namespace Piltor.Game.Core.Models.Shop;

/// <summary>One sector of the prize wheel.</summary>
public sealed class Spinner
{
    public long Id { get; set; }
    public int Count { get; set; }
    public CardName CardName { get; set; }
    public ChestType ChestType { get; set; }
    public CardRarity CardRarity { get; set; }
    public SpinnerType SpinnerType { get; set; }
    public int SpinnerOrder { get; set; }
    public StoresName Store { get; set; }
}

/// <summary>The request for the prize of the sector that the wheel stopped on.</summary>
public sealed class SpinnerPostData
{
    public long PlayerId { get; set; }
    public long SpinnerId { get; set; }
    public CardName CardName { get; set; }
}

/// <summary>The prize, and the player's whole collection after it.</summary>
public sealed class SpinnerDataResult
{
    public ChestModel? Chest { get; set; }
    public List<CardModel>? Cards { get; set; }
    public int PistachioCount { get; set; }
}
