/*
 * Carries one arena, which the sender must set on creation.
 */
namespace Piltor.Game.Core.Messages;

public sealed class ArenaMessage : Message
{
    public required ArenaModel Arena { get; set; }
}
