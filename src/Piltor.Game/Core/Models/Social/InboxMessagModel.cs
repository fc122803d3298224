namespace Piltor.Game.Core.Models.Social;

/// <summary>A message in the player's inbox.</summary>
public sealed class InboxMessagModel : Model
{
    public long MessageId { get; set; }
    public string? MessageText { get; set; }
    public new string? Id { get; set; }
    public string? LinkMessage { get; set; }
    public int? Sender { get; set; }
    public string? Icon { get; set; }
    public string? Title { get; set; }
    public DateTime? SendTime { get; set; }
    public string? Description { get; set; }

    /// <summary>When present, its title and text are shown instead of the message's own.</summary>
    public PushMessageModel? PushMessage { get; set; }

    public bool? IsSupportAnswer { get; set; }
}
