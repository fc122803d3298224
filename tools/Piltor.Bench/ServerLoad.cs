/*
 * Starts a game server in this process on a temporary folder and loads it for twenty seconds in
 * two ways at once. Each player of one group repeats a round of signed HTTP calls through Loop and
 * Call, while each Pair exchanges events over two sockets. Run prepares the players and pairs
 * first, then lets them work side by side, and last turns the shared queues of timings and errors
 * into readings. Measure wraps this in a blocking call and removes the server and its folder
 * whatever happens.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.DependencyInjection;
using Piltor.Server;
using Piltor.Server.Accounts;
using Piltor.Server.Storage;
using Piltor.Server.Trust;

namespace Piltor.Bench;

/// <summary>
/// The real server on loopback, with players who report battles, open their chests and upgrade their cards as fast
/// as it answers them, while pairs of players relay their online matches. Any failed call or lost event is an error.
/// </summary>
sealed class ServerLoad : IAsyncDisposable
{
    const int Players = 200;
    const int Matches = 50;
    const int Rich = 100_000_000;

    static readonly TimeSpan Length = TimeSpan.FromSeconds(20);
    static readonly Figure Errors = new("server_errors", AtMost: 0);
    /// <summary>
    /// A call that exceeds this timeout ends in a TaskCanceledException, which Call records as an
    /// error.
    /// </summary>
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("piltor-bench-");
    readonly GameServer server;
    /// <summary>
    /// The server's own instance, so that Call writes its header with the same object that the
    /// server's services hold.
    /// </summary>
    readonly RequestCheck check;
    /// <summary>
    /// Both queues are concurrent because the players' loops add to them from many threads.
    /// </summary>
    readonly ConcurrentQueue<double> milliseconds = [];
    readonly ConcurrentQueue<string> errors = [];

    ServerLoad()
    {
        server = GameServer.StartAsync(new()
        {
            DataDirectory = folder.FullName,
            // Both players of every match come from loopback, so the bound of one address makes room for them all.
            Settings = new Dictionary<string, string?>
            {
                ["InitialConfig:UseRealTime"] = "true",
                ["Online:GuestsForEachAddress"] = $"{2 * Matches}",
            },
        }).Result;
        check = server.Services.GetRequiredService<RequestCheck>();
    }

    public static Trial Trial { get; } = new([Errors], Measure);

    public async ValueTask DisposeAsync()
    {
        // The server stops before its data folder is deleted, as it may still use the files until
        // then.
        await server.DisposeAsync();
        folder.Delete(recursive: true);
    }

    static IEnumerable<Reading> Measure()
    {
        var load = new ServerLoad();
        try
        {
            return load.Run().Result;
        }
        finally
        {
            load.DisposeAsync().AsTask().Wait();
        }
    }

    async Task<Reading[]> Run()
    {
        // AddPlayer blocks, so each runs in a task of its own; called directly, they would run one
        // after another.
        var players = await Task.WhenAll(Enumerable.Range(0, Players).Select(_ => Task.Run(AddPlayer)));
        // One pair at a time, so that each is matched with its own partner.
        List<Pair> pairs = [];
        for (var match = 0; match < Matches; match++)
            pairs.Add(await Pair.Meet(server.Address));

        // The length starts to run here, after the players and pairs are ready, so preparing them
        // takes nothing from it.
        using var stop = new CancellationTokenSource(Length);
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(
            players.Select(player => Task.Run(() => Loop(player, stop.Token))).Concat(
            pairs.Select(pair => Task.Run(() => pair.Relay(stop.Token)))));
        // Includes the rounds that were under way at the stop and the relays' last wait, so it is
        // longer than Length.
        var seconds = clock.Elapsed.TotalSeconds;

        // A pair adds one text however many events it lost, or an empty one that is filtered out
        // below. The count is read while its sockets are still open.
        foreach (var pair in pairs)
        {
            errors.Enqueue(pair.Lost);
            await pair.DisposeAsync();
        }

        var problems = errors.Where(error => error != "").ToList();
        // Equal texts are printed once with their number, and at most five kinds; the figure still
        // counts every problem.
        foreach (var kind in problems.GroupBy(error => error).Take(5))
            Console.Error.WriteLine($"{kind.Count()} x {kind.Key}");
        var sorted = milliseconds.Order().ToList();
        // The nearest rank: of 150 timings, 148.5 rounds up to 149, and index 148 is the 149th
        // smallest. It needs at least one timing.
        var p99 = sorted[(int)Math.Ceiling(sorted.Count * 0.99) - 1];
        return
        [
            new(Errors, problems.Count, $"{sorted.Count / seconds:0} requests/s, p99 {p99:0} ms"),
            (new("server_relayed_events"), pairs.Sum(pair => pair.Received)),
        ];
    }

    (int Id, string Password) AddPlayer()
    {
        var password = Passwords.Invent();
        var hash = server.Services.GetRequiredService<Passwords>().Hash(password);
        var id = 0;
        // Goes straight to the store instead of through HTTP, so these steps are neither timed nor
        // counted. The id comes out through the captured variable, which is set once Wait returns.
        server.Services.GetRequiredService<Store>().Answer(0, visit =>
        {
            visit.CreatePlayer(hash);
            visit.FinishTraining();
            visit.Player.Pay(Rich);
            return id = visit.Player.Id;
        }).Wait();
        // The store was given the hash, while the plain password goes back because Call needs it
        // for signing.
        return (id, password);
    }

    /// <summary>One player's battles: the report, the result, its chest opened at once, and an upgrade.</summary>
    async Task Loop((int Id, string Password) player, CancellationToken stop)
    {
        var id = player.Id;
        // The token is checked only between rounds. A round that has begun runs to its end, so
        // stopping cuts off no call that would then count as an error.
        while (!stop.IsCancellationRequested)
        {
            var start = DateTime.UtcNow;
            await Call(player, HttpMethod.Post, "api/battle/GameResult/", new
            {
                PlayerId = id,
                OpponentId = -1,
                PlayerStars = 3,
                EnemyStars = 1,
                BattleStartDate = start.AddMinutes(-3),
                BattleEndDate = start,
                IsExtreme = false,
                IsRealTime = false,
                Arena = 0,
            });
            // Call returns null when it fails, and the null-conditional chain then skips the chest
            // while the round goes on.
            var result = await Call(player, HttpMethod.Put, "api/battle/GameOver/",
                new { PlayerOneID = id, PlayerTwoID = -1, PlayerOneCrown = 3, PlayerTwoCrown = 1 });
            if (result?["WinChest"]?["WinChestModelId"]?.GetValue<int>() is { } chest)
                await Call(player, HttpMethod.Put, $"api/player/OpenChest/?ChestId={chest}&playerId={id}&type=23");

            // The first card with a maximum above zero and at least that much progress is
            // upgraded: 10 of 10 qualifies, 9 of 10 does not. A missing number fails the
            // comparison, so such a card is passed over.
            var state = await Call(player, HttpMethod.Get, $"api/Player/GetPlayer/?PlayerId={id}&store=Cafebazaar");
            // The server leaves out what is zero.
            var upgradable = state?["CardsFound"]?.AsArray().FirstOrDefault(card =>
                card?["UpgradeMaxProgress"]?.GetValue<int>() is > 0 and var most
                && card["UpgradeCurrentProgress"]?.GetValue<int>() >= most);
            if (upgradable is not null)
            {
                // A card without a name in the answer is the one whose value is zero, so 0 is sent
                // for it.
                await Call(player, HttpMethod.Put,
                    $"api/player/UpgradeCard/?playerId={id}&cardName={upgradable["CardName"] ?? 0}");
            }
        }
    }

    /// <summary>Signs a call as the game does, and times it; what fails is written down.</summary>
    async Task<JsonNode?> Call((int Id, string Password) player, HttpMethod method, string path, object? body = null)
    {
        var address = new Uri(server.Address, path);
        // Serialized once, because the check in the header must be made from the very bytes that
        // are sent. Without a body, the check is made from an empty array.
        var bytes = body is null ? [] : JsonSerializer.SerializeToUtf8Bytes(body);
        using var request = new HttpRequestMessage(method, address) { Content = new ByteArrayContent(bytes) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        request.Headers.Add(RequestCheck.Header,
            check.Write(new(player.Id, check.BodyCheck(bytes), player.Password, address.PathAndQuery)));

        // Started after the signing, so the time covers only the sending and the reading of the
        // whole answer.
        var clock = Stopwatch.StartNew();
        try
        {
            using var response = await Http.SendAsync(request);
            var text = await response.Content.ReadAsStringAsync();
            // Noted before the status is looked at, so refused calls count towards the percentile
            // too; a call without an answer leaves only an error.
            milliseconds.Enqueue(clock.Elapsed.TotalMilliseconds);
            if (response.IsSuccessStatusCode)
                return text.Length > 0 ? JsonNode.Parse(text) : null;
            // The path goes without its query, which holds player ids, so that the same failure of
            // different players falls into one group.
            errors.Enqueue($"{(int)response.StatusCode} from {address.AbsolutePath}");
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or JsonException)
        {
            errors.Enqueue($"{error.GetType().Name} from {address.AbsolutePath}");
        }

        return null;
    }

    /// <summary>Two players matched online, who each send the game's events at its pace.</summary>
    sealed class Pair : IAsyncDisposable
    {
        static readonly TimeSpan SyncEvery = TimeSpan.FromSeconds(1);
        static readonly string Sync = new('s', 2000);

        readonly Peer[] peers;

        Pair(Peer[] peers) => this.peers = peers;

        public int Received => peers.Sum(peer => peer.FromPartner);

        /// <summary>Events that one sent and the other did not get; empty when none.</summary>
        public string Lost
        {
            get
            {
                // Adds up both directions: if each sent 30 and they got 29 and 30, one event is
                // lost.
                var lost = peers[0].Sent - peers[1].FromPartner + peers[1].Sent - peers[0].FromPartner;
                var refused = peers.Sum(peer => peer.Refused);
                return lost + refused == 0 ? "" : $"{lost} events lost and {refused} refused in a match";
            }
        }

        public static async Task<Pair> Meet(Uri server)
        {
            var peers = await Task.WhenAll(Peer.LogIn(server), Peer.LogIn(server));
            await peers[0].Ask(new() { Op = OnlineMessage.Matchmake, Name = "PlayerLevel_Diff_2", Skill = 1 });
            await peers[1].Ask(new() { Op = OnlineMessage.Matchmake, Name = "PlayerLevel_Diff_2", Skill = 1 });
            foreach (var peer in peers)
            {
                var found = await peer.Next(OnlineMessage.Found);
                await peer.Ask(new() { Op = OnlineMessage.Join, MatchId = found.Match!.MatchId });
            }

            // A second loop, so that both have joined before either is waited on for the start.
            foreach (var peer in peers)
                await peer.Next(OnlineMessage.Started);
            return new(peers);
        }

        public async Task Relay(CancellationToken stop)
        {
            for (var beat = 0; !stop.IsCancellationRequested; beat++)
            {
                // Each peer sends a sync on every beat and a card on even ones, so three events in
                // beats 0 and 1.
                foreach (var peer in peers)
                {
                    await peer.Event("3", new() { ["SyncDataReceived"] = Sync });
                    if (beat % 2 == 0)
                        await peer.Event("0", new() { ["CardName"] = "4", ["SyncId"] = Guid.NewGuid().ToString() });
                }

                // Not tied to the stop, since a cancelled delay would throw and skip the final
                // wait for events still under way.
                await Task.Delay(SyncEvery, CancellationToken.None);
            }

            // What is on its way arrives.
            await Task.Delay(TimeSpan.FromSeconds(2), CancellationToken.None);
        }

        public async ValueTask DisposeAsync()
        {
            foreach (var peer in peers)
                await peer.DisposeAsync();
        }
    }
}
