/*
 * Bundles a player's message with device and contact details; the texts may be null, and nothing
 * is checked here.
 */
namespace Piltor.Game.Core.Models.Social;

/// <summary>A request for support.</summary>
public sealed class SupportModel
{
    public int Id { get; set; }
    public string? Message { get; set; }
    public int PlayerId { get; set; }
    public string? DeviceId { get; set; }
    public string? DeviceModel { get; set; }
    public string? PhoneOrMail { get; set; }
    public string? Description { get; set; }
}
