namespace Piltor.Game.Battle.Opponent;

public sealed class EnemyController : Controller<LevelModel>
{
    public float SpecialPowerAmount { get; set; }

    public float LastMinModifier { get; set; } = 1;

    public void StartingResume() { }

    protected override void OnInitialize() { }
}
