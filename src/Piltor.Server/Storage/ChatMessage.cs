namespace Piltor.Server.Storage;

/// <summary>A line of the chat room, with its sender as the server knew them when it arrived.</summary>
sealed class ChatMessage
{
    public long Id { get; set; }
    public int PlayerId { get; set; }
    public required string PlayerName { get; set; }
    public int PlayerLevel { get; set; }
    public required string Message { get; set; }
    public DateTime Sent { get; set; }
}
