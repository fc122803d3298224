using Piltor.Game.Battle.Arena;
using static Piltor.Engine.Machines.Steps;

namespace Piltor.Game.Battle.Towers;

/// <summary>A house as it stands before the battle gives it a <see cref="TowerController"/>.</summary>
static class TowerTemplate
{
    /// <param name="cooler">The gale, switched off. Its first child is the middle of its zone.</param>
    public static GameObject Build(CharacterType side, out GameObject cooler)
    {
        var rig = Resource.Load<RigData>($"Rigs/Towers/{side}")!;
        var house = new RigRenderer(rig) { SortingOrder = Depth.Towers };
        house.Player.Side = side.Color;
        house.Player.Play(nameof(TowerAnimationNames.IdleStand), loop: true);

        var tower = new GameObject($"{side}Tower").At(-Field.TowerX * side.Sign, 0);
        tower.LocalRotation = new(0, side == CharacterType.Enemy ? 180 : 0, 0);
        cooler = Field.Marker(rig, "CoolerWindow")!.Named("Cooler").Hidden()
            .Holding(new GameObject("CoolerWindow"), Effects.Looping("Gale"))
            .With(new StateMachine().State("Blowing", Call(() => GameSound.Effect("Audios/SFX/Battle/gale"))));
        return tower
            .Holding(Field.Marker(rig, "AttackPos"), Field.Marker(rig, "ThrowPos"), cooler,
                TowerAttackAnimation.Build())
            .With(house, new HitFlash(house.Player), new TowerSFXClips(), new StateMachine()
                .Variable<GameObject>("Star", out var star)
                .State("Standing").On("Start", "Conceding")
                .State("Conceding", Call(() => Fly(star.Value!, tower))).On("Start", "Conceding"));
    }

    /// <summary>A star bursts from the house and flies to its place in the other side's row.</summary>
    static void Fly(GameObject star, GameObject tower)
    {
        GameSound.Effect("Audios/SFX/Battle/star");
        star.IsActive = true;
        star.Position = Camera.Main!.ToScreen(tower.Position + new Vector3(0, 2.4f, 0));
        star.Scaled(0).ScaleTo(2.4f, 0.35f).Eased(Ease.OutBack).OnComplete(() =>
        {
            star.ShiftTo(0, 0, 0.6f).Eased(Ease.InOutCubic);
            star.Turned(-360).TurnTo(0, 0.7f);
            star.ScaleTo(1, 0.7f).Eased(Ease.InBack);
        });
    }
}
