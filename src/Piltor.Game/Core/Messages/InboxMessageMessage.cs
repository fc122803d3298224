/*
 * Carries one required inbox message, with ClanId 0 unless set.
 */
namespace Piltor.Game.Core.Messages;

public sealed class InboxMessageMessage : Message
{
    public required InboxMessagModel InboxMessage { get; set; }
    public int ClanId { get; set; }
}
