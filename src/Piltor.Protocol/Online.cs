namespace Piltor.Protocol;

/// <summary>
/// One text frame between a game and the online service, either way. <see cref="Op"/> says what it is; a reply
/// carries the <see cref="Id"/> of its request. <see cref="Gone"/> tells a player of a match that the other has
/// left it, by leaving, a new request or a lost connection.
/// </summary>
public sealed class OnlineMessage
{
    public const string Login = "login", Realtime = "realtime", Matchmake = "matchmake", Found = "found",
        NotFound = "notfound", Update = "update", Join = "join", Started = "started", Event = "event", Leave = "leave",
        Cloud = "cloud", Gone = "gone";

    public string Op { get; set; } = "";

    public int Id { get; set; }

    public bool Ok { get; set; }

    public int Code { get; set; }

    public string? UserId { get; set; }

    public string? UserName { get; set; }

    /// <summary>A matchmaking's, an event's or a cloud function's name.</summary>
    public string? Name { get; set; }

    public int Skill { get; set; }

    public string? Metadata { get; set; }

    public OnlineMatch? Match { get; set; }

    public string? MatchId { get; set; }

    /// <summary>Filled by the service: who sent an event.</summary>
    public string? Sender { get; set; }

    public Dictionary<string, string>? Data { get; set; }

    public string? Body { get; set; }
}

public sealed class OnlineMatch
{
    public List<OnlineParticipant> Participants { get; set; } = [];

    public string? Address { get; set; }

    public string MatchId { get; set; } = "";

    public string? Message { get; set; }

    public string? RequestId { get; set; }
}

public sealed record OnlineParticipant(string UserId, string? Metadata);

/// <summary>Why the online service refused a request.</summary>
public enum OnlineError { None, NotLoggedIn, UnknownMatchmaking, AlreadyWaiting, TooLong, NotInMatch, UnknownFunction }
