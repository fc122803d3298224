namespace Piltor.Game.Battle.Matchmaking;

public sealed class MatchMakingController : Component
{
    public bool IsRealTime { get; set; }
    public bool IsExtreme { get; set; }
    public int EnemyUserId { get; set; }
    public int EnemyLevel { get; set; }
    public string EnemyUsername { get; set; } = "";
    public string PlayerUsername { get; set; } = "";
    public List<CardModel> PlayerDeck { get; set; } = [];
    public List<CardModel> EnemyDeck { get; set; } = [];
    public string PlayerCards => "";
    public string EnemyCards => "";
}
