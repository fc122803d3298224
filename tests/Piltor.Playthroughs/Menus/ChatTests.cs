/*
 * Plays the global chat with real connections: one or two games share a World, with its server,
 * database and clock, while ClosingPeer stands in for a server that misbehaves. Messages arrive on
 * other threads, so the tests use UntilHeard, which steps the game and lets real time pass until a
 * condition holds. The chat's singletons are read through Ask, which names the game meant when two
 * run side by side. Tests about history write rows straight into the database before a game
 * starts.
 */
using System.Diagnostics;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Piltor.Game.Commerce.Chat;
using Piltor.Game.Menus.Account;

namespace Piltor.Playthroughs.Menus;

public sealed class ChatTests
{
    const string Greeting =
        "سلام به همهٔ پهلوانان پیلتور! کسی هست که امشب با دستهٔ غول‌ها و کمانداران یک نبرد دوستانه بکند؟ من تازه به میدان سوم رسیده‌ام.";

    /// <summary>
    /// The two levels lie on either side of the limit, which the chat page states as level 3.
    /// </summary>
    static readonly Profile Writer = Players.Veteran.With(player => player.Level = 5);
    static readonly Profile Reader = Players.Veteran.WithName("سهراب").With(player => player.Level = 2);

    [Fact]
    public void OnePlayerWrites_AndEveryoneSeesIt_ButAPlayerBelowTheLimitCannotSend()
    {
        using var world = new World();
        var (writer, reader) = (world.Start(Writer), world.Start(Reader));
        OpenChat(writer);
        OpenChat(reader);
        Assert.True(reader.Reads("هنوز کسی چیزی ننوشته است"));
        reader.Screenshot("chat-empty-young");

        reader.Fill("Chat/Typed", "من هم می‌خواهم بنویسم");
        reader.Tap("Chat/Send");
        // A refused text stays in the box, whereas a sent one leaves it empty.
        Assert.Equal("من هم می‌خواهم بنویسم", reader.Text("Chat/Typed"));
        Assert.True(reader.Reads("از سطح ۳ به بعد"));

        // Spaces alone are not a message. That nothing came of them shows further down, where just
        // one message is found.
        writer.Fill("Chat/Typed", "   ");
        writer.Tap("Chat/Send");
        writer.Fill("Chat/Typed", "  " + Greeting);
        writer.Tap("Chat/Send");
        Assert.Equal("", writer.Text("Chat/Typed"));

        UntilHeard(reader, () => reader.Reads(Greeting));
        UntilHeard(writer, () => writer.Reads(Greeting));
        // One name proves that neither the young player's text nor the blank one got through.
        Assert.Equal(["رستم"], reader.Ask(Names));
        // The leading spaces are kept in the message itself; sending does not trim it.
        Assert.Equal(["  " + Greeting], reader.Ask(() => ChatController.Instance.MessageModels.Select(m => m.Message)));
        writer.Screenshot("chat-sent");
        reader.Screenshot("chat-heard");
    }

    [Fact]
    public void ANewPlayersChatOpensOnceTheAccountExists()
    {
        using var world = new World();
        var game = world.Launch().UntilScene(Scenes.scn_arena);
        // The client may not exist until the account does, so a null counts as not open yet.
        UntilHeard(game, () => ChatController.Instance.GlobalChatSocketClient?.IsOpen == true);
    }

    [Fact]
    public void TheHistoryOutlivesARestartOfTheServer_AndTheChatComesBack()
    {
        using var world = new World();
        var (writer, reader) = (world.Start(Writer), world.Start(Reader));
        OpenChat(writer);
        Say(writer, "پیش از تعمیر");
        // The reader's copy shows that the server has taken the message in, so stopping it now
        // can't lose a message still on its way.
        UntilHeard(reader, () => reader.Ask(() => ChatController.Instance.MessageModels.Count) == 1);

        world.StopServer();
        world.StartServer();
        var returning = reader.Restart().UntilScene(Scenes.scn_main);

        // The writer's chat was closed by the stop, and opens again by itself.
        UntilHeard(writer, () => writer.Ask(() => ChatController.Instance.GlobalChatSocketClient!.IsOpen));
        Say(writer, "پس از تعمیر");
        // The first message can reach the restarted game only as history, since it was said before
        // the restart.
        UntilHeard(returning, () => returning.Ask(() => ChatController.Instance.MessageModels.Count) == 2);
        Assert.Equal(["پیش از تعمیر", "پس از تعمیر"],
            returning.Ask(() => ChatController.Instance.MessageModels.Select(message => message.Message)));

        // Each once, though the page was opened after both had arrived.
        OpenChat(returning);
        Assert.Equal(["پیش از تعمیر", "پس از تعمیر"],
            returning.Ask(() => Scene.FindComponents<ChatMessageItem>().Select(item => item.Message.Text)));
        returning.Screenshot("chat-history");
    }

