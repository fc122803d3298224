/*
 * Holds the state of a battle as models that reach one another through references. Each model
 * lists its references again in ReferenceMembers, so a new reference property has to be added to
 * that list too.
 */
using Piltor.Game.Core.Framework.Internal;

namespace Piltor.Game.Battle;

/// <summary>A battle's towers and the player's hand.</summary>
public sealed class LevelModel : Model
{
    public ModelRef<TowerModel> PlayerTower { get; set; } = new();

    public ModelRef<TowerModel> EnemyTower { get; set; } = new();

    public ModelRefs<LevelCardModel> LevelCards { get; set; } = new();

    public ModelRefs<CardModel> Cards { get; set; } = new();

    /// <summary>
    /// May be null, unlike the other references here, so ReferenceMembers can yield a null entry.
    /// </summary>
    public ModelRefs<CardModel>? EnemyCards { get; set; }

    protected override IEnumerable<ModelReferencer?> ReferenceMembers =>
        [PlayerTower, EnemyTower, LevelCards, Cards, EnemyCards];
}

/// <summary>One card of the hand.</summary>
public sealed class LevelCardModel : Model, ICloneable
{
    /// <summary>The slot, from 1.</summary>
    public int CardNumber { get; set; }

    /// <summary>The elixir covers the card.</summary>
    public bool Active { get; set; }

    public ModelRef<CardModel> Card { get; set; } = new();

    protected override IEnumerable<ModelReferencer?> ReferenceMembers => [Card];

    /// <summary>
    /// Clones the card as well, so the copy does not share this one's reference. Without a card,
    /// the new reference wraps null.
    /// </summary>
    public LevelCardModel Clone() =>
        new() { CardNumber = CardNumber, Active = Active, Card = new(Card.Model?.Clone()) };

    object ICloneable.Clone() => Clone();
}

public sealed class GameModel : Model
{
    public ModelRef<LevelModel> Level { get; set; } = new();

    protected override IEnumerable<ModelReferencer?> ReferenceMembers => [Level];
}
