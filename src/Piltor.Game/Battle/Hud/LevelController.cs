namespace Piltor.Game.Battle.Hud;

public sealed class LevelController : Controller<LevelModel>
{
    public GameObject PlayerTower = null!, EnemyTower = null!, BulletsParent = null!, PlayerPistachioBox = null!;

    public float ElixirValue { get; set; }

    public float SpecialPowerAmount { get; set; }

    public float LastMinModifier { get; set; } = 1;

    public int CharacterCounter { get; set; }

    public bool IsPause { get; private set; }

    protected override void OnInitialize() { }
}
