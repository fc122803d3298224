namespace Piltor.Game.Core.Models.Chests;

/// <summary>The chest that collects the stars won in battle, once its wait is over.</summary>
public sealed class CrownChestModel : Model
{
    public int CrownChestModelId { get; set; }
    public ChestModel Chest { get; set; } = new();
    public DateTime? CreatTime { get; set; }

    /// <summary>The wait, in hours.</summary>
    public int Duration { get; set; }

    /// <summary>In ticks; -1 without a <see cref="CreatTime"/>.</summary>
    public long TimeRemaining => ChestTimer.TicksLeft(CreatTime, Duration);

    public int CurrentCrown { get; set; }
    public int TotalCrown { get; set; }
    public bool Opend { get; set; }
}
