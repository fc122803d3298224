namespace Piltor.Game.Core.Models.Players;

/// <summary>The player's account with the online service.</summary>
public sealed class OnlineAccountData
{
    public string? OnlineAccountUserId { get; set; }
    public string? OnlineAccountUsername { get; set; }
    public string? OnlineAccountPassword { get; set; }
}
