/*
 * Checks the battle records: a troop's hit points, deletion and movement, and the copy a tower
 * takes of a power. The `Driver` field gives each test a running game and ends it afterwards; the
 * movement test also uses it to pass time. Troops whose card matters come from `Troop`, so 300 hit
 * points and a lifetime of 30 stand behind the expected numbers.
 */
namespace Piltor.Game.Tests.Records;

public sealed class BattleModelTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The age is 15 of 30, so a Healer has lost half of 300 before the damage: 150 - 20 = 130. A
    /// knight does not age. Negative damage stops at the full 300, but there is no floor at zero:
    /// 320 damage leaves -20.
    /// </summary>
    [Theory]
    [InlineData(CardName.knight, 20, 280)]
    [InlineData(CardName.knight, -5, 300)]
    [InlineData(CardName.knight, 320, -20)]
    [InlineData(CardName.Healer, 20, 130)]
    public void Damage_takes_hit_points_and_so_does_a_healers_age(CardName name, float damaged, float left)
    {
        var troop = Troop(name);

        (troop.Damaged, troop.CurentLifeTime) = (damaged, 15);

        Assert.Equal((left, left), (troop.CurrentHitPoint, troop.Clone().CurrentHitPoint));
    }

    /// <summary>
    /// The clone is taken before the deletion, so it shows that `Delete` does not reach a copy made
    /// earlier.
    /// </summary>
    [Fact]
    public void A_deleted_troop_is_dead_and_its_clone_is_not()
    {
        var troop = Troop(CardName.Healer);
        var clone = troop.Clone();

        troop.Delete();

        Assert.Equal((0, 0), (troop.CurrentHitPoint, troop.ExtraRange));
        Assert.Equal((300, 2), (clone.CurrentHitPoint, clone.ExtraRange));
    }

    /// <summary>
    /// The distance to (3, 4, 0) is 5, so at speed 5 the move lasts one second, though the view
    /// travels just 3 along x. After 0.25 s it is near 0.75, and the tolerance leaves room for the
    /// length of a step.
    /// </summary>
    [Fact]
    public void A_smooth_move_slides_along_the_lane_in_the_time_of_the_whole_distance()
    {
        var (view, goal) = (Scene.Add(new GameObject("Troop")), new Vector3(3, 4, 0));
        var troop = new CharacterModel { CharacterObject = view };

        troop.SmoothMove(goal, speed: 5);
        game.Wait(0.25);
        Assert.Equal(0.75, view.Position.X, 0.06);
        // The model's own position stays at the start while the tween runs and takes the goal when
        // it ends; the view never gets the goal's y.
        Assert.Equal((true, Vector3.Zero), (troop.MoveByTween, troop.Position));

        game.Wait(0.8);
        Assert.Equal((false, goal, new Vector3(3, 0, 0)), (troop.MoveByTween, troop.Position, view.Position));
    }

    /// <summary>
    /// Cooler and Projectile are aimed at the side opposite the tower's, Shout at the tower's own.
    /// The copy has its own duration and range but keeps the cost, and the power it came from must
    /// stay unchanged.
    /// </summary>
    [Theory]
    [InlineData(EffectType.Cooler, CharacterType.Friend, CharacterType.Enemy)]
    [InlineData(EffectType.Projectile, CharacterType.Enemy, CharacterType.Friend)]
    [InlineData(EffectType.Shout, CharacterType.Enemy, CharacterType.Enemy)]
    public void A_towers_copy_of_a_power_is_aimed_at_one_side(EffectType type, CharacterType side, CharacterType at)
    {
        var power = new DarkElixirModel { EffectType = type, Duration = 5, Range = 3, Cost = 4 };

        var copy = power.Clone(side);

        Assert.Equal((at, 3, 11, 4), (copy.EffectiveAgainst, copy.Duration, copy.Range, copy.Cost));
        Assert.Equal(5, power.Duration);
    }

    static CharacterModel Troop(CardName name) =>
        new() { Card = new(new CardModel { CardName = name, Hitpoint = 300, Lifetime = 30 }) };
}
