/*
 * Flies a pebble sprite from the tower's AttackPos to the target's head, then hides it and plays
 * the hit effect. The object starts invisible and is reused for each throw, while the damage is
 * dealt by TowerController.Hit.
 */
using Piltor.Game.Battle.Arena;

namespace Piltor.Game.Battle.Towers;

/// <summary>Shows the walnut that the grandfather pelts. It is only for the eye, so it is very quick.</summary>
public sealed class TowerAttackAnimation : Component
{
    const float Seconds = 0.12f;

    public static GameObject Build() => new GameObject("TowerAttack").Faded(0).With(
        new SpriteRenderer(Resource.Load<Sprite>("Sprites/Bullets/Pebble")) { SortingOrder = Depth.Bullets },
        new TowerAttackAnimation());

    public void AttackAnim()
    {
        if (GameObject.GetInParent<TowerController>() is not { TowerModel.Target: { } troop } towerController)
            return;

        // Taken once, so the pebble flies to where the head was at the throw, even if the troop
        // walks on.
        var head = troop.Position + new Vector3(0, troop.Height * 0.8f, 0);
        GameObject.Faded(1).Position = towerController.AttackPos.Position;
        GameObject.MoveTo(head, Seconds).Eased(Ease.Linear).OnComplete(() =>
        {
            GameObject.Opacity = 0;
            Effects.Play("Hit", head);
        });
    }
}
