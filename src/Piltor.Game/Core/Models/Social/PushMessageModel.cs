namespace Piltor.Game.Core.Models.Social;

/// <summary>News or a promotion, to be shown <see cref="ViewCount"/> times.</summary>
public sealed class PushMessageModel
{
    public int Id { get; set; }
    public string? AppPackageName { get; set; }
    public string? Title { get; set; }
    public string? Text { get; set; }
    public string? FullScreenImage { get; set; }
    public string? OpenUrl { get; set; }
    public string? ButtonImage { get; set; }
    public string? ButtonText { get; set; }
    public int ViewCount { get; set; }
    public PushMessageType MessageType { get; set; }
    public bool IsFullScreen { get; set; }
    public string? Description { get; set; }
}

/// <summary>A push message, and how often this player has been shown it.</summary>
public sealed class ClientPushMessage
{
    public int Id { get; set; }
    public PushMessageModel? Message { get; set; }
    public int ShowNumber { get; set; }
}
