namespace Piltor.Game.Core.Models.Social;

/// <summary>The best players, and those ranked around the local one.</summary>
public sealed class LeaderboardViewModel
{
    public List<PlayerModel> TopPlayer { get; set; } = [];
    public List<PlayerModel> MyRankingList { get; set; } = [];
}
