namespace Piltor.Game.Core.Models.Cards;

/// <summary>
/// A card at one level: a template of the configuration, a card that the player owns, a card out of a chest, or the
/// source of a troop's values.
/// </summary>
public sealed class CardModel : Model, ICloneable, IComparable
{
    /// <summary>The server's id of the player's own copy; 0 in a template.</summary>
    public int CardId { get; set; }

    public CardName CardName { get; set; }
    public int Level { get; set; }
    public float Hitpoint { get; set; }
    public CardTarget Target { get; set; }
    public int ElixirCost { get; set; }
    public int ArenaLevel { get; set; }
    public CardType Type { get; set; }
    public CardRarity Rarity { get; set; }
    public int Usage { get; set; }

    /// <summary>Copies collected towards the next level.</summary>
    public int UpgradeCurrentProgress { get; set; }

    public int UpgradeMaxProgress { get; set; }
    public bool IsBattleCard { get; set; }
    public Grade Grade { get; set; }
    public bool IsAreaDamage { get; set; }
    public BulletsName BulletName { get; set; }
    public float BulletSpeed { get; set; }
    public float Damage { get; set; }
    public float DamagePerSecond => Damage / HitSpeed;

    /// <summary>Seconds between two attacks.</summary>
    public float HitSpeed { get; set; }

    public float Speed { get; set; }
    public float DeployTime { get; set; }
    public float Range { get; set; }
    public AttackType AttackType { get; set; }
    public float Radius { get; set; }
    public float CrownTowerDamage { get; set; }
    public float AreaDamage { get; set; }
    public float Duration { get; set; }

    /// <summary>Seconds over which a healer's hit points run down.</summary>
    public float Lifetime { get; set; }

    public float Boost { get; set; }
    public bool IsLock { get; set; }
    public bool IsOwner { get; set; }
    public float ImpactRange { get; set; }
    public int UnlockRequiredTrophy { get; set; }
    public int UnlockRequiredLevel { get; set; }
    public int UnlockRequiredArena { get; set; }

    /// <summary>Spawned by another card's troop, and never collected.</summary>
    public bool IsChild { get; set; }

    public bool HasChild { get; set; }
    public CardName ChildName { get; set; }
    public int ChildLevel { get; set; }

    /// <summary>When above 0, one attack in this many is special.</summary>
    public float SpecialAttackInterval { get; set; }

    /// <summary>Seconds between two timed special attacks, or two children.</summary>
    public float SpecialAttackTimer { get; set; }

    public float SpecialAttackEffectDuration { get; set; }
    public float SpecialAttackEffectAmount { get; set; }
    public SpecialAttackTarget SpecialAttackTarget { get; set; }

    /// <summary>Whom the special attack affects, as seen by the troop that makes it.</summary>
    public CharacterType SpecialAttackCharacterType { get; set; }

    public bool HasSpecialAttackAnimation { get; set; }
    public bool DeathByAttack { get; set; }
    public SpecialPowerType SpecialPowerType { get; set; }

    /// <summary>How many troops one play of the card spawns.</summary>
    public int Count { get; set; }

    /// <summary>A new model with every value of this one but <see cref="CardId"/>.</summary>
    public CardModel Clone() => new()
    {
        CardName = CardName,
        Level = Level,
        Hitpoint = Hitpoint,
        Target = Target,
        ElixirCost = ElixirCost,
        ArenaLevel = ArenaLevel,
        Type = Type,
        Rarity = Rarity,
        Usage = Usage,
        UpgradeCurrentProgress = UpgradeCurrentProgress,
        UpgradeMaxProgress = UpgradeMaxProgress,
        IsBattleCard = IsBattleCard,
        Grade = Grade,
        IsAreaDamage = IsAreaDamage,
        BulletName = BulletName,
        BulletSpeed = BulletSpeed,
        Damage = Damage,
        HitSpeed = HitSpeed,
        Speed = Speed,
        DeployTime = DeployTime,
        Range = Range,
        AttackType = AttackType,
        Radius = Radius,
        CrownTowerDamage = CrownTowerDamage,
        AreaDamage = AreaDamage,
        Duration = Duration,
        Lifetime = Lifetime,
        Boost = Boost,
        IsLock = IsLock,
        IsOwner = IsOwner,
        ImpactRange = ImpactRange,
        UnlockRequiredTrophy = UnlockRequiredTrophy,
        UnlockRequiredLevel = UnlockRequiredLevel,
        UnlockRequiredArena = UnlockRequiredArena,
        IsChild = IsChild,
        HasChild = HasChild,
        ChildName = ChildName,
        ChildLevel = ChildLevel,
        SpecialAttackInterval = SpecialAttackInterval,
        SpecialAttackTimer = SpecialAttackTimer,
        SpecialAttackEffectDuration = SpecialAttackEffectDuration,
        SpecialAttackEffectAmount = SpecialAttackEffectAmount,
        SpecialAttackTarget = SpecialAttackTarget,
        SpecialAttackCharacterType = SpecialAttackCharacterType,
        HasSpecialAttackAnimation = HasSpecialAttackAnimation,
        DeathByAttack = DeathByAttack,
        SpecialPowerType = SpecialPowerType,
        Count = Count,
    };

    object ICloneable.Clone() => Clone();

    /// <summary>Orders cards by grade, the best first.</summary>
    public int CompareTo(object? obj) => obj is CardModel other
        ? Math.Sign(Grade - other.Grade)
        : throw new ArgumentException("A card can only be compared with a card.", nameof(obj));
}
