namespace Piltor.Game.Core.Models.Chests;

/// <summary>The rules of one kind of chest in one arena.</summary>
public sealed class BaseChestModel : Model
{
    public int BaseChestModelId { get; set; }
    public ChestType ChestType { get; set; }
    public int ArenaLevel { get; set; }
    public int GoldFrom { get; set; }
    public int GoldTo { get; set; }
    public int GemFrom { get; set; }
    public int GemTo { get; set; }
    public int TotalCards { get; set; }
    public int EpicGuaranteed { get; set; }
    public int RareGuaranteed { get; set; }
    public float ChanceOfAnotherEpic { get; set; }

    /// <summary>The hours that it takes to unlock.</summary>
    public float Duration { get; set; }

    public int DistanceFrom { get; set; }
    public int DistanceTo { get; set; }
    public int CommonCards => TotalCards - EpicGuaranteed - RareGuaranteed;
}
