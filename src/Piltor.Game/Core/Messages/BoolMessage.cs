/*
 * Carries two independent flags, both false until the sender sets them.
 */
namespace Piltor.Game.Core.Messages;

public sealed class BoolMessage : Message
{
    public bool Bool { get; set; }

    public bool SecondBool { get; set; }
}
