namespace Piltor.Server.Storage;

enum ChestSource { Win, Free, Crown }

/// <summary>A chest that is still closed. What it holds is drawn when it is opened.</summary>
sealed class Chest
{
    public int Id { get; set; }
    public int PlayerId { get; set; }
    public ChestSource Source { get; set; }
    public ChestType Type { get; set; }
    public int ArenaLevel { get; set; }
    public int Slot { get; set; }

    /// <summary>When its wait began; none for a win chest that is still locked.</summary>
    public DateTime? Started { get; set; }
    public float Hours { get; set; }
    public bool Halved { get; set; }
    public int Crowns { get; set; }

    public TimeSpan Left(DateTime now) => TimeSpan.FromHours(Hours) - (now - (Started ?? now));

    // The game's clock ticks in whole seconds, and may be a moment ahead.
    public bool IsReady(DateTime now) => Started is not null && Left(now) <= TimeSpan.FromSeconds(2);
}
