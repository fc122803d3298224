/*
 * Carries a card's values at one level from the game's data through the server's rules to the
 * replies. The properties are init-only, so owner's values are filled in on a copy made by a with
 * expression, and the template stays unchanged. Equality is by value, which Loot relies on to
 * count equal draws as one stack.
 */
namespace Piltor.Server.Data;

/// <summary>A card as the game reads it: a template, or with the owner's values filled in.</summary>
public sealed record CardModel
{
    /// <summary>
    /// The owned card's id in a player's collection; for the computer's players, the number behind
    /// CardName.
    /// </summary>
    public int CardId { get; init; }
    public CardName CardName { get; init; }
    public int Level { get; init; }
    public CardRarity Rarity { get; init; }
    public Grade Grade { get; init; }
    public int ElixirCost { get; init; }
    public int Count { get; init; } = 1;

    public int ArenaLevel { get; init; }
    /// <summary>
    /// A locked card stays out of chests until it is owned, or until both requirements below are
    /// met.
    /// </summary>
    public bool IsLock { get; init; }
    public int UnlockRequiredTrophy { get; init; }
    public int UnlockRequiredLevel { get; init; }

    public CardType Type { get; init; }
    public CardTarget Target { get; init; }
    public AttackType AttackType { get; init; }
    public float Hitpoint { get; init; }
    public float Damage { get; init; }
    public float HitSpeed { get; init; }
    public float Speed { get; init; }
    public float Range { get; init; }
    public float DeployTime { get; init; } = 1;
    public float Lifetime { get; init; }
    public bool IsAreaDamage { get; init; }
    public bool DeathByAttack { get; init; }
    public BulletsName BulletName { get; init; }
    public float BulletSpeed { get; init; }

    public bool IsChild { get; init; }
    public bool HasChild { get; init; }
    public CardName ChildName { get; init; }
    public int ChildLevel { get; init; }

    public SpecialPowerType SpecialPowerType { get; init; }
    public SpecialAttackTarget SpecialAttackTarget { get; init; }
    public CharacterType SpecialAttackCharacterType { get; init; }
    public float SpecialAttackInterval { get; init; }
    public float SpecialAttackTimer { get; init; }
    public float SpecialAttackEffectDuration { get; init; }
    public float SpecialAttackEffectAmount { get; init; }
    public bool HasSpecialAttackAnimation { get; init; }

    public bool IsOwner { get; init; }
    public bool IsBattleCard { get; init; }
    public int Usage { get; init; }
    /// <summary>
    /// Copies held, in a player's collection; copies drawn, in an opened chest.
    /// </summary>
    public int UpgradeCurrentProgress { get; init; }
    public int UpgradeMaxProgress { get; init; }
}
