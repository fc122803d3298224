/*
 * Exercises the chat room over real web sockets: who may join, what may be said, how much and how
 * often, and what the others receive. Tests usually raise a player to the writing level, open
 * peers with Joined, send, and then compare what is heard with the stored history. A dropped
 * message gives no reply, so its absence is shown by a later valid message arriving next or by the
 * history's length. The server's clock moves only when a test advances it, while the waiting loops
 * and socket limits run in real time.
 */
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Piltor.Server.Chat;
using Piltor.Server.Tests.Online;

namespace Piltor.Server.Tests.Chat;

public sealed class ChatTests : ServerTest
{
    [Fact]
    public async Task A_message_reaches_everyone_in_its_senders_stored_name_and_level()
    {
        await Me.ReachLevel(Server, ChatRules.LowestWritingLevel);
        await Me.Update("گوینده").Granted();
        // The level is read back from the server rather than taken from the limit, as it is what
        // the message must carry in place of the claimed 40.
        var level = (await Me.Player()).Level;
        await using var speaker = await Joined(Me);
        await using var listener = await Joined(await NewPlayer());

        // Whatever name and level the message claims, as long as its check value fits them.
        await speaker.Say("  سلام به همه ", level: 40, name: "مدیر");

        // The speaker hears the message too, with the same content as the listener.
        foreach (var heard in new[] { await listener.Hear(), await speaker.Hear() })
        {
            Assert.Equal("  سلام به همه ", (string?)heard["Message"]);
            Assert.Equal((Me.Id, "گوینده", level), ((int)heard["PlayerId"]!, (string?)heard["PlayerName"],
                (int)heard["PlayerLevel"]!));
            // The check value must fit the stored level, so the server has to work it out anew and
            // cannot pass on the sender's.
            Assert.Equal(ChatRules.CheckSum(Me.Id, level), (bool)heard["CheckSum"]!);
            // The sequences are compared in order, so a field added, lost or moved fails here.
            Assert.Equal(["Message", "PlayerId", "PlayerName", "PlayerLevel", "SentDate", "CheckSum"],
                heard.Select(pair => pair.Key));
        }

        var history = await Me.Get("api/chat/last").As<JsonArray>();
        Assert.Equal("  سلام به همه ", (string?)Assert.Single(history)!["Message"]);
    }

    [Fact]
    public async Task What_the_game_would_not_send_is_dropped_and_the_connection_stays()
    {
        await Me.ReachLevel(Server, ChatRules.LowestWritingLevel);
        var other = await NewPlayer();
        await using var peer = await ChatPeer.Join(Me);
        var message = (JsonObject)JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(ChatPeer.Message(Me, "x")))!;
        var data = message["Data"]!.ToJsonString();
        // Each frame is bad in its own way: not JSON, the wrong shape or type, a key given twice,
        // a false check value, a missing, blank or overlong text, another player's id, or binary
        // data. In the row with data[1..] the opening brace is cut off, so that a second Message
        // can be put in front of the fields already there.
        object[] dropped =
        [
            "",
            "not json",
            "[1, 2]",
            "{\"MessageType\": 2}",
            "{\"MessageType\": 2, \"Data\": \"سلام\"}",
            "{\"MessageType\": \"2\", \"Data\": {}}",
            "{\"MessageType\": 2, \"Data\": {\"Message\": \"x\", \"PlayerId\": \"me\"}}",
            "{\"MessageType\":2,\"MessageType\":2,\"Data\":{}}",
            $"{{\"MessageType\":2,\"Data\":{data},\"Data\":{data}}}",
            $"{{\"MessageType\":2,\"Data\":{{\"Message\":\"y\",{data[1..]}}}",
            With(message, "MessageType", 1),
            With(message, "Data.CheckSum", !ChatRules.CheckSum(Me.Id, 3)),
            With(message, "Data.Message", null),
            With(message, "Data.Message", "   "),
            With(message, "Data.Message", new string('ب', ChatRules.LongestMessage + 1)),
            ChatPeer.Message(other, "in another's name"),
            new byte[] { 1, 2, 3 },
        ];

        foreach (var frame in dropped)
            await peer.Send(frame);
        // A text of exactly the longest length is still allowed. As it is the first thing heard,
        // none of the frames before it was passed on, and the connection outlived them all.
        await peer.Say(new string('پ', ChatRules.LongestMessage));

