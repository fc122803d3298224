namespace Piltor.Game.Core.Models.Chests;

/// <summary>A chest won in battle, in one of the player's slots.</summary>
public sealed class WinChestModel : Model
{
    public int WinChestModelId { get; set; }

    /// <summary>The slot, from 0.</summary>
    public int Order { get; set; }

    public ChestModel Chest { get; set; } = new();
    public DateTime? StartTime { get; set; }

    /// <summary>The hours that it takes to unlock.</summary>
    public float Duration { get; set; }

    /// <summary>In ticks; -1 while locked. A chest started at no known time counts from the first read.</summary>
    public long TimeRemaining =>
        Started ? ChestTimer.TicksLeft(StartTime ??= ChestTimer.Now, Duration) : ChestTimer.Unknown;

    public bool Started { get; set; }
    public bool Opend { get; set; }
}
