using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Piltor.Game;
using Piltor.Platform.Online;
using Piltor.Server;
using Piltor.Server.Accounts;
using Piltor.Server.Online;
using Piltor.Server.Social;
using Piltor.Server.Storage;
using Piltor.Server.Trust;

namespace Piltor.Playthroughs.Harness;

sealed record Account(int Id, string Password);

/// <summary>
/// A real server on loopback, and the games that play on it. They share one clock, and a frame of one game is a
/// frame of all. Disposing ends them and removes their files.
/// </summary>
sealed class World : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("piltor-");
    readonly Dictionary<string, string?> serverSettings = [];
    readonly List<Playthrough> games = [];
    GameServer? server;
    Socket? portKeeper;
    int launches;

    // Tests block pool threads while they wait for their servers, which run on the same pool.
    static World() => ThreadPool.SetMinThreads(8 * Environment.ProcessorCount, 1);

    /// <param name="settings">The server's, such as ("InitialConfig:IsServerUp", false).</param>
    public World(params (string Name, object? Value)[] settings) => StartServer(settings);

    public VirtualClock Clock { get; } = new();

    public string ServerFolder => Path.Combine(folder.FullName, "server");

    public Uri Address { get; private set; } = new("http://127.0.0.1:0/");

    public GameServer Server => server ?? throw new InvalidOperationException("The server is stopped.");

    /// <summary>Starts the server, or starts it again, on the same port and data with these settings changed.</summary>
    public void StartServer(params (string Name, object? Value)[] settings)
    {
        StopServer();
        foreach (var (name, value) in AsText(settings))
            serverSettings[name] = value;
        portKeeper?.Dispose();
        server = Await(() => GameServer.StartAsync(new()
        {
            DataDirectory = ServerFolder,
            Urls = Address.ToString(),
            Time = Clock,
            Seed = 1,
            Settings = serverSettings,
        }));
        Address = server.Address;
    }

    public void StopServer()
    {
        if (server is null)
            return;

        EndServer();

        // Bound but not listening: connections are refused, and no other test's server is given the port.
        portKeeper = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        portKeeper.Bind(new IPEndPoint(IPAddress.Loopback, Address.Port));
    }

    /// <summary>Opens a game, which has yet to play its first frame.</summary>
    /// <param name="player">Who the device is signed in as; none for a first start.</param>
    /// <param name="settings">The game's, such as [("VersionCode", 999)].</param>
    /// <param name="seed">By default each launch has the next one.</param>
    /// <param name="dataFolder">An earlier game's <see cref="Playthrough.DataFolder"/>; by default empty.</param>
    public Playthrough Launch(
        Profile? player = null,
        StoresName? store = null,
        (string Name, object? Value)[]? settings = null,
        int? seed = null,
        string? dataFolder = null)
    {
        var game = Open(store, settings, seed, dataFolder);
        if (player is not null)
            game.SignIn(AddPlayer(player));
        PiltorGame.Start();
        return game;
    }

    /// <summary>Launches a game, by default a veteran's, and plays it as far as the main scene.</summary>
    public Playthrough Start(Profile? player = null, StoresName? store = null) =>
        Launch(player ?? Players.Veteran, store).UntilScene(Scenes.scn_main);

    /// <summary>A device with its settings and platform but no scenes, for a test that brings its own.</summary>
    public Playthrough Open(
        StoresName? store = null,
        (string Name, object? Value)[]? settings = null,
        int? seed = null,
        string? dataFolder = null)
    {
        launches++;
        settings = store is null ? settings ?? [] : [.. settings ?? [], ("Store", store)];
        dataFolder ??= Path.Combine(folder.FullName, $"device-{launches}");
        var game = new Playthrough(this, settings, seed ?? launches, dataFolder);
        game.Companions.AddRange(games);
        games.ForEach(other => other.Companions.Add(game));
        games.Add(game);
        return game;
    }

    /// <summary>
    /// Waits, in real time, until the online service has dealt with whatever the games have sent it, and the games
    /// have whatever it has sent them; so the frames of a fast test do not outrun the network. Gives up after a while,
    /// as when a game has been dropped.
    /// </summary>
    public void SettleOnline(TimeSpan? longest = null)
    {
        var hub = Server.Services.GetRequiredService<OnlineHub>();
        var until = DateTime.UtcNow + (longest ?? TimeSpan.FromSeconds(2));
        var spin = new SpinWait();
        while (DateTime.UtcNow < until)
        {
            var (sent, received) = games.Aggregate((Sent: 0L, Received: 0L), (sum, game) =>
                game.Ask(() => OnlineService.Current.Traffic) is var traffic
                    ? (sum.Sent + traffic.Sent, sum.Received + traffic.Received)
                    : sum);
            if (hub.Traffic == (sent, received))
                return;
            spin.SpinOnce();
        }
    }

    public Account AddPlayer(Profile profile)
    {
        var password = Passwords.Invent();
        var hash = Server.Services.GetRequiredService<Passwords>().Hash(password);
        return new(Visit(0, visit =>
        {
            visit.CreatePlayer(hash);
            profile.Apply(visit);
            return visit.Player.Id;
        }), password);
    }

    /// <summary>Puts the team's letters in the server's data folder, in place of any before.</summary>
    public void Post(params Letter[] letters) => File.WriteAllText(
        Path.Combine(ServerFolder, Letters.FileName),
        System.Text.Json.JsonSerializer.Serialize(letters));

    /// <summary>Changes a player behind the game's back.</summary>
    public void Arrange(int playerId, Action<Player> change) => Visit(playerId, visit =>
    {
        change(visit.Player);
        return 0;
    });

    /// <summary>What the server holds of a player now, with cards and chests.</summary>
    public Player Stored(int playerId) => Visit(playerId, visit => visit.Player);

    /// <summary>Runs anything in one of the server's transactions.</summary>
    public T Visit<T>(int playerId, Func<Visit, T> change)
    {
        List<T> result = [];
        Await(() => Server.Services.GetRequiredService<Store>().Answer(playerId, visit =>
        {
            result.Add(change(visit));
            return true;
        }));
        return result is [var only] ? only : throw new InvalidOperationException($"Refused for player {playerId}.");
    }

    public void Dispose()
    {
        try
        {
            while (games is [.., var last])
                last.Close();
        }
        finally
        {
            EndServer();
            portKeeper?.Dispose();
            if (Directory.Exists(folder.FullName))
                folder.Delete(recursive: true);
        }
    }

    public static IEnumerable<KeyValuePair<string, string?>> AsText((string Name, object? Value)[] settings) =>
        settings.GroupBy(each => each.Name, (name, all) => KeyValuePair.Create(name, all.Last().Value?.ToString()));

    /// <summary>False for a game that has left already.</summary>
    public bool Remove(Playthrough game)
    {
        games.ForEach(other => other.Companions.Remove(game));
        return games.Remove(game);
    }

    void EndServer()
    {
        if (Interlocked.Exchange(ref server, null) is { } running)
            Task.Run(() => running.DisposeAsync().AsTask()).Wait();
    }

    static T Await<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();
}
