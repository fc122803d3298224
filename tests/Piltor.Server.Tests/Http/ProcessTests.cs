/*
 * Runs the server as a child process on a temporary data folder and checks what outlives a kill, a
 * termination or an unreadable database. Most tests start it through Serve, which waits for the
 * listening line and builds a guest client from the address in it. A second Serve on the same
 * folder then reads back what the first run stored. Every run asks for port 0 and so gets a new
 * address, which a player kept from an earlier run must be given before its next request.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using Piltor.Server.Online;

namespace Piltor.Server.Tests.Http;

/// <summary>The server as a program of its own. Disposing of one kills it outright.</summary>
public sealed class ProcessTests : IDisposable
{
    /// <summary>
    /// Serve looks for this prefix in the output and parses the rest of that line as the server's
    /// address.
    /// </summary>
    const string Listening = "Listening on ";

    /// <summary>
    /// Goes to the server as flags and to the client as an object, so that both ends work with the
    /// same values.
    /// </summary>
    static readonly RequestCheck Check = new()
    {
        Key = "the key of this test, and no other",
        DefaultPassword = "nobody yet",
        Separator = "<then>",
        NoBodyMarker = "none",
    };

    /// <summary>
    /// xUnit makes a new instance for each test, so the runs within one test share this folder and
    /// different tests do not.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("piltor-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task A_killed_server_keeps_what_it_acknowledged()
    {
        Client player;
        Reply before;
        // Leaving the block kills the process, which gets no chance to save on its way out:
        // whatever the second run finds was on disk by then.
        using (Serve(out var guest))
        {
            player = await guest.CreatePlayer();
            await player.StartChest(await player.WinChest()).Granted();
            await player.Upgrade((await player.Player()).Upgradable.CardName).Granted();
            await player.AddCoins(2000, PrizeType.InstallHalvek).Granted();
            before = await player.GetPlayer();
        }

        using (Serve(out var guest))
        {
            // Only the address changes; the copy is still the same player.
            player = player with { Address = guest.Address };
            Assert.Equal(before, await player.GetPlayer());
            // The prize was claimed before the kill, so a refusal here shows that the claim itself
            // was stored and not just the coins.
            await player.AddCoins(2000, PrizeType.InstallHalvek).Refused("-1");
        }
    }

    [Fact]
    public async Task A_server_killed_amid_requests_keeps_each_that_it_acknowledged()
    {
        var server = Serve(out var guest);
        var player = await guest.CreatePlayer();
        var before = await player.Coins();
        var (sent, acknowledged) = (0, 0);
        // Without this option the rest of the test could run inside the sender that calls
        // SetResult.
        TaskCompletionSource enough = new(TaskCreationOptions.RunContinuationsAsynchronously);
        Task[] senders =
        [
            .. Enumerable.Range(0, 8).Select(_ => Task.Run(async () =>
            {
                try
                {
                    // A new player's pistachios outlast the hundred spends that are waited for.
                    while (true)
                    {
                        // Counted before the request leaves, so that a spend which the server
                        // stored but never got to answer is still within the upper bound.
                        Interlocked.Increment(ref sent);
                        // Only the increment that returns exactly 100 completes the task. Later
                        // ones pass it by, as a second SetResult would throw.
                        if ((await player.AddCoins(-1)).Body == "1" && Interlocked.Increment(ref acknowledged) == 100)
                            enough.SetResult();
                    }
                }
                catch (HttpRequestException)
                {
                    // The server is gone.
                }
            })),
        ];

        await enough.Task;
        server.Dispose();
        // The counters are final only once every sender has met its failed request and stopped.
        await Task.WhenAll(senders);

        using (Serve(out guest))
        {
            var after = await (player with { Address = guest.Address }).Coins();
            // Each spend takes one coin, so the difference is the number of spends stored. With
            // 103 acknowledged and 111 sent, anything from 103 to 111 passes: fewer means a lost
            // acknowledgement, more a spend counted twice.
            Assert.InRange(before - after, acknowledged, sent);
        }
    }

    [Fact]
    public async Task A_terminated_server_tells_its_sockets_and_ends_at_once_keeping_each_request_that_it_answered()
    {
        var server = Serve(out var guest);
        var player = await guest.CreatePlayer();
        var before = await player.Coins();
        var (sent, acknowledged) = (0, 0);
        TimeSpan took;
        // Disposal runs in reverse, so the server goes first and the two sockets after it, even
        // when an assertion fails midway.
        await using (var chat = await ChatPeer.Join(player))
        using (var relay = await JoinRelay(guest.Address))
        using (server)
        {
            TaskCompletionSource enough = new(TaskCreationOptions.RunContinuationsAsynchronously);
            Task[] senders =
            [
                .. Enumerable.Range(0, 4).Select(_ => Task.Run(async () =>
                {
                    try
                    {
                        while (true)
                        {
                            Interlocked.Increment(ref sent);
                            var answered = (await player.AddCoins(-1)).Body == "1";
                            if (answered && Interlocked.Increment(ref acknowledged) == 20)
                                enough.SetResult();
                        }
                    }
                    catch (HttpRequestException)
                    {
                        // The server is gone.
                    }
                })),
            ];

            await enough.Task;
            // Started before the signal and read before the senders are awaited, so it covers the
            // closing of the sockets and the exit, but not the senders' own ending.
            var stopping = Stopwatch.StartNew();
            server.Terminate();
            Assert.Null(await chat.Next());
            Assert.Equal(WebSocketCloseStatus.EndpointUnavailable, chat.CloseStatus);
            Assert.Equal(WebSocketCloseStatus.EndpointUnavailable, await ClosingOf(relay));
            // An exit code of 0 tells an orderly end from a kill.
            Assert.Equal(0, server.WaitForExit());
            took = stopping.Elapsed;
            await Task.WhenAll(senders);
        }

        // Far below the half minute that the framework's own wait for open sockets took. The write-ahead log has been
        // folded into the database, which is then whole in its one file.
        Assert.True(took < TimeSpan.FromSeconds(10), $"The server took {took.TotalSeconds:0.0} s to end.");
        Assert.False(File.Exists(Path.Combine(folder.FullName, "piltor.db-wal")));
        // Started only after the check for the log file, since a running server may create that
        // file again.
        using (Serve(out guest))
            Assert.InRange(before - await (player with { Address = guest.Address }).Coins(), acknowledged, sent);
    }

    [Fact]
    public void A_database_that_cannot_be_read_is_named_and_left_as_it_is()
    {
        var database = Path.Combine(folder.FullName, "piltor.db");
        File.WriteAllText(database, "a page of something else");

        // Started without Serve, which would go on waiting for a listening line that this run is
        // not expected to print.
        using var server = ChildProcess.Dotnet(
            display: null, "piltor-server", "--urls", "http://127.0.0.1:0", "--data", folder.FullName);

        Assert.Equal(1, server.WaitForExit());
        Assert.StartsWith($"{database}: ", Assert.Single(server.Errors));
        Assert.Equal("a page of something else", File.ReadAllText(database));
    }

    [Fact]
    public async Task No_password_reaches_the_disk_or_the_most_talkative_log()
    {
        Client player;
        var server = Serve(out var guest, "--Logging:LogLevel:Default=Trace");
        using (server)
        {
            player = await guest.CreatePlayer();
            await player.Update(phone: "09120000001", password: "sesame-right").Granted();
            await guest.Login("09120000001", "sesame-right").Granted();
            await guest.Login("09120000001", "sesame-wrong").Refused("null");
            // The next three requests carry a password in the query of a known path, in that of an
            // unknown path and inside the body of an error report.
            await guest.Get("api/Player/Login/?password=sesame-alone");
            await guest.Get("api/Player/Nowhere/?password=sesame-astray");
            await guest.Post("api/error", new[] { new { Error = "at api/Player/Login/?password=sesame-reported" } });
        }

        // Read once the server has ended. Latin-1 turns each byte into one character, so binary
        // files can be searched for ASCII text too.
        var files = folder.GetFiles("*", SearchOption.AllDirectories)
            .Select(file => File.ReadAllText(file.FullName, Encoding.Latin1));
        var everything = string.Join('\n', [.. files, .. server.Unread, .. server.Errors]);
        // The phone number has to turn up, or the two checks below could pass merely because
        // nothing was searched.
        Assert.Contains("09120000001", everything);
        // Every password typed in this test begins with this word, so one check covers them all;
        // the next covers the one that the player was created with.
        Assert.DoesNotContain("sesame", everything);
        Assert.DoesNotContain(player.Password, everything);
    }

    /// <summary>A guest of the online service, logged in.</summary>
    static async Task<ClientWebSocket> JoinRelay(Uri server)
    {
        var socket = new ClientWebSocket();
        await socket.ConnectAsync(new UriBuilder(server) { Scheme = "ws", Path = OnlineEndpoints.Path }.Uri, default);
        await socket.SendAsync("""{"Op":"login","Id":1}"""u8.ToArray(), WebSocketMessageType.Text, true, default);
        // Waits for the first answer, so that the server has dealt with the login before the test
        // goes on.
        await socket.ReceiveAsync(new byte[4096], default);
        return socket;
    }

    /// <summary>The status of the close that the server sends; fails if the connection breaks without one.</summary>
    static async Task<WebSocketCloseStatus?> ClosingOf(ClientWebSocket socket)
    {
        // One limit for the whole wait: a close that never comes ends in a cancellation instead of
        // a hang.
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var buffer = new byte[4096];
        while ((await socket.ReceiveAsync(buffer, deadline.Token)).MessageType != WebSocketMessageType.Close)
        {
        }

        return socket.CloseStatus;
    }

    /// <summary>
    /// Starts the server on this test's folder and returns once it listens. The caller owns the
    /// process and must dispose of it before starting another on the folder.
    /// </summary>
    ChildProcess Serve(out Client guest, params string[] flags)
    {
        var server = ChildProcess.Dotnet(display: null, "piltor-server",
        [
            "--urls", "http://127.0.0.1:0",
            "--data", folder.FullName,
            "--RequestCheck:Key", Check.Key,
            "--RequestCheck:DefaultPassword", Check.DefaultPassword,
            "--RequestCheck:Separator", Check.Separator,
            "--RequestCheck:NoBodyMarker", Check.NoBodyMarker,
            .. flags,
        ]);
        var line = "";
        // Lines printed before the address, such as log output, are skipped.
        while (!line.StartsWith(Listening, StringComparison.Ordinal))
            line = server.ReadLine();
        guest = new(new(line[Listening.Length..]), Check, 0, Check.DefaultPassword);
        return server;
    }
}