    [Fact]
    public async Task AServerThatKeepsClosing_IsTriedAgainAFewTimes_Spaced_AndItsGarbageIsDropped()
    {
        using var world = new World();
        await using var peer = await ClosingPeer.Start();
        var game = world.Launch(Writer);
        // The address must be replaced before the main scene is reached, because the client read
        // below already exists by then.
        game.Network.Edit("PiltorInitialConfig.json", json => json["ChatServerAddress"] = peer.Address);
        game.UntilScene(Scenes.scn_main);
        var client = game.Ask(() => ChatController.Instance.GlobalChatSocketClient!);

        // The game's own moments of trying again: when the server sees each depends on how busy the machine is.
        var retries = new List<DateTimeOffset>();
        var left = game.Ask(() => client.RetriesLeft);
        // Sixty seconds of game time, in frames. A retry shows only as a change in RetriesLeft, so
        // the value is compared after each step and the world's clock noted when it differs.
        for (var frame = 0; frame < 60 / Time.FixedStep; frame++)
        {
            game.Step();
            var now = game.Ask(() => client.RetriesLeft);
            if (now != left)
                retries.Add(world.Clock.GetUtcNow());
            left = now;
        }

        Assert.Equal(0, left);
        // Together with the zero above, this means that the count fell by one at a time. With a
        // RetryCount of 3 it goes 3, 2, 1, 0, which makes three changes.
        Assert.Equal((int)client.RetryCount, retries.Count);
        // Zipping the list with itself less its first entry pairs neighbours: three times give two
        // gaps.
        foreach (var (before, after) in retries.Zip(retries.Skip(1)))
        {
            // Within a frame, for the rounding of the clock's steps.
            Assert.True((after - before).TotalSeconds > client.RetryDuration - Time.FixedStep,
                $"Tried again after {after - before}.");
        }

        // Each of them reached the server, and no more.
        Assert.Equal(1 + (int)client.RetryCount, peer.Attempts);
        OpenChat(game);
        Assert.Empty(game.Ask(Names));
    }

