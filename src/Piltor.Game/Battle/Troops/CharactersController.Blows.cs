/*
 * Turns the events of the rig's animations into blows, heals, special powers and the troop's
 * removal. HandleEvent first frees the troop for its next action, if the event is one that ends
 * the current one, and then passes on to Attack, Tend, SpecialPower or Vanish. A melee attack
 * lands through Hit at once, while a ranged one launches a bullet that carries this troop as its
 * Parent. Blows and heals only change the victim's Damaged and notify its model. The last bullet's
 * machine is kept so that a healing stream can be stopped later.
 */
using Piltor.Game.Battle.Arena;

namespace Piltor.Game.Battle.Troops;

// What the events of the animations do.
public sealed partial class CharactersController
{
    const float ImpactRange = 1;

    StateMachine? _bulletFsm;

    /// <summary>
    /// Read when the blow lands, so a damage effect that has run out since the attack began no
    /// longer counts.
    /// </summary>
    float Damage => Card.Damage + model.AffectedDamageByCharacter;

    /// <summary>Lands one attack on whatever the target is by now.</summary>
    public void Hit(AnimationTriggerNames trigger)
    {
        // Leaving here also skips the death by attack below: without a target the troop does not
        // spend itself.
        if (model.Target is null || battle.HasEnded)
            return;

        var foe = model.Target as CharacterModel;
        // The pattern also lets a missing foe through, so an area attack aimed at the tower
        // reaches the troops near it. Only a foe whose card has no model is left out.
        if (Card.IsAreaDamage && foe is not { Card.Model: null })
        {
            foreach (var troop in CharactersList.GetList())
            {
                if (troop.CharacterType != Side && troop.Start && IsInSplash(troop, foe))
                    Strike(troop);
            }
        }
        else if (foe is { Card.Model: not null })
        {
            Strike(foe);
        }

        // Not an alternative to the above: an area attack on the tower strikes both troops and
        // tower.
        if (model.Target is TowerModel tower)
            battle.Damage(tower, Damage);

        // Hit events do not kill the attacker, so it can land several of them. Damaged is set and
        // not added to, which makes earlier wounds or heals irrelevant.
        if (Card.DeathByAttack && trigger != AnimationTriggerNames.Hit)
        {
            model.Damaged = 2 * Card.Hitpoint;
            model.NotifyChange();
        }
    }

    public void Heal()
    {
        if (model.Target is not CharacterModel { Card.Model: not null } patient)
            return;
        // Once this brings Damaged to zero or below, neither Tend nor the choice of targets takes
        // the troop for a patient.
        patient.Damaged -= Card.SpecialAttackEffectAmount;
        patient.NotifyChange();
    }

    /// <summary>Changes every troop of one side, wherever it stands. Effects replace one another.</summary>
    public void SpecialPower()
    {
        var effect = Card.SpecialAttackTarget;
        // Relies on the order of the enum: only values after None and up to Damage have an effect
        // here.
        if (effect is <= SpecialAttackTarget.None or > SpecialAttackTarget.Damage)
            return;

        // The card's side is relative to the caster, so an enemy's Friend means the enemy's own
        // troops.
        var side = Card.SpecialAttackCharacterType == CharacterType.Friend ? Side : Side.Other;
        var (amount, seconds) = (Card.SpecialAttackEffectAmount, Card.SpecialAttackEffectDuration);
        foreach (var troop in CharactersList.GetList())
        {
            if (troop.CharacterType != side)
                continue;
            // These are separate checks, since SpeedAndHitSpeed has to pass both this one and the
            // next.
            if (effect is SpecialAttackTarget.Speed or SpecialAttackTarget.SpeedAndHitSpeed)
                (troop.AffectedSpeedByCharacter, troop.SpeedEffectDuration) = (amount, seconds);
            // Negated because it is added to the seconds between attacks: an amount of 0.3 turns a
            // HitSpeed of 1.5 into 1.2.
            if (effect is SpecialAttackTarget.HitSpeed or SpecialAttackTarget.SpeedAndHitSpeed)
                (troop.AffectedHitSpeedByCharacter, troop.HitSpeedEffectDuration) = (-amount, seconds);
            if (effect is SpecialAttackTarget.Damage)
                (troop.AffectedDamageByCharacter, troop.DamageEffectDuration) = (amount, seconds);
            troop.NotifyChange();
            Effects.Mark(troop, helps: amount > 0);
        }
    }

    /// <summary>A band around the attack point, as wide to each side as that point is far from the troop.</summary>
    public bool IsInMeleeDamage(CharacterModel troop) =>
        model.Start && Targeting.IsInRange(AttackPos.Position.X, troop, DistanceX(AttackPos.Position, model.Position));

    /// <summary>
    /// Only the horizontal distance counts, and a troop exactly at the edge is in.
    /// </summary>
    public static bool IsInImpactDamage(CharacterModel troop, Vector3 centre, float range) =>
        DistanceX(troop.Position, centre) <= range;

