/*
 * Carries an arena number as a float, 0 unless set.
 */
namespace Piltor.Game.Core.Messages;

public sealed class ArenaNumberMessage : Message
{
    public float ArenaNumber { get; set; }
}
