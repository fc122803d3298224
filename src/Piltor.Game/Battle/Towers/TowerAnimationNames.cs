namespace Piltor.Game.Battle.Towers;

/// <summary>The animations of a tower, by the names that its rig gives them.</summary>
public enum TowerAnimationNames
{
    Attack = 1, CoolerLoop, IdleSit, IdleStand, PunchCooler, Shout, Sit, Stand, Throw, Walk, Die,
}
