namespace Piltor.Protocol;

/// <summary>The cards. A member's name is also the key of the card's pictures, sounds and Persian name.</summary>
public enum CardName
{
    barbarians = 1,
    giant = 2,
    mini_pekka = 3,
    valkyrie = 4,
    Healer = 5,
    archers = 6,
    Janitor = 7,
    Shepherd = 8,
    knight = 9,
    musketeer = 10,
    Goat = 11,
    GoatFlock = 12,
    Guitarist = 13,
    GodFather = 14,
    giant_skeleton = 15,
    Ghost = 16,
    goblin = 17,
    ObsessiveWoman = 18,
    pekka = 27,
    hog_rider = 29,
}

public enum CardRarity { Common, Rare, Epic, Legendary }

public enum CardType { Troop, Ghost }

public enum CardTarget { Ground, Building }

public enum AttackType { Melee, Ranged }

public enum Grade { A, B, C, D }

public enum BulletsName { Mooshak = 201, Shirini, Dampaie, BookMagic, Water }

/// <summary>Which value a troop's special attack changes.</summary>
public enum SpecialAttackTarget { None, Speed, HitSpeed, SpeedAndHitSpeed, Damage }

/// <summary>Which special value a card's information shows.</summary>
public enum SpecialPowerType { Undefined, Interval, EffectDuration, EffectAmount }

/// <summary>A side, as seen by the local player.</summary>
public enum CharacterType { Friend, Enemy }

/// <summary>A tower's special powers.</summary>
public enum EffectType { Cooler, Projectile, Shout }
