namespace Piltor.Game.Battle.Dragging;

/// <summary>A card of the hand is being dragged over a tile.</summary>
public sealed class LevelCardDragMessage : Message, ICloneable
{
    public required LevelCardModel levelCardModel { get; set; }

    public GameObject? tile { get; set; }

    public LevelCardDragMessage Clone() => new() { levelCardModel = levelCardModel.Clone(), tile = tile };

    object ICloneable.Clone() => Clone();
}

/// <summary>A dragged card was let go.</summary>
public sealed class LevelCardDropMessage : Message
{
    public required LevelCardModel levelCardModel { get; set; }
}