        Assert.Equal(new string('پ', ChatRules.LongestMessage), (string?)(await peer.Hear())["Message"]);
        Assert.Single(await Me.Get("api/chat/last").As<JsonArray>());
        Assert.Empty(Server.Errors);
    }

    [Fact]
    public async Task A_frame_too_large_to_be_a_message_closes_its_connection_only()
    {
        await Me.ReachLevel(Server, ChatRules.LowestWritingLevel);
        await using var flooder = await Joined(Me);
        // The listener is a second connection of the same player, so the test also shows that the
        // player's other sockets are left alone.
        await using var listener = await Joined(Me);

        await flooder.Send(new string('a', ChatRoom.LargestFrame + 1));

        // Next gives null once the connection has ended, and after that the close status can be
        // read.
        Assert.Null(await flooder.Next());
        Assert.Equal(WebSocketCloseStatus.MessageTooBig, flooder.CloseStatus);
        await listener.Say("هنوز هستم");
        Assert.Equal("هنوز هستم", (string?)(await listener.Hear())["Message"]);
    }

    [Fact]
    public async Task A_player_may_send_only_so_many_messages_at_a_time()
    {
        await Me.ReachLevel(Server, ChatRules.LowestWritingLevel);
        await using var peer = await ChatPeer.Join(Me);

        // The loop includes its upper bound and so sends one message more than a window allows.
        for (var i = 0; i <= ChatRoom.MessagesPerWindow; i++)
            await peer.Say($"{i}");
        List<string?> heard = [];
        for (var i = 0; i < ChatRoom.MessagesPerWindow; i++)
            heard.Add((string?)(await peer.Hear())["Message"]);

        // The clock moves on only once the room has dealt with the one over the limit.
        while (Server.ChatRoom.FramesRead <= ChatRoom.MessagesPerWindow)
            await Task.Delay(5);
        Server.Clock.Advance(ChatRoom.Window);
        await peer.Say("later");

        // The one over the limit was never passed on, so the next one heard is the one sent after the wait.
        heard.Add((string?)(await peer.Hear())["Message"]);
        Assert.Equal([.. Enumerable.Range(0, ChatRoom.MessagesPerWindow).Select(i => $"{i}"), "later"], heard);
    }

    [Fact]
    public async Task Players_below_the_level_limit_read_but_do_not_write()
    {
        var writer = await NewPlayer();
        await writer.ReachLevel(Server, ChatRules.LowestWritingLevel);
        await using var newcomer = await Joined(Me);
        await using var veteran = await Joined(writer);

        await newcomer.Say("من هم هستم", level: 1);
        // If the newcomer's words had gone through, the newcomer would have two messages to hear
        // and the history would hold two.
        await veteran.Say("خوش آمدی");

        Assert.Equal("خوش آمدی", (string?)(await newcomer.Hear())["Message"]);
        Assert.Single(await Me.Get("api/chat/last").As<JsonArray>());
    }

    [Fact]
    public async Task Only_a_signed_player_may_join_and_only_a_few_times_at_once()
    {
        // The copy signs its claim with a wrong password, and Me keeps its own signer. The refusal
        // comes during the handshake, so joining itself throws. A null signature is tried next, on
        // a plain request.
        var forged = Me with { Sign = claim => Server.Check.Write(claim with { Password = "guess" }) };
        var refused = await Assert.ThrowsAsync<WebSocketException>(() => ChatPeer.Join(forged));
        Assert.Contains("401", refused.Message);
        Assert.Equal(Unauthorized, (await (Me with { Sign = _ => null }).Get("api/chat/last")).Status);

        List<ChatPeer> peers = [];
        for (var i = 0; i < ChatRoom.ConnectionsForEach; i++)
            peers.Add(await Joined(Me));
        // The handshake succeeds even over the limit, and only then is the socket closed. Joined
        // would be wrong here: this peer never adds to Listening, so it would wait out its full
        // time.
        await using var extra = await ChatPeer.Join(Me);
        Assert.Null(await extra.Next());
        Assert.Equal(WebSocketCloseStatus.PolicyViolation, extra.CloseStatus);
        foreach (var peer in peers)
            await peer.DisposeAsync();
    }

    [Fact]
    public async Task A_socket_over_the_limit_is_let_go_in_a_few_seconds_though_it_never_answers_or_resets()
    {
        List<ChatPeer> peers = [];
        for (var i = 0; i < ChatRoom.ConnectionsForEach; i++)
            peers.Add(await Joined(Me));

        using var resetting = await RawSocket.Open(Me.Address, ChatPeer.Path, headers: Signed(Me));
        // A reset drops the connection without a closing handshake, which must leave no error on
        // the server.
        resetting.Reset();
        using var silent = await RawSocket.Open(Me.Address, ChatPeer.Path, headers: Signed(Me));
        Assert.Equal(101, silent.Status);

        // The silent socket never answers the close frame, so the server has to end the connection
        // by itself. Waiting for the peer's reply without a limit would fail here.
        var ended = await silent.EndsWithin(10);
        Assert.Empty(Server.Errors);
        Assert.True(ended);
        Assert.Equal(WebSocketCloseStatus.PolicyViolation, silent.Closed?.Status);
        foreach (var peer in peers)
            await peer.DisposeAsync();
    }

    // A socket joins the room a moment after its handshake; what is said before that does not reach it.
    async Task<ChatPeer> Joined(Client player)
    {
        // The count is taken before joining, so a quick entry is not missed. Joins must run one
        // after another, or one peer's entry would be taken for another's. After about 5 s the
        // peer is returned even if the count has not changed.
        var before = Server.ChatRoom.Listening;
        var peer = await ChatPeer.Join(player);
        for (var waited = 0; Server.ChatRoom.Listening == before && waited < 5000; waited += 5)
            await Task.Delay(5);
        return peer;
    }

    /// <summary>
    /// RawSocket makes its own handshake, so the signature is built here, over the chat path and
    /// the check of an empty body.
    /// </summary>
    static Dictionary<string, string> Signed(Client player) => new()
    {
        [RequestCheck.Header] = player.Sign(new(player.Id, player.Check.BodyCheck([]), player.Password, ChatPeer.Path))!,
    };

    static JsonObject With(JsonObject message, string path, object? value)
    {
        // The deep copy keeps the sound message whole, so each case carries only its own fault. A
        // path has one part or two, as in "MessageType" or "Data.CheckSum", and a null value is
        // written as JSON null rather than removing the key.
        var copy = message.DeepClone().AsObject();
        var (holder, key) = path.Split('.') is [var outer, var inner] ? (copy[outer]!.AsObject(), inner) : (copy, path);
        holder[key] = value is null ? null : JsonValue.Create(value);
        return copy;
    }
}
