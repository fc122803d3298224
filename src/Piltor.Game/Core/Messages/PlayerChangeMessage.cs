/*
 * Carries a player model, which the sender must set on creation.
 */
namespace Piltor.Game.Core.Messages;

public sealed class PlayerChangeMessage : Message
{
    public required PlayerModel Player { get; set; }
}
