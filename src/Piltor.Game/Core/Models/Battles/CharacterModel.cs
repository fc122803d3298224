using Piltor.Game.Core.Framework.Internal;

namespace Piltor.Game.Core.Models.Battles;

/// <summary>What changes about a troop during a battle; the rest is on its card. Times are in seconds.</summary>
public sealed class CharacterModel : Model, ICloneable
{
    const float HealerExtraRange = 2;

    Tween? glide;

    /// <summary>The troop is on the field, where it can be aimed at and hurt.</summary>
    public bool Start { get; set; }

    public ModelRef<CardModel> Card { get; set; } = new();
    public Vector3 Position { get; set; }
    public CharacterType CharacterType { get; set; }

    /// <summary>Another troop, or the other side's <see cref="TowerModel"/>.</summary>
    public Model? Target { get; set; }

    /// <summary>Never below 0, so that healing stops at full hit points.</summary>
    public float Damaged
    {
        get;
        set => field = Math.Max(0, value);
    }

    public float CurentLifeTime { get; set; }
    public GameObject? CharacterObject { get; set; }
    public Direction Direction { get; set; }
    public Guid SyncId { get; set; }

    /// <summary><see cref="SmoothMove"/> is under way, and walking waits for it.</summary>
    public bool MoveByTween { get; set; }

    /// <summary>The next attack begins with its opening animation instead of the loop.</summary>
    public bool NewTarget { get; set; }

    public float Height { get; set; }

    // Added by the tower's shout.
    public float AffectedSpeed { get; set; }
    public float AffectedHitSpeed { get; set; }

    // Added by another troop's special attack, and for how much longer.
    public float AffectedSpeedByCharacter { get; set; }
    public float AffectedHitSpeedByCharacter { get; set; }
    public float AffectedDamageByCharacter { get; set; }
    public float SpeedEffectDuration { get; set; }
    public float HitSpeedEffectDuration { get; set; }
    public float DamageEffectDuration { get; set; }

    /// <summary>Counts attacks towards the next special one.</summary>
    public float SpecialAttackInterval { get; set; }

    public bool IsSpecialAttack { get; set; }
    public float SpecialAttackTimer { get; set; }
    public bool IsStunned { get; set; }
    public float StunnedDuration { get; set; }
    public float ChildSpawnTimer { get; set; }

    /// <summary>The troop lives while this is above 0. A healer's run down over its lifetime.</summary>
    public float CurrentHitPoint => Card.Model switch
    {
        null => 0,
        { CardName: CardName.Healer } card => card.Hitpoint - Damaged - card.Hitpoint / card.Lifetime * CurentLifeTime,
        var card => card.Hitpoint - Damaged,
    };

    /// <summary>How far beyond its range the troop holds on to a target.</summary>
    public float ExtraRange => Card.Model?.CardName == CardName.Healer ? HealerExtraRange : 0;

    protected override IEnumerable<ModelReferencer?> ReferenceMembers => [Card];

    /// <summary>
    /// Slides the troop's object along the lane; <see cref="Position"/> follows on arrival. A slide that is under way
    /// stops where it is, and this one starts from there.
    /// </summary>
    public void SmoothMove(Vector3 position, float speed)
    {
        var troop = CharacterObject ?? throw new InvalidOperationException("The troop has no view to move.");
        var seconds = Vector3.Distance(troop.Position, position) / speed;
        glide?.Kill();
        MoveByTween = true;
        glide = Tween.Value(troop, troop.Position.X, position.X, seconds,
                x => troop.Position = troop.Position with { X = x })
            .Eased(Ease.Linear)
            .OnComplete(() => (Position, MoveByTween, glide) = (position, false, null));
    }

    public CharacterModel Clone() => new()
    {
        CharacterType = CharacterType,
        Card = new(Card.Model?.Clone()),
        Position = Position,
        Start = Start,
        Damaged = Damaged,
        CurentLifeTime = CurentLifeTime,
    };

    object ICloneable.Clone() => Clone();
}
