namespace Piltor.Game.Commerce.Chat;

/// <summary>One message of the chat room, as it goes over the wire.</summary>
public sealed class MessageModel
{
    /// <summary>As the player typed it.</summary>
    public string? Message { get; set; }

    public long PlayerId { get; set; }
    public string? PlayerName { get; set; }
    public int PlayerLevel { get; set; }
    public DateTimeOffset SentDate { get; set; }

    /// <summary>Shows the server that the game wrote the message; see <see cref="ChatRules.CheckSum"/>.</summary>
    public bool CheckSum { get; set; }
}

public enum ZarnMessageType { Handshake = 1, Text }

/// <summary>The envelope of every frame of the chat's socket.</summary>
public sealed class ZarnMessage
{
    public ZarnMessageType MessageType { get; set; }
    public object? Data { get; set; }
}
