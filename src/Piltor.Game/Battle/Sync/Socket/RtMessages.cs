using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Piltor.Game.Battle.Sync.Socket;

/// <summary>What a message on the real-time socket is about. There is no 3.</summary>
public enum RtMessageType
{
    ConnectionEvent = 0,
    MatchMaking = 1,
    Text = 2,
    ClientMethodInvocation = 4,
    Fire = 5,
    AddFriends = 6,
    PlayWithFriend = 7,
    Handshake = 8,
    Dissconnect = 9,
    SocketConnected = 10,
    GameMatchMakingRequest = 20,
    GameMatchMakingWithIdRequeest = 21,
    GameRequestForPlay = 22,
    GameRejectRequestForPlay = 23,
    GameAcceptRequestForPlay = 24,
}

public enum RtEnemyType { Undefined, Soldier, SmartSoldier, GiantSoldier, Rusher, Sniper, RPG }

/// <summary>The words with which the real-time server answers.</summary>
public static class RtResponses
{
    public const string Success = "success";
    public const string Failure = "failure";
}

/// <summary>One text frame on the real-time socket.</summary>
public sealed class RtMessage
{
    /// <summary>Set by the server only.</summary>
    public string? RoomName { get; set; }
    public RtMessageType MessageType { get; set; }

    /// <summary>One of the records below, or a text.</summary>
    public JToken? Data { get; set; }
}

/// <summary>What the client sends for the handshake, match-making and the answers to a request to play.</summary>
public sealed class RtShooterMessage
{
    public long? Player1Id { get; set; }
    public long? Player2Id { get; set; }
    public bool SendToPlayer1 { get; set; }
    public bool SendToPlayer2 { get; set; }
    public string? Data { get; set; }
}

/// <summary>What the server's match-making, requests to play and their answers carry.</summary>
public sealed class RtShooterMatchMakeData
{
    public string? RoomName { get; set; }
    public RtPlayerDetailsModel? RequestedPlayer { get; set; }

    /// <summary>The matched opponent, if there is one.</summary>
    public RtPlayerDetailsModel? SecondPlayer { get; set; }
    public string? Message { get; set; }
}

public sealed class RtShooterMessageData
{
    public string? RoomName { get; set; }
    public RtPlayerDetailsModel? Player1Details { get; set; }
    public RtPlayerDetailsModel? Player2Details { get; set; }
    public long SenderPlayerId { get; set; }
    public string? RawData { get; set; }
    public RtFireModel? Fire { get; set; }
}

public sealed class RtPlayerDetailsModel
{
    public string? SocketId { get; set; }
    public long PlayerId { get; set; }
    public int PlayerLevel { get; set; }
    public string? Username { get; set; }
    public int Wins { get; set; }
    public int Lose { get; set; }
    public int Deaths { get; set; }
    public string? Email { get; set; }
    public string? LastWins { get; set; }
    public string? Weapons { get; set; }
}

public sealed class RtFireModel
{
    public float GameTime { get; set; }
    public int Damage { get; set; }
    public bool IsHeadShot { get; set; }
    public bool Approved { get; set; }
    public RtRoomEnemyModel? Enemy { get; set; }
    public RtPlayerDetailsModel? PlayerDetails { get; set; }
}

public sealed class RtRoomEnemyModel
{
    public long EnemyRoomId { get; set; }
    public int CurrentHP { get; set; }
    public RtEnemyType EnemyType { get; set; }
}

public static class RtData
{
    /// <summary>
    /// The record that a message carries, whether as an object or as the text of one; nothing when it
    /// carries something else.
    /// </summary>
    public static T? Read<T>(JToken? data) where T : class
    {
        try
        {
            if (data is JValue { Type: JTokenType.String, Value: string text })
                data = JToken.Parse(text);
            return data is JObject ? data.ToObject<T>() : null;
        }
        catch (Exception error) when (error is JsonException or ArgumentException or FormatException
            or InvalidCastException or OverflowException)
        {
            return null;
        }
    }
}
