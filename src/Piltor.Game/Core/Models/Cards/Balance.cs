namespace Piltor.Game.Core.Models.Cards;

/// <summary>How a card stands towards other cards.</summary>
public sealed class Balance
{
    public List<CardName> Affiliates { get; set; } = [];
    public List<CardName> Opponents { get; set; } = [];
    public List<CardName> Likes { get; set; } = [];
}
