/*
 * Records a battle as two player ids, their crowns and a date that may be null; BattleCardsModel
 * pairs an optional card with a time.
 */
namespace Piltor.Game.Core.Models.Battles;

/// <summary>A battle that has been played.</summary>
public sealed class BattlesModel
{
    public int Id { get; set; }
    public int PlayerOneId { get; set; }
    public int PlayerTwoId { get; set; }
    public int CrownPlayerOne { get; set; }
    public int CrownPlayerTwo { get; set; }
    public DateTime? BattleDate { get; set; }
}

public sealed class BattleCardsModel
{
    public int Id { get; set; }
    public CardModel? Cards { get; set; }
    public int Time { get; set; }
}
