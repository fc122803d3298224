/*
 * Moves a thrown pot along the lane and deals its damage. SetValues must come before Fly, because
 * Flight reads the duration and range, and Flight calls arrived once at the end of its path.
 * Troops are hurt through HitIfPassing while the pot moves; hitting the tower also destroys the
 * pot.
 */
using Piltor.Game.Battle.Arena;

namespace Piltor.Game.Battle.Towers;

/// <summary>
/// The flowerpot. It bounds down the lane, hurts each troop that it passes once, and then the other house.
/// </summary>
public sealed class ProjectileModel : Component
{
    const float Reach = 0.5f;
    const float Hops = 3.2f;
    const float LowestHeight = 0.45f;

    readonly HashSet<CharacterModel> hurt = [];

    public float EffectAmount { get; private set; }

    public float Duration { get; private set; }

    public float Range { get; private set; }

    public static ProjectileModel Build(CharacterType side)
    {
        var rotator = ZarnRotator.Spinning(0.5f);
        rotator.FlipZ = side == CharacterType.Friend;
        var pot = Resource.Load<Sprite>("Sprites/Bullets/Flowerpot");
        var picture = new SpriteRenderer(pot) { SortingOrder = Depth.Bullets };
        return new GameObject("Flowerpot").With(picture, rotator).Add<ProjectileModel>();
    }

    public void SetValues(DarkElixirModel power) =>
        (EffectAmount, Duration, Range) = (power.EffectAmount, power.Duration, power.Range);

    /// <param name="sign">Which way along x.</param>
    public void Fly(float sign, Action arrived) => StartRoutine(Flight(sign, arrived));

    public void HitIfPassing(CharacterModel troop)
    {
        // Add is reached only within range and returns false for a troop already hit, so one that
        // stays in reach for many frames is hurt once.
        if (Math.Abs(troop.Position.X - GameObject.Position.X) <= Reach && hurt.Add(troop))
            Hit(troop);
    }

    public void Hit(CharacterModel troop)
    {
        troop.Damaged += EffectAmount;
        troop.NotifyChange();
        Effects.Play("Hit", GameObject.Position);
        GameSound.Effect("Audios/SFX/Battle/hit");
    }

    public void Hit(TowerModel tower)
    {
        GamePlaySceneContainer.Instance.Damage(tower, EffectAmount);
        Effects.Play("PotHit", GameObject.Position);
        GameSound.Effect("Audios/SFX/Battle/pot_hit");
        GameObject.Destroy();
    }

    IEnumerable<Wait> Flight(float sign, Action arrived)
    {
        var (start, level) = (GameObject.Position, GamePlaySceneContainer.Instance.LevelController);
        for (var elapsed = 0f; elapsed < Duration;)
        {
            yield return Wait.NextFrame;
            // Paused frames add nothing to elapsed, so the flight resumes where it stood.
            if (level.IsPause)
                continue;

            elapsed += Time.Delta;
            var share = Math.Min(1, elapsed / Duration);

            // Down from the balcony, and then in hops at the height of a head.
            var peak = share * Hops < 0.5f ? start.Y - LowestHeight : 1.3f;
            // With 3.2 hops the cosine first reaches zero at share 0.5 / 3.2, about 0.16, where
            // the peak changes without a jump in height. At share 0 the height is start.Y, and at
            // share 1 it is 0.45 + 1.3 * 0.81, about 1.5.
            GameObject.At(start.X + sign * Range * share, LowestHeight + peak * Math.Abs(float.CosPi(share * Hops)));
        }

        arrived();
    }
}
