using System.Text.Json;
using Microsoft.Data.Sqlite;
using Piltor.Protocol;

namespace Piltor.Desktop.Tests;

/// <summary>
/// The game as a program, killed outright at moments drawn from a seed and started again on the same data folder:
/// the device keeps its account, and whatever the server acknowledged stays done.
/// </summary>
public sealed class KillTests : IDisposable
{
    // Where the buttons are, on a screen of the interface's own size: the tutorial's skip, the name popup's close,
    // the shop's tab, a package whose place in the menu is bare, and the store's pay.
    static readonly (int X, int Y) Skip = (115, 585), CloseName = (362, 222), Shop = (1030, 680),
        Package = (408, 480), Pay = (832, 448);

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("piltor-");
    readonly VirtualScreen screen = new();

    string Device => Path.Combine(folder.FullName, "device");

    public void Dispose()
    {
        screen.Dispose();
        folder.Delete(recursive: true);
    }

    [LinuxTheory]
    [InlineData(false, 11)]
    [InlineData(true, 12)]
    public void A_killed_game_comes_back_with_its_account_and_all_that_the_server_acknowledged(
        bool separateServer, int seed)
    {
        var random = new Random(seed);
        var address = "";
        using var server = separateServer ? Serve(out address) : null;
        var database = Path.Combine(separateServer ? Path.Combine(folder.FullName, "server") : Path.Combine(
            Device, "embedded"), "piltor.db");
        string[] flags = ["--data", Device, .. separateServer ? ["--server", address] : Array.Empty<string>()];

        // During start-up, before there is an account or while it is made and saved.
        using (screen.Start("piltor", flags))
            Thread.Sleep(random.Next(300, 8000));
        AssertTheSavesAreReadable();

        // Once the account is saved: while the tutorial battle loads, and in the battle.
        int id;
        var seen = Entries().Count();
        using (screen.Start("piltor", flags))
        {
            id = UntilSignedIn(seen);
            Thread.Sleep(random.Next(0, 1500));
        }

        AssertTheSavesAreReadable();
        var players = Count(database, "SELECT COUNT(*) FROM Players");
        seen = Entries().Count();
        using (screen.Start("piltor", flags))
        {
            Assert.Equal(id, UntilSignedIn(seen));
            Thread.Sleep(random.Next(2000, 6000));
        }

        // At once when the server has recorded a skipped tutorial, whose reply may not have reached the game yet.
        AssertTheSavesAreReadable();
        seen = Entries().Count();
        using (screen.Start("piltor", flags))
        {
            Assert.Equal(id, UntilSignedIn(seen));
            Until(() => Count(database, $"SELECT Wins FROM Players WHERE Id = {id}") > 0, "skipped the tutorial",
                Skip);
        }

        // At once when the server has granted a purchase.
        AssertTheSavesAreReadable();
        var coins = Count(database, $"SELECT Coins FROM Players WHERE Id = {id}");
        var paid = 0;
        seen = Entries().Count();
        using (screen.Start("piltor", flags))
        {
            Assert.Equal(id, UntilSignedIn(seen));
            Thread.Sleep(5000);
            Until(() => (paid = Count(database, $"SELECT Coins FROM Players WHERE Id = {id}")) > coins, "bought",
                CloseName, Shop, Package, Pay);
        }

        // The same account, and nothing acknowledged lost or granted twice, once the game has settled again.
        AssertTheSavesAreReadable();
        seen = Entries().Count();
        using (screen.Start("piltor", flags))
        {
            Assert.Equal(id, UntilSignedIn(seen));
            Thread.Sleep(3000);
        }

        AssertTheSavesAreReadable();
        Assert.Equal(players, Count(database, "SELECT COUNT(*) FROM Players"));
        Assert.Equal(paid, Count(database, $"SELECT Coins FROM Players WHERE Id = {id}"));
        Assert.Equal(1, Count(database, $"SELECT Wins FROM Players WHERE Id = {id}"));
        Assert.Equal(
            (int)TutorialStatus.Skipped, Count(database, $"SELECT TutorialStatus FROM Players WHERE Id = {id}"));
    }

    /// <summary>Clicks these places in turn, again and again, and returns as soon as it is done.</summary>
    void Until(Func<bool> done, string what, params (int X, int Y)[] clicks)
    {
        var until = DateTime.UtcNow + Patience;
        for (var next = 0; !done(); next++)
        {
            Assert.True(DateTime.UtcNow < until, $"The game never {what}.");
            var (x, y) = clicks[next % clicks.Length];
            screen.Click(x, y);
            for (var wait = DateTime.UtcNow.AddSeconds(clicks.Length > 1 ? 1.5 : 0.2); DateTime.UtcNow < wait && !done();)
                Thread.Sleep(50);
        }
    }

    /// <summary>
    /// Waits for the game to tell its analytics who it is, which it does once the server has let it in with the
    /// saved password, or has made it a new account.
    /// </summary>
    /// <param name="seen">How many entries the analytics held before this launch.</param>
    int UntilSignedIn(int seen)
    {
        var until = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < until)
        {
            if (Entries().Skip(seen).FirstOrDefault(entry => entry is { Kind: "user", Client: "engine" }
                    && entry.UserId != "-100") is { } user)
                return int.Parse(user.UserId!, System.Globalization.CultureInfo.InvariantCulture);
            Thread.Sleep(100);
        }

        throw new TimeoutException("The game never signed in.");
    }

    IEnumerable<Entry> Entries()
    {
        var log = Path.Combine(Device, "analytics.log");
        if (!File.Exists(log))
            yield break;

        foreach (var line in File.ReadAllLines(log))
        {
            Entry? entry = null;
            try
            {
                entry = JsonSerializer.Deserialize<Entry>(line);
            }
            catch (JsonException)
            {
                // A line cut off by the kill.
            }

            if (entry is not null)
                yield return entry;
        }
    }

    /// <summary>Every file that the device saved is whole, and none had to be set aside.</summary>
    void AssertTheSavesAreReadable()
    {
        var saved = Directory.Exists(Device)
            ? Directory.GetFiles(Device, "*.json", SearchOption.AllDirectories)
            : [];
        foreach (var file in saved)
            JsonDocument.Parse(File.ReadAllBytes(file)).Dispose();
        Assert.Empty(Directory.Exists(Device)
            ? Directory.GetFiles(Device, "*.unreadable-*", SearchOption.AllDirectories)
            : []);
    }

    static int Count(string database, string query)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = database,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = query;
        return Convert.ToInt32(command.ExecuteScalar() ?? 0, System.Globalization.CultureInfo.InvariantCulture);
    }

    ChildProcess Serve(out string address)
    {
        const string Listening = "Listening on ";
        var server = ChildProcess.Dotnet(null, "piltor-server",
            "--urls", "http://127.0.0.1:0", "--data", Path.Combine(folder.FullName, "server"));
        var line = "";
        while (!line.StartsWith(Listening, StringComparison.Ordinal))
            line = server.ReadLine();
        address = line[Listening.Length..];
        return server;
    }

    sealed record Entry(
        [property: System.Text.Json.Serialization.JsonPropertyName("client")] string? Client,
        [property: System.Text.Json.Serialization.JsonPropertyName("kind")] string? Kind,
        [property: System.Text.Json.Serialization.JsonPropertyName("userId")] string? UserId);
}
