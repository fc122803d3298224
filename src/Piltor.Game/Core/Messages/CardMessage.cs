namespace Piltor.Game.Core.Messages;

/// <summary>A card, and the tile on which it was picked.</summary>
public sealed class CardMessage : Message
{
    public GameObject? CardObjet { get; set; }
    public required CardModel Card { get; set; }
    public int ReceiverId { get; set; }
    public bool IsOwner { get; set; }
}
