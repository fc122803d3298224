/*
 * Keeps the online service's guests, pairs those of similar skill and passes events between the
 * two players of a match. Serve runs once for each connection: it claims a place, starts the
 * guest's pump for outgoing messages, and feeds incoming ones through Read and Handle until the
 * connection ends, when it undoes what the guest held. A timer runs Sweep beside it to end
 * requests and log-ins that took too long. Connections and timer share the lists and the guests'
 * match state, so both work on them under one lock, where sending merely queues.
 */
using System.Net;
using System.Net.WebSockets;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Piltor.Server.Online;

/// <summary>
/// Guests, their matchmaking and their matches. Whoever sends an event is the guest of its connection, and an event
/// reaches only the two players of the sender's match.
/// </summary>
sealed class OnlineHub : IDisposable
{
    /// <summary>
    /// The one matchmaking name that Request accepts, compared exactly.
    /// </summary>
    public const string Matchmaking = "PlayerLevel_Diff_2";
    public const string DeleteUser = "DeleteUser";
    /// <summary>
    /// Inclusive: skills 5 and 7 may meet, 5 and 8 may not.
    /// </summary>
    const int MostLevelsApart = 2;

    /// <summary>
    /// Guards the collections below and the guests' UserId, Request, Match, Joined and LogInBy.
    /// Handle and the methods it calls expect it to be held. Nothing is awaited under it.
    /// </summary>
    readonly Lock gate = new();
    readonly List<Guest> guests = [];
    readonly List<Waiting> waiting = [];
    /// <summary>
    /// How many connections each address holds. An entry goes when its count reaches zero, so the
    /// table is no larger than the list of guests.
    /// </summary>
    readonly Dictionary<IPAddress, int> places = [];
    readonly TimeProvider time;
    readonly ITimer sweeper;
    /// <summary>
    /// Shared with the guests, which raise it for each message they queue.
    /// </summary>
    readonly StrongBox<long> queued = new();
    long received;

    public OnlineHub(TimeProvider time, OnlineLimits limits)
    {
        (this.time, Limits) = (time, limits);

        // On the system's clock, so that a test's clock can run ahead of it.
        sweeper = TimeProvider.System.CreateTimer(_ => Sweep(), null, TimeSpan.Zero, TimeSpan.FromMilliseconds(50));
    }

    public OnlineLimits Limits { get; }

    /// <summary>The messages from guests that have been dealt with, and those queued for guests.</summary>
    public (long Received, long Queued) Traffic => (Interlocked.Read(ref received), Interlocked.Read(ref queued.Value));

    /// <summary>How many guests are connected and not yet forgotten.</summary>
    internal int GuestCount
    {
        get
        {
            lock (gate)
                return guests.Count;
        }
    }

    /// <summary>Serves one connection until either side ends it, or the server stops.</summary>
    public async Task Serve(WebSocket socket, IPAddress? address, CancellationToken stopping)
    {
        var guest = new Guest(socket, time, Limits, queued);
        var from = address is null ? IPAddress.None : address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        string? refusal;
        lock (gate)
        {
            // Counting and claiming happen under one lock, so two connections cannot both take the
            // last place.
            var taken = places.GetValueOrDefault(from);
            refusal = guests.Count >= Limits.MostGuests ? "the service is full"
                : taken >= Limits.GuestsForEachAddress ? "too many connections from one address"
                : null;
            if (refusal is null)
            {
                guests.Add(guest);
                places[from] = taken + 1;
            }
        }

        // A refused guest was never listed and has no pump, so there is nothing to undo.
        if (refusal is not null)
        {
            await Refuse(socket, refusal);
            return;
        }

        // If the server is already stopping, this calls GoAway at once. The pump then sends what
        // is queued and closes.
        using var leaving = stopping.Register(guest.GoAway);
        // Runs beside the reading loop below, since a WebSocket allows one send and one receive at
        // the same time.
        var pump = guest.Pump();
        try
        {
            var buffer = new byte[16 * 1024];
            while (await guest.Receive(buffer) is { } bytes)
            {
                // Taken before parsing, so unreadable messages use up the rate too. With a burst
                // of 60, the 61st message in the same instant ends the connection.
                if (!guest.TakeToken())
                    break;
                if (Read(bytes) is { } message)
                    lock (gate)
                        Handle(guest, message);
                // Raised after handling, and for unreadable messages as well, so by then the
                // replies are already queued.
                Interlocked.Increment(ref received);
            }
        }
        catch (Exception error) when (error is OperationCanceledException or WebSocketException)
        {
        }
        finally
        {
            // Forgetting the guest first tells its partner and withdraws its request; then its
            // place becomes free for another connection.
            lock (gate)
            {
                Forget(guest);
                guests.Remove(guest);
                if (--places[from] == 0)
                    places.Remove(from);
            }

            // Dropping ends the pump, which is awaited because the caller disposes of the socket
            // once this method returns.
            guest.Drop();
            await pump;
        }
    }

