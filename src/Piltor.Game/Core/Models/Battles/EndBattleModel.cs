namespace Piltor.Game.Core.Models.Battles;

/// <summary>The request for a battle's rewards. Player one is the local player.</summary>
public sealed class EndBattleModel
{
    public int PlayerOneID { get; set; }
    public int PlayerTwoID { get; set; }
    public int PlayerOneCrown { get; set; }
    public int PlayerTwoCrown { get; set; }
    public string RealTimeCards { get; set; } = "";
}

/// <summary>What a battle earned. The trophies are changes, not totals.</summary>
public sealed class WinResultModel
{
    public WinChestModel? WinChest { get; set; }
    public int PTwoTrophy { get; set; }
    public int GoldCount { get; set; }
    public int POneTrophy { get; set; }
}