    void HandleEvent(string name)
    {
        // Events the enum does not name are ignored, so a rig may carry others.
        if (!Enum.TryParse(name, out AnimationTriggerNames trigger))
            return;
        // These events let Act run again. StartAttack, Hit and Special do not, so an animation
        // built on them also needs EndAttack or EndSpecial; otherwise the troop stays busy until
        // it is stunned, held by the tutorial or dead.
        if (trigger is AnimationTriggerNames.Attack or AnimationTriggerNames.EndAttack
            or AnimationTriggerNames.EndSpecial or AnimationTriggerNames.Heal or AnimationTriggerNames.HealLoop)
        {
            _attacking = false;
        }

        switch (trigger)
        {
            // StartAttack is passed on as Attack, so both can trigger a death by attack.
            case AnimationTriggerNames.Attack or AnimationTriggerNames.StartAttack:
                Attack(AnimationTriggerNames.Attack);
                break;
            case AnimationTriggerNames.Hit:
                Attack(trigger);
                break;
            case AnimationTriggerNames.Heal or AnimationTriggerNames.HealLoop:
                Tend(opening: trigger == AnimationTriggerNames.Heal);
                break;
            case AnimationTriggerNames.Special:
                SpecialPower();
                break;
            // The event counts only while Die is the current animation, for it removes the troop
            // for good.
            case AnimationTriggerNames.Die when IsPlaying(AnimationNames.Die):
                Vanish();
                break;
        }
    }

    void Attack(AnimationTriggerNames trigger)
    {
        // Counts attack events, not animations. With an interval of 3 the count starts at 3, so
        // the first attack is special and resets it to 0; the next special is the fourth. An
        // interval of 0 never gives one.
        model.IsSpecialAttack =
            ++model.SpecialAttackInterval >= Card.SpecialAttackInterval && Card.SpecialAttackInterval > 0;
        if (model.IsSpecialAttack)
            model.SpecialAttackInterval = 0;

        // A target that died before the blow is dropped and the blow is lost, though it has been
        // counted above. The next Act chooses anew.
        if (model.Target is CharacterModel { CurrentHitPoint: <= 0 } or TowerModel { Hitpoint: <= 0 })
            model.Target = null;
        else if (Card.AttackType == AttackType.Melee)
            Hit(trigger);
        else if (model.Target is not null)
            Launch((model.Target as CharacterModel)?.Position ?? OpposingTower.TowerModel.Position);
    }

    void Tend(bool opening)
    {
        // A patient who is dead or whole again is dropped first, which turns both the launch and
        // the heal below into nothing.
        if (model.Target is CharacterModel and ({ CurrentHitPoint: <= 0 } or { Damaged: <= 0 }))
            model.Target = null;
        // Only the opening starts a stream. HealLoop events heal under the one already flowing.
        if (opening && model.Target is not null && Card.AttackType == AttackType.Ranged)
            Launch(at: null);
        Heal();
    }

    void Vanish()
    {
        StopBullet();
        if (Card.CardName is CardName.Goat or CardName.GoatFlock)
        {
            Effects.Play("GoatPuff", _meshRenderer.GameObject.Position);
            GameSound.Effect("Audios/SFX/Battle/puff");
        }

        model.Delete();
    }

    /// <param name="at">None for a heal, which streams until it is stopped.</param>
    void Launch(Vector3? at)
    {
        var start = AttackPos.Position;
        _bulletFsm = battle.GetBullets(Card.BulletName)?.Spawn(start).Machine();
        // A card without a pool of bullets launches nothing, and the previous bullet is forgotten.
        if (_bulletFsm is not { } bullet)
            return;

        // Every variable is set, for a bullet that has flown before still has those of its last flight.
        var end = at is { } aim ? aim with { Y = start.Y } : default;
        // Six units at a BulletSpeed of 4 take 1.5 s. A speed of zero lands at once, and a stream
        // does not read the duration.
        var seconds = at is not null && Card.BulletSpeed != 0 ? DistanceX(start, end) / Card.BulletSpeed : 0;
        bullet.Set("PosStart", start).Set("SortingOrder", Depth.Bullets).Set("Parent", GameObject)
            .Set("Rotation", GameObject.LocalRotation).Set("PosEnd", end).Set("Duration", seconds);
        // Comes last, because entering Flying reads the variables set above.
        bullet.Send("Start");
    }

    // Once landed, the bullet may have been fired again, by another troop.
    void StopBullet()
    {
        if (_bulletFsm?.Get<GameObject>("Parent") == GameObject)
            _bulletFsm.Send("Stop");
    }

    /// <param name="foe">None when the blow is aimed at the tower.</param>
    bool IsInSplash(CharacterModel troop, CharacterModel? foe) =>
        foe is null ? IsInImpactDamage(troop, model.Position, Card.Range)
        : Card.AttackType == AttackType.Ranged ? IsInImpactDamage(troop, foe.Position, ImpactRange)
        : IsInMeleeDamage(troop);

    void Strike(CharacterModel victim)
    {
        // A second stun replaces the time left of the first and does not add to it.
        if (model.IsSpecialAttack && Card.CardName == CardName.Janitor)
        {
            (victim.IsStunned, victim.StunnedDuration) = (true, Card.SpecialAttackEffectDuration);
            GameSound.Effect("Audios/SFX/Battle/stun", volume: 0.6f);
        }

        victim.Damaged += Damage;
        victim.NotifyChange();
    }
}
