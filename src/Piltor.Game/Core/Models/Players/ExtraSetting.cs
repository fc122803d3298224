namespace Piltor.Game.Core.Models.Players;

/// <summary>Counters that travel inside <see cref="PlayerModel.Description"/>.</summary>
public sealed class ExtraSetting
{
    /// <summary>The start of the day over which <see cref="VidsGetCoinCount"/> counts rewarded videos.</summary>
    public DateTime SeenDate { get; set; }

    public int VidsGetGemCount { get; set; }
    public int WallGetGemCount { get; set; }
    public int VidsGetCoinCount { get; set; }
    public int WallGetCoinCount { get; set; }
    public DateTime UseMapDate { get; set; }
    public List<int>? OpenedChests { get; set; }
}
