namespace Piltor.Game.Core.Models.Social;

/// <summary>Someone whom the player invited, and how much of their progress has been turned into prizes.</summary>
public sealed class InvitationModel
{
    public int InvitationModelId { get; set; }
    public int InvitedPlayerId { get; set; }
    public int PlayerLevel { get; set; }
    public string PlayerName { get; set; } = "";
    public int ClaimedPrizeProgress { get; set; }
    public int InviteProgress { get; set; }
}
