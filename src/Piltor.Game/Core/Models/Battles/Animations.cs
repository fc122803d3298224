namespace Piltor.Game.Core.Models.Battles;

public enum Direction { Left, Right }

/// <summary>The animations of a troop's rig, by name.</summary>
public enum AnimationNames { Walk = 1, Attack, Die, Stand, AttackLoop, Idle, SpecialPower }

/// <summary>The events inside those animations, by name.</summary>
public enum AnimationTriggerNames
{
    Attack = 1, Die, Heal, HealLoop, Hit, StartAttack, EndAttack, Special, EndSpecial,
}
