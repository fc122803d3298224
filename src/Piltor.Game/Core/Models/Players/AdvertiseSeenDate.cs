namespace Piltor.Game.Core.Models.Players;

/// <summary>When a player last watched a video for an action.</summary>
public sealed class AdvertiseSeenDate
{
    public long Id { get; set; }
    public AdvertiseAction AdvertiseAction { get; set; }
    public DateTime LastSeenDate { get; set; }
    public long? PlayerId { get; set; }
}
