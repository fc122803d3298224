namespace Piltor.Game.Core.Models.Battles;

/// <summary>The report of a battle. A deck is the JSON text of a list like <c>["knight(2)"]</c>.</summary>
public sealed class BattleResult
{
    public int Id { get; set; }
    public int PlayerId { get; set; }
    public string? Deck { get; set; }
    public string? AiDeck { get; set; }
    public int PlayerStars { get; set; }
    public int EnemyStars { get; set; }
    public DateTime BattleStartDate { get; set; }
    public DateTime BattleEndDate { get; set; }
    public bool IsExtreme { get; set; }
    public bool IsRealTime { get; set; }
    public int OpponentId { get; set; }
    public int Arena { get; set; }
}
