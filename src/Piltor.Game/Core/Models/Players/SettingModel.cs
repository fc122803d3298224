/*
 * Holds preferences as plain values. PlayerModel starts with an instance of its own, in which each
 * switch is off until it is set.
 */
namespace Piltor.Game.Core.Models.Players;

/// <summary>The player's settings, which the server keeps.</summary>
public sealed class SettingModel : Model
{
    public int SettingId { get; set; }
    public bool Music { get; set; }
    public string? Facebook { get; set; }
    public bool SFX { get; set; }
    public bool LinkToAcccount { get; set; }
    public bool Notifications { get; set; }
    public bool LinkToMobile { get; set; }
    public Languages Language { get; set; }
}
