namespace Piltor.Game.Core.Models.Config;

/// <summary>A placement for rewarded videos. Those of one action are tried in ascending order.</summary>
public sealed class StatisticAdvertise
{
    public long Id { get; set; }
    public AdvertiseProvider AdvertiseProvider { get; set; }
    public AdvertiseAction AdvertiseAction { get; set; }
    public int AdvertiseOrder { get; set; }
    public bool IsActive { get; set; }
    public int Prize { get; set; }
    public string UnitCode { get; set; } = "";
    public long Cooldown { get; set; }
}
