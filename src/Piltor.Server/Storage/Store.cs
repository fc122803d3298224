using Microsoft.Data.Sqlite;
using Piltor.Server.Social;

namespace Piltor.Server.Storage;

/// <summary>
/// The database. Changes take turns, each in one transaction that is on disk before it is answered, so
/// requests that race see one another's results and a crash loses nothing that was acknowledged.
/// </summary>
sealed class Store(ServerOptions options, GameData data, Letters letters) : IDisposable
{
    const string FileName = "piltor.db";

    readonly SemaphoreSlim turn = new(1);
    readonly Random random = options.Seed is { } seed ? new(seed) : new();
    readonly string connection = new SqliteConnectionStringBuilder
    {
        DataSource = Path.Combine(options.DataDirectory, FileName),
    }.ToString();

    DbContextOptions<GameDb> Options => field ??= new DbContextOptionsBuilder<GameDb>().UseSqlite(connection).Options;

    /// <exception cref="IOException">The database cannot be read or written. It is left as it is.</exception>
    public void Open()
    {
        Directory.CreateDirectory(options.DataDirectory);
        try
        {
            using var db = new GameDb(Options);

            // Migrating takes a lock that a killed server would leave behind, so it is not done without need.
            if (db.Database.GetPendingMigrations().Any())
            {
                db.Database.ExecuteSqlRaw("DROP TABLE IF EXISTS __EFMigrationsLock");
                db.Database.Migrate();
            }

            db.Database.ExecuteSqlRaw("PRAGMA journal_mode = WAL");
        }
        catch (SqliteException error)
        {
            throw new IOException($"{Path.Combine(options.DataDirectory, FileName)}: {error.Message}", error);
        }
    }

    public T Read<T>(Func<GameDb, T> query)
    {
        using var db = new GameDb(Options);
        return query(db);
    }

    /// <summary>Runs a change and answers with its result, or with the refusal that undid it.</summary>
    public async Task<IResult> Answer<T>(int playerId, Func<Visit, T> change)
    {
        await turn.WaitAsync();
        try
        {
            using var db = new GameDb(Options);
            using var transaction = db.Database.BeginTransaction();
            var reply = change(new Visit(db, data, random, options.Time.GetLocalNow(), playerId) { Letters = letters });
            db.SaveChanges();
            transaction.Commit();
            return Results.Json(reply);
        }
        catch (Refusal refusal)
        {
            return refusal.As<T>();
        }
        finally
        {
            turn.Release();
        }
    }

    public void Dispose()
    {
        using var pooled = new SqliteConnection(connection);
        SqliteConnection.ClearPool(pooled);
    }
}