    /// <summary>
    /// Stops just the timer; the connections end by the stopping token given to Serve.
    /// </summary>
    public void Dispose() => sweeper.Dispose();

    /// <summary>Tells a connection that is not let in why, and waits a moment for its answer before it lets go.</summary>
    async Task Refuse(WebSocket socket, string reason)
    {
        using var patience = new CancellationTokenSource(Limits.LongestClose);
        try
        {
            await socket.CloseAsync(WebSocketCloseStatus.PolicyViolation, reason, patience.Token);
        }
        catch (Exception error) when (error is OperationCanceledException or WebSocketException or IOException)
        {
            socket.Abort();
        }
    }

    /// <summary>
    /// None for bytes that are not JSON, do not fit the message or nest too deep, and for the
    /// literal null. The caller skips such a message and reads on.
    /// </summary>
    static OnlineMessage? Read(byte[] bytes)
    {
        try
        {
            return JsonSerializer.Deserialize<OnlineMessage>(bytes, Guest.Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    void Handle(Guest guest, OnlineMessage message)
    {
        // Carries the request's Op and Id back, so that the sender can tell which request is
        // answered.
        var reply = new OnlineMessage { Op = message.Op, Id = message.Id };
        // Realtime and Leave need a log-in here. Request and Call check for it themselves, and
        // Join and Relay need a match, which a guest gets only after logging in. An unknown Op
        // changes nothing and is answered as a success.
        var error = message.Op switch
        {
            OnlineMessage.Login => LogIn(guest, reply),
            OnlineMessage.Realtime or OnlineMessage.Leave when guest.UserId is null => OnlineError.NotLoggedIn,
            OnlineMessage.Realtime => OnlineError.None,
            OnlineMessage.Matchmake => Request(guest, message),
            OnlineMessage.Join => Join(guest, message.MatchId),
            OnlineMessage.Event => Relay(guest, message),
            OnlineMessage.Leave => Leave(guest),
            OnlineMessage.Cloud => Call(guest, message.Name, reply),
            _ => OnlineError.None,
        };

        // Events are many, and their sender waits for no answer.
        if (message.Op is OnlineMessage.Event && error == OnlineError.None)
            return;
        (reply.Ok, reply.Code) = (error == OnlineError.None, (int)error);
        // Queued before StartIfReady runs, so the joining guest reads the answer to its join
        // before the match's start.
        guest.Send(reply);
        if (message.Op is OnlineMessage.Join && error == OnlineError.None && guest.Match is { } match)
            StartIfReady(match);
    }

    OnlineError LogIn(Guest guest, OnlineMessage reply)
    {
        // Clearing the deadline keeps Sweep from sending the guest away. A repeated log-in keeps
        // the same id; one after DeleteUser gets a new one.
        guest.LogInBy = null;
        guest.UserId ??= Guid.NewGuid().ToString("N");
        (reply.UserId, reply.UserName) = (guest.UserId, "guest-" + guest.UserId[..6]);
        return OnlineError.None;
    }

    OnlineError Request(Guest guest, OnlineMessage message)
    {
        if (guest.UserId is null)
            return OnlineError.NotLoggedIn;
        if (message.Name != Matchmaking)
            return OnlineError.UnknownMatchmaking;
        // Absent metadata passes, because comparing a null length is false.
        if (message.Metadata?.Length > Limits.LongestMetadata)
            return OnlineError.TooLong;
        if (guest.Request is not null)
            return OnlineError.AlreadyWaiting;

        // A new request ends the guest's part in an earlier match.
        Leave(guest);
        var request = new Waiting(
            guest, message.Skill, message.Metadata, time.GetUtcNow() + Limits.MatchWait, Guid.NewGuid().ToString("N"));
        // Requests are appended, so the first fit is the one that has waited longest. The new
        // request is not in the list yet and cannot meet itself. Subtracting as long keeps extreme
        // skills from overflowing.
        if (waiting.Find(other => Math.Abs((long)other.Skill - request.Skill) <= MostLevelsApart) is { } partner)
        {
            waiting.Remove(partner);
            partner.Guest.Request = null;
            Pair(partner, request);
        }
        else
        {
            // The list and the guest's Request must change together: one serves the search, the
            // other the AlreadyWaiting check and Forget.
            waiting.Add(guest.Request = request);
            guest.Send(new() { Op = OnlineMessage.Update, Match = Describe(request, null) });
        }

        return OnlineError.None;
    }

    /// <summary>
    /// The waiting guest comes first, so the match carries the request id that its Update told it.
    /// Both start as not joined, and each has to send Join before the match starts.
    /// </summary>
    void Pair(Waiting first, Waiting second)
    {
        var match = new Match(Describe(first, second), first.Guest, second.Guest);
        foreach (var player in match.Players)
        {
            (player!.Match, player.Joined) = (match, false);
            player.Send(new() { Op = OnlineMessage.Found, Match = match.Record });
        }
    }

    /// <summary>
    /// Without a second request it describes a match with one participant. Each call makes a new
    /// MatchId, so the id in Update differs from the one in Found, which is the one to join.
    /// </summary>
    static OnlineMatch Describe(Waiting first, Waiting? second) => new()
    {
        MatchId = Guid.NewGuid().ToString("N"),
        RequestId = first.RequestId,
        Address = "relay",
        Participants =
        [
            new(first.Guest.UserId!, first.Metadata),
            .. second is null ? [] : new[] { new OnlineParticipant(second.Guest.UserId!, second.Metadata) },
        ],
    };

    OnlineError Join(Guest guest, string? matchId)
    {
        // The second test is needed when both ids are null: a guest without a match who names none
        // would otherwise pass.
        if (guest.Match?.Record.MatchId != matchId || guest.Match is null)
            return OnlineError.NotInMatch;
        guest.Joined = true;
        return OnlineError.None;
    }

    static void StartIfReady(Match match)
    {
        // An empty slot fails the pattern too, so a match whose partner has left does not start.
        if (match.Players.All(player => player is { Joined: true }))
            foreach (var player in match.Players)
                player!.Send(new() { Op = OnlineMessage.Started, MatchId = match.Record.MatchId });
    }

    OnlineError Relay(Guest guest, OnlineMessage message)
    {
        if (guest is not { Joined: true, Match: { } match })
            return OnlineError.NotInMatch;
        // A missing name is refused like one over 16 characters; missing data is allowed.
        if (message.Name is not { Length: <= 16 } || message.Data?.Count > Limits.MostEventValues)
            return OnlineError.TooLong;

        // The sender and match id come from the connection's guest, whatever the message claimed.
        var relayed = new OnlineMessage
        {
            Op = OnlineMessage.Event,
            MatchId = match.Record.MatchId,
            Sender = guest.UserId,
            Name = message.Name,
            Data = message.Data,
        };
        // The sender gets its own event back as well; a slot left empty is skipped.
        foreach (var player in match.Players)
            player?.Send(relayed);
        return OnlineError.None;
    }

    OnlineError Leave(Guest guest)
    {
        if (guest.Match is { } match)
        {
            // The slot is emptied before the loop, so Gone reaches just the partner. A waiting
            // request is untouched; Forget takes that away.
            match.Players[Array.IndexOf(match.Players, guest)] = null;
            (guest.Match, guest.Joined) = (null, false);
            foreach (var partner in match.Players)
                partner?.Send(new() { Op = OnlineMessage.Gone, MatchId = match.Record.MatchId });
        }

        return OnlineError.None;
    }

    OnlineError Call(Guest guest, string? function, OnlineMessage reply)
    {
        if (function != DeleteUser)
        {
            reply.Body = "unknown function";
            return OnlineError.UnknownFunction;
        }

        if (guest.UserId is null)
        {
            reply.Body = "not logged in";
            return OnlineError.NotLoggedIn;
        }

        // Comes before the id is cleared, while the guest is still whole. The connection stays
        // open and may log in again.
        Forget(guest);
        guest.UserId = null;
        reply.Body = "{}";
        return OnlineError.None;
    }

    /// <summary>Takes a guest's request and match away, as when its socket closes.</summary>
    void Forget(Guest guest)
    {
        if (guest.Request is { } request)
            waiting.Remove(request);
        guest.Request = null;
        Leave(guest);
    }

    void Sweep()
    {
        List<Guest> idle;
        lock (gate)
        {
            var now = time.GetUtcNow();
            // FindAll returns a new list, so removing from the waiting one inside the loop is
            // allowed.
            foreach (var late in waiting.FindAll(request => request.Until <= now))
            {
                waiting.Remove(late);
                late.Guest.Request = null;
                late.Guest.Send(new() { Op = OnlineMessage.NotFound });
            }

            // A guest that has logged in has no deadline, and comparing null is false. Clearing
            // the deadline of those found keeps the next sweep from picking them again.
            idle = guests.FindAll(guest => guest.LogInBy <= now);
            idle.ForEach(guest => guest.LogInBy = null);
        }

        // Done outside the lock and not awaited, since each may take seconds. SendAway ends by
        // dropping the guest, which ends its Serve.
        foreach (var guest in idle)
            _ = guest.SendAway("no log-in in time");
    }
}
