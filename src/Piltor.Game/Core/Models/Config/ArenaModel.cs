/*
 * Holds plain data and no logic. Nothing here checks that levels or trophy counts rise from one
 * arena to the next, and both lists start empty, so a new arena can be enumerated without a null
 * check.
 */
namespace Piltor.Game.Core.Models.Config;

/// <summary>One rung of the trophy ladder, with its cards and chests.</summary>
public sealed class ArenaModel : Model
{
    public int ArenaId { get; set; }
    public string Name { get; set; } = "";
    public int Trophyrequired { get; set; }
    public int Level { get; set; }
    public List<CardModel> Cards { get; set; } = [];
    public List<BaseChestModel> BattleChestConfigs { get; set; } = [];
    public int CommonRequestCount { get; set; }
    public int RareRequestCount { get; set; }
    public int CommomDonateCount { get; set; }
    public int RareDonateCount { get; set; }
    public int VictoryGold { get; set; }
}
