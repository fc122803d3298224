using System.Text.Json;
using Piltor.Server.Social;

namespace Piltor.Server.Storage;

/// <summary>One call's transaction, and everything that its rules need.</summary>
sealed class Visit(GameDb db, GameData data, Random random, DateTimeOffset now, int playerId)
{
    const int ReportsKept = 5000;

    public GameDb Db => db;

    public GameData Data => data;

    public Random Random => random;

    public required Letters Letters { get; init; }

    public DateTime Now => now.UtcDateTime;

    /// <summary>The game's clock is the server's local time, without a zone.</summary>
    public DateTime GameTime => now.DateTime;

    /// <summary>The caller, with cards and chests.</summary>
    public Player Player
    {
        get => field ??= db.Load(playerId) ?? throw Refusal.NotFound;
        set;
    }

    public int ArenaLevel => data.ArenaFor(Player.Trophy).Level;

    public DateTime? ToGameTime(DateTime? utc) => GameTime + (utc - Now);

    /// <summary>Gives new rows their ids, for a reply that names them.</summary>
    public void AssignIds() => db.SaveChanges();

    public void File<T>(ReportKind kind, T content)
    {
        var newest = db.Reports.Where(report => report.Kind == kind).OrderByDescending(report => report.Id);
        newest.Skip(ReportsKept).ExecuteDelete();
        db.Reports.Add(new() { Kind = kind, Received = Now, Json = JsonSerializer.Serialize(content) });
    }
}