    [Fact]
    public void ALongHistoryIsKeptWholeInDateOrder_AndThePanelShowsItsLastThirty()
    {
        using var world = new World();
        var start = world.Clock.GetUtcNow().UtcDateTime;
        world.Visit(0, visit =>
        {
            // Stored out of the order of their dates.
            foreach (var i in Enumerable.Range(0, ChatRules.HistoryLength).OrderBy(i => (i * 7) % 11))
                visit.Db.ChatMessages.Add(new()
                {
                    PlayerId = 1,
                    PlayerName = "رستم",
                    PlayerLevel = 5,
                    Message = $"پیام {i}",
                    Sent = start.AddMinutes(i),
                });
            return 0;
        });
        var game = world.Start(Reader);
        var kept = () => game.Ask(() => ChatController.Instance.MessageModels.Select(message => message.Message).ToList());
        Assert.Equal([.. Enumerable.Range(0, ChatRules.HistoryLength).Select(i => $"پیام {i}")], kept());

        OpenChat(game);
        var list = game.Find("Chat/Messages");
        // A message takes up two children of the list, so the count is twice the number of
        // messages shown.
        Assert.Equal(2 * StaticValue.ChatListLimit, list.Children.Count);
        // The 20 is the history's length less the panel's limit, and must change if either of them
        // does.
        Assert.Equal([.. Enumerable.Range(20, StaticValue.ChatListLimit).Select(i => $"پیام {i}")],
            game.Ask(() => Scene.FindComponents<ChatMessageItem>().Select(item => item.Message.Text)));

        // The message is handed to the controller directly, without the server. Ask needs a
        // result, hence the zero.
        game.Ask(() =>
        {
            ChatController.Instance.OnMessageReceived(new() { Message = "تازه", PlayerName = "" });
            return 0;
        });
        game.Step();
        // The history was full, so the new message pushes out the oldest, number 0.
        Assert.Equal([.. Enumerable.Range(1, ChatRules.HistoryLength - 1).Select(i => $"پیام {i}"), "تازه"], kept());
        Assert.Equal(2 * StaticValue.ChatListLimit, list.Children.Count);
        // An empty sender's name is shown as "nameless player".
        Assert.Equal(["رستم", "بازیکن بی‌نام"], game.Ask(Names).TakeLast(2));
        game.Screenshot("chat-long-history");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ArabicYehAndKafGoOutAsPersianLetters_SentByEnterOrByTheButton(bool enter)
    {
        using var world = new World();
        var writer = world.Start(Writer);
        OpenChat(writer);
        // Typed with the Arabic forms of yeh and kaf and a Latin 8. The digit is converted along
        // with the letters.
        writer.Fill("Chat/Typed", "كي مي‌آيي؟ ساعت 8");
        if (enter)
            writer.Press(Key.Enter);
        else
            writer.Tap("Chat/Send");

        UntilHeard(writer, () => writer.Ask(Names).Count == 1);
        Assert.Equal(("", "کی می‌آیی؟ ساعت ۸"), (writer.Text("Chat/Typed"),
            writer.Ask(() => Scene.FindComponents<ChatMessageItem>().Single().Message.Text)));
        // The stored row is converted too, so the change is not merely one of display.
        Assert.Equal("کی می‌آیی؟ ساعت ۸", world.Visit(0, visit => visit.Db.ChatMessages.Single().Message));
    }

    [Fact]
    public void ASendersNameLongerThanANameMayBe_IsCutToThatLength()
    {
        const string Long = "شهریار خوش‌صدای کوچه‌باغ";
        using var world = new World();
        var start = world.Clock.GetUtcNow().UtcDateTime;
        world.Visit(0, visit =>
        {
            // The long name goes straight into the database, so it does not have to pass the
            // game's own entry of names. The minutes fix the order in which the two appear.
            foreach (var (name, minute) in new[] { (Long, 0), ("رستم", 1) })
                visit.Db.ChatMessages.Add(new()
                {
                    PlayerId = 1,
                    PlayerName = name,
                    PlayerLevel = 5,
                    Message = "سلام",
                    Sent = start.AddMinutes(minute),
                });
            return 0;
        });
        var game = world.Start(Reader);
        OpenChat(game);

        Assert.Equal([Long[..CheckName.Longest], "رستم"], game.Ask(Names));
        game.Screenshot("chat-long-name");
    }

    static void OpenChat(Playthrough game)
    {
        game.Tap("Tabs/Social");
        game.Wait(0.6);
        Assert.True(game.Shows("Chat/Typed"));
    }

    static void Say(Playthrough game, string words)
    {
        game.Fill("Chat/Typed", words);
        game.Tap("Chat/Send");
    }

    /// <summary>
    /// Only running items count, so one that exists without being active adds no name.
    /// </summary>
    static List<string> Names() =>
        [.. Scene.FindComponents<ChatMessageItem>().Where(item => item.IsRunning).Select(item => item.Name.Text)];

    /// <summary>Plays while what another thread sends is on its way, for some seconds of real time.</summary>
    static void UntilHeard(Playthrough game, Func<bool> heard)
    {
        var waited = Stopwatch.StartNew();
        while (!game.Ask(heard))
        {
            // The limit is in real time because frames can be stepped much faster than the
            // server's threads answer. The short sleep gives those threads room to work.
            if (waited.Elapsed > TimeSpan.FromSeconds(15))
                throw new TimeoutException($"Nothing was heard: {string.Join(", ", game.Errors)}");
            Thread.Sleep(2);
            game.Step();
        }
    }

    /// <summary>A chat server that accepts each connection, sends it garbage, and closes it.</summary>
    sealed class ClosingPeer(WebApplication app) : IAsyncDisposable
    {
        /// <summary>
        /// The frames fail at different depths: text that is no JSON, JSON that is no object, a
        /// number too large for an integer type, Data of the wrong kind, fields of the wrong types,
        /// a number beyond the range of a double, 5000 nested arrays that are properly closed, and
        /// 300 KiB of plain text.
        /// </summary>
        static readonly string[] Garbage =
        [
            "not json",
            "[1, 2, 3]",
            "{\"MessageType\": 99999999999999999999999}",
            "{\"MessageType\": 2, \"Data\": \"سلام\"}",
            "{\"MessageType\": 2, \"Data\": {\"Message\": 5, \"PlayerId\": \"me\", \"SentDate\": \"yesterday\"}}",
            "{\"MessageType\": 2, \"Data\": {\"PlayerLevel\": 1e400}}",
            "{\"MessageType\": 2, \"Data\": " + new string('[', 5000) + new string(']', 5000) + "}",
            new string('x', 300 * 1024),
        ];

        /// <summary>
        /// Raised on the server's threads and read on the test's, hence the interlocked and
        /// volatile access.
        /// </summary>
        int attempts;

        public int Attempts => Volatile.Read(ref attempts);

        /// <summary>
        /// Port 0 asks the system for any free port, so the real address is known only after the
        /// server has started.
        /// </summary>
        public string Address => app.Urls.First().Replace("http", "ws") + "/chat";

        public static async Task<ClosingPeer> Start()
        {
            // An empty builder brings no server or services, so Kestrel and routing are added by
            // hand.
            var builder = WebApplication.CreateEmptyBuilder(new());
            builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
            builder.Services.AddRoutingCore();
            var app = builder.Build();
            var peer = new ClosingPeer(app);
            // Has to come before Run, which ends the pipeline: without it Serve could not accept a
            // socket.
            app.UseWebSockets();
            app.Run(peer.Serve);
            await app.StartAsync();
            return peer;
        }

        public async ValueTask DisposeAsync()
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }

        async Task Serve(HttpContext context)
        {
            // Counted before the handshake, so an attempt that breaks off later still counts.
            Interlocked.Increment(ref attempts);
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            foreach (var frame in Garbage)
                await socket.SendAsync(System.Text.Encoding.UTF8.GetBytes(frame),
                    System.Net.WebSockets.WebSocketMessageType.Text, true, default);
            await socket.SendAsync(new byte[] { 1, 2 }, System.Net.WebSockets.WebSocketMessageType.Binary, true, default);
            await socket.CloseAsync(System.Net.WebSockets.WebSocketCloseStatus.NormalClosure, null, default);
        }
    }
}
