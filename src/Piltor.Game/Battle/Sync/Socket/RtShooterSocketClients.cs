/*
 * OnStart opens an RtZarnSocket under a random player id; the handshake result sets the connected
 * flag and starts one repeating routine, which calls Connect again while the flag is false.
 * MatchMake and MatchMakeWithId send only when that flag is set, while Accept, Reject and Fire
 * need only a client. Replies come back through callbacks, are read as match records and end in
 * the text fields. Requests carry the id drawn by the latest connection attempt.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Piltor.Game.Battle.Sync.Socket;

/// <summary>
/// A console for the real-time server: its buttons drive the socket client and its fields show what each
/// step gave. It connects when it starts, and tries again every second until the handshake succeeds.
/// </summary>
public sealed class RtShooterSocketClients : Component
{
    const float RetrySeconds = 1;

    public string serverAddress = "";
    public ZarnText? messages;
    public ZarnText? handshakeState;
    public ZarnText? matchmakeResultMessage;
    public ZarnText? matchmakeWithIdResultMessage;
    public ZarnText? MatchmakeWithIdAcceptResultMessage;
    public ZarnText? playerIdMessage;
    public ZarnText? receivedMessage;
    public ZarnText? requesterForGameId;
    public ZarnText? fireRecievedMessage;
    public ZarnInputField? Player2Id;

    RtZarnSocket? client;
    bool connected;
    string? currentPlayerSocketId;
    long currentPlayerId;
    string? roomName;
    long _playerId;
    Routine? retryTimer;

    public bool IsConnected => connected;

    public long PlayerId => _playerId;

    public long CurrentPlayerId => currentPlayerId;

    public string? CurrentPlayerSocketId => currentPlayerSocketId;

    public string? RoomName => roomName;

    public void MatchMake()
    {
        Show(matchmakeResultMessage, "MatchMake Starting...");
        if (!IsOnline(matchmakeResultMessage))
            return;

        client!.MatchMake(new() { Player1Id = _playerId }, reply => ShowMatch(reply, matchmakeResultMessage), null);
    }

    public void MatchMakeWithId()
    {
        Show(matchmakeWithIdResultMessage, "MatchMake Starting...");
        // The online check comes first because it also writes the reason into the field; an
        // opponent id that is no number ends the call without a request.
        if (!IsOnline(matchmakeWithIdResultMessage) || NumberIn(Player2Id?.Text) is not { } opponent)
            return;

        client!.MatchMakeWithId(
            new() { Player1Id = _playerId, Player2Id = opponent },
            reply => ShowMatch(reply, matchmakeWithIdResultMessage),
            accepted =>
            {
                // The first reply wrote its result here, so it is cleared before the acceptance
                // appears in its own field.
                Show(matchmakeWithIdResultMessage, "");
                Show(MatchmakeWithIdAcceptResultMessage, MatchOf(accepted).Message ?? "");
            },
            rejected => Show(matchmakeWithIdResultMessage, MatchOf(rejected).Message ?? ""));
    }

    public void Accept()
    {
        if (client is null || NumberIn(requesterForGameId?.Text) is not { } requester)
            return;

        client.AcceptMatchMakeRequest(
            new() { Player1Id = _playerId, Player2Id = requester },
            reply =>
            {
                Show(MatchmakeWithIdAcceptResultMessage, MatchOf(reply).Message ?? "");
                Show(fireRecievedMessage, "Fire Starting...");
            },
            _ => { });
    }

    public void Reject()
    {
        // The id must be read before the field is overwritten, because "---" does not parse and
        // the rejection would have no one to go to.
        var requester = NumberIn(requesterForGameId?.Text);
        Show(requesterForGameId, "---");
        if (client is not null && requester is { } id)
            client.RejectMatchMakeRequest(new() { Player1Id = _playerId, Player2Id = id });
    }

    public void Fire()
    {
        // The minute stands in for real figures: at minute 37 the game time and damage are 37,
        // IsHeadShot is true and Approved is false. Exactly one of the two flags is set each time.
        var minute = Time.Now.Minute;
        client?.SendFire(new()
        {
            GameTime = minute,
            Damage = minute,
            IsHeadShot = minute % 2 == 1,
            Approved = minute % 2 == 0,
            Enemy = new() { CurrentHP = 2, EnemyType = RtEnemyType.Sniper },
            PlayerDetails = new() { PlayerId = _playerId },
        });
    }

    public void AddFriends() { }

    public void PlayWithFriend() { }

    protected override void OnStart() => Connect();

    protected override void OnDestroy() => client?.Dispose();

    void Connect()
    {
        if (connected)
            return;

        Show(handshakeState, "Connecting...");
        // The earlier socket is closed before its only reference is replaced, so attempts do not
        // pile up open connections.
        client?.Dispose();
        // Passing this component lets the socket write incoming text into receivedMessage.
        client = new RtZarnSocket(serverAddress, this, 30);
        _playerId = Chance.Range(1001, 9009);
        Show(playerIdMessage, _playerId.ToString(CultureInfo.InvariantCulture));
        client.Handshake(_playerId, OnHandshake, OnRequestForPlay, (_, text) => Log.Info(text));
    }

    void OnHandshake(bool success)
    {
        Show(handshakeState, success ? "Online" : "Offline");
        connected = success;
        // Covers both no routine yet and one that has ended, so repeated failures share a single
        // loop instead of each starting another.
        if (retryTimer is not { IsRunning: true })
            retryTimer = StartRoutine(Retry());
    }

    IEnumerable<Wait> Retry()
    {
        // The loop keeps running after a success; Connect then returns at once because the
        // connected flag is set.
        while (true)
        {
            yield return Wait.RealSeconds(RetrySeconds);
            Connect();
        }
    }

    void OnRequestForPlay(JToken? data)
    {
        if (MatchOf(data).RequestedPlayer is { } requester)
            Show(requesterForGameId, requester.PlayerId.ToString(CultureInfo.InvariantCulture));
    }

    void ShowMatch(JToken? reply, ZarnText? field)
    {
        var match = MatchOf(reply);
        // The room name is overwritten even when the reply has none, but the socket id keeps its
        // earlier value unless the reply names a requested player.
        currentPlayerId = _playerId;
        if (match.RequestedPlayer is { } requested)
            currentPlayerSocketId = requested.SocketId;
        roomName = match.RoomName;
        // A matched opponent wins over the server's message, and the fixed text appears only when
        // both are missing.
        Show(field, match.SecondPlayer is { } second
            ? "You Matched with id: " + second.PlayerId.ToString(CultureInfo.InvariantCulture)
            : string.IsNullOrEmpty(match.Message) ? "Hishki Baraye Match Shodan Nabood :(" : match.Message);
    }

    bool IsOnline(ZarnText? field)
    {
        if (connected && client is not null)
            return true;

        Show(field, "You are Offline!");
        return false;
    }

    /// <summary>
    /// An unreadable reply becomes an empty record, so callers can read its properties without
    /// checking the record itself for null.
    /// </summary>
    static RtShooterMatchMakeData MatchOf(JToken? data) => RtData.Read<RtShooterMatchMakeData>(data) ?? new();

    /// <summary>
    /// Gives null for missing text, blanks or anything that is not a whole number within long:
    /// "-12" gives -12, while "---" gives null.
    /// </summary>
    static long? NumberIn(string? text) =>
        long.TryParse(text?.ToEnglishNumber(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id)
            ? id
            : null;

    /// <summary>
    /// Fields may be left unset, in which case the text is dropped.
    /// </summary>
    static void Show(ZarnText? field, string text)
    {
        if (field is not null)
            field.Text = text;
    }
}
