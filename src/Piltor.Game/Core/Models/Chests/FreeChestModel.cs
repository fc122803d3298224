namespace Piltor.Game.Core.Models.Chests;

/// <summary>A chest that opens by waiting alone.</summary>
public sealed class FreeChestModel : Model
{
    public int FreeChestModelId { get; set; }
    public ChestModel Chest { get; set; } = new();
    public DateTime? GetTime { get; set; }

    /// <summary>The wait, in hours.</summary>
    public int Duration { get; set; }

    /// <summary>In ticks; -1 without a <see cref="GetTime"/>.</summary>
    public long TimeRemaining => ChestTimer.TicksLeft(GetTime, Duration);

    public bool Opened { get; set; }
}
