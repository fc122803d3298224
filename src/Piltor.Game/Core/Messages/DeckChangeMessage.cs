namespace Piltor.Game.Core.Messages;

/// <summary>The ids of the two cards of a deck swap.</summary>
public sealed class DeckChangeMessage : Message
{
    public int OldId { get; set; }

    public int NewId { get; set; }
}
