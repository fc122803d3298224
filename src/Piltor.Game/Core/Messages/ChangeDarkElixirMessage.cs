/*
 * Carries a whole-number Value, where ChangeElixirMessage has a float.
 */
namespace Piltor.Game.Core.Messages;

public sealed class ChangeDarkElixirMessage : Message
{
    public int Value { get; set; }
}
