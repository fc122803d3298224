/*
 * Decides in each free frame whether the troop attacks, walks or waits. Act first has SelectTarget
 * keep or replace the target, then turns the troop and compares the target's distance with the
 * card's range. An attack also needs the attack timer to have run out. For the healer and the
 * guitarist, the model's NewTarget and _fsmStarted record whether the opening attack on this
 * target is still to come.
 */
namespace Piltor.Game.Battle.Troops;

// Choosing a target, and walking until it is in reach.
public sealed partial class CharactersController
{
    const float SpeedPerUnit = 5;

    /// <summary>
    /// Puts the troop with the greater Damage first.
    /// </summary>
    readonly Targeting targeting = new((one, other) => other.Damage.CompareTo(one.Damage));
    bool _fsmStarted;

    bool IsHealer => Card.CardName == CardName.Healer;

    /// <summary>The healer and the guitarist open an attack once, and then keep it up.</summary>
    bool AttacksInALoop => Card.CardName is CardName.Healer or CardName.Guitarist;

    public static float DistanceX(Vector3 p1, Vector3 p2) => Math.Abs(p1.X - p2.X);

    public bool IsInRange(CharacterModel troop, float range) =>
        model.Start && Targeting.IsInRange(model.Position.X, troop, range);

    public bool IsTowerInRange(float range) =>
        DistanceX(OpposingTower.TowerModel.Position, GameObject.Position) <= range;

    public void SelectTarget(float range)
    {
        if (KeepsTarget(range))
            return;

        // Cards with another kind of target offer no troops at all and are left with the tower.
        if (Card.Target == CardTarget.Ground)
        {
            foreach (var troop in CharactersList.GetList())
            {
                if (IsFairGame(troop) && IsInRange(troop, range))
                    targeting.Offer(troop);
            }
        }

        model.Target = targeting.Choose(model.Position.X);
        // The tower is the last resort, and a healer never takes it.
        if (model.Target is null && !IsHealer && IsTowerInRange(range))
            model.Target = OpposingTower.TowerModel;
    }

    public void Walk(float speed)
    {
        Loop(AnimationNames.Walk);
        var halted = OpposingTower.Cools(model);
        _skeleton.TimeScale = halted ? 0.5f : 1;
        // A cooled troop treads on the spot at half pace. During a glide the tween moves the
        // object instead.
        if (halted || model.MoveByTween)
            return;

        // A speed of 5 is one unit per second, so a speed of 10 moves 0.04 units in a frame of
        // 0.02 s.
        var step = (Direction == Direction.Right ? speed : -speed) * Time.Delta / SpeedPerUnit;
        // Object and model move together, or the next change notice would put the object back
        // where the model stands.
        model.Position = GameObject.Position += new Vector3(step, 0, 0);
    }

    /// <summary>
    /// Asking uses up the opening: the first call for a new target gives Attack, later ones
    /// AttackLoop. Call it only when the attack really starts.
    /// </summary>
    public AnimationNames GetAttackAnimationName()
    {
        if (!AttacksInALoop)
            return AnimationNames.Attack;
        if (!model.NewTarget)
            return AnimationNames.AttackLoop;

        (model.NewTarget, _fsmStarted) = (false, true);
        return AnimationNames.Attack;
    }

    void Act()
    {
        SelectTarget(Card.Range);
        var foe = model.Target as CharacterModel;
        var inReach = foe is not null
            ? IsInRange(foe, Card.Range + model.ExtraRange)
            : model.Target is not null && IsTowerInRange(Card.Range);
        // Without a foe, even with the tower as target, the troop faces its side's forward
        // direction.
        Direction = foe is null ? Side.Forward : model.Position.X < foe.Position.X ? Direction.Right : Direction.Left;

        if (inReach && _attackTimer <= 0)
        {
            _attackTimer = Card.HitSpeed + model.AffectedHitSpeed + model.AffectedHitSpeedByCharacter;
            Perform(GetAttackAnimationName());
        }
        else if (!inReach && !(IsHealer && foe is null && IsTowerInRange(Card.Range)))
        {
            // A healer without a patient does not get here once the tower is in range; she waits
            // there instead of walking on.
            Walk(Card.Speed + model.AffectedSpeed + model.AffectedSpeedByCharacter);
        }
        else if (_skeleton.IsFinished || IsPlaying(AnimationNames.Walk) || IsPlaying(AnimationNames.Stand)
            || _skeleton.Current is null)
        {
            // In reach, but the timer still runs. An attack animation that has not finished is
            // left to play out.
            Loop(AnimationNames.Idle);
        }
    }

    bool KeepsTarget(float range)
    {
        // A tower, once chosen, is kept whatever comes near; only a fallen tower or the troop's
        // own death clears it.
        if (model.Target is TowerModel)
            return true;
        if (model.Target is CharacterModel troop && IsFairGame(troop) && IsInRange(troop, range + model.ExtraRange))
            return true;

        // The old stream must end before a new target gets its own opening attack.
        if (AttacksInALoop && (model.Target is not null || _fsmStarted))
            StopBullet();
        (model.NewTarget, _fsmStarted) = (AttacksInALoop, false);
        return false;
    }

    // Troops fight only troops and ghosts only ghosts; a healer looks for the hurt of her own side.
    bool IsFairGame(CharacterModel troop) =>
        troop != model
        && troop.CurrentHitPoint > 0
        && troop.Card.Model!.Type == Card.Type
        && (IsHealer ? troop.CharacterType == Side && troop.Damaged > 0 : troop.CharacterType != Side);
}
