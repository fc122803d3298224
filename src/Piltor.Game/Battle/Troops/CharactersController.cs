/*
 * Runs a troop from its entrance to its removal. OnInitialize ties the model to its object and
 * enters it in CharactersList and SyncObjectPool; OnDestroy takes it out again. Each frame OnFrame
 * runs either Live or Die and then notifies the model, and OnModelChanged brings object, health
 * bar, hit flash and sync queue up to date. While _attacking is set, Live does not call Act; an
 * animation event, a stun, a tutorial hold or death clears it.
 */
using Piltor.Game.Battle.Arena;
using Piltor.Game.Battle.Sync;
using Piltor.Game.Battle.Tutorial;

namespace Piltor.Game.Battle.Troops;

/// <summary>
/// A troop. Each frame it ages its effects, picks a target, and walks or starts an attack; the blow itself lands
/// when the animation says so.
/// </summary>
public sealed partial class CharactersController : Controller<CharacterModel>, IPause
{
    // Troops take these lines in turn, each nearer than the last, so that a crowd can be read.
    static readonly float[] Lines = [0.16f, 0.04f, -0.08f, -0.2f, -0.32f];
    static readonly Tint EnemyFlash = new(Color.White, Lift: new(150, 0, 0));
    static readonly Tint FriendFlash = new(Color.White, Lift: new(0, 70, 150));

    GamePlaySceneContainer battle = null!;
    RigRenderer _meshRenderer = null!;
    ProEnergyBar _energyBar = null!;
    GameObject AttackPos = null!, HeadEdge = null!;
    GameObject? StunnedEffect;
    AudioClip? blowSound;
    float blowSoundIn;
    bool _pause;
    bool _attacking;
    /// <summary>
    /// Seconds until the next attack may start. It runs on during an attack, so the card's HitSpeed
    /// counts from start to start.
    /// </summary>
    float _attackTimer;
    /// <summary>
    /// Kept to tell a wound from a heal.
    /// </summary>
    float _lastDamaged;

    public CharacterModel Model => model;

    public Direction Direction
    {
        get;
        set
        {
            if (field == value)
                return;
            model.Direction = field = value;
            GameObject.LocalRotation = new(0, value == Direction.Left ? 180 : 0, 0);
        }
    } = Direction.Right;

    RigPlayer _skeleton => _meshRenderer.Player;

    CardModel Card => model.Card.Model!;

    CharacterType Side => model.CharacterType;

    TowerController OpposingTower => battle.TowerOf(Side.Other);

    public void Pause() => (_pause, _skeleton.TimeScale) = (true, 0);

    public void Resume() => (_pause, _skeleton.TimeScale) = (false, 1);

    public bool HasAnimation(AnimationNames name) => _skeleton.HasAnimation(Enum.GetName(name)!);

    /// <summary>Holds an attack's sound back until its blow. An attack that is cut short is not heard.</summary>
    public void HearBlowIn(AudioClip? clip, float seconds) => (blowSound, blowSoundIn) = (clip, seconds);

    protected override void OnInitialize()
    {
        battle = GamePlaySceneContainer.Instance;
        _meshRenderer = GameObject.GetInChildren<RigRenderer>()!;
        (AttackPos, HeadEdge) = (FindMarker("AttackPos"), FindMarker("HeadEdge"));
        _skeleton.EventFired += HandleEvent;
        _skeleton.Side = Side.Color;
        GameObject.Position = model.Position;

        // The running number keeps the drawing order of bodies and bars distinct and picks the
        // line: troop 7 takes index 7 % 5 = 2, which is -0.08.
        var number = ++battle.LevelController.CharacterCounter;
        _meshRenderer.SortingOrder = Depth.Troops + number;
        Enter(_meshRenderer.GameObject, Lines[number % Lines.Length]);

        model.SyncId = Chance.NewGuid();
        model.CharacterObject = GameObject;
        // A full count makes the very first attack special, if the card has special attacks.
        model.SpecialAttackInterval = Card.SpecialAttackInterval;
        // At zero the special power comes due in the first frame the troop lives through
        // unstunned.
        model.SpecialAttackTimer = 0;
        CharactersList.Characters[GameObject.Id] = model;
        SyncObjectPool.AddObject(model, model.SyncId);
        _energyBar = ProEnergyBar.Create(Side, Card, Depth.Bars + number);
    }

    protected override void OnFrame()
    {
        if (_pause)
            return;

        // Stands below the pause check, so a held sound waits out a pause along with its
        // animation.
        if (blowSound is not null && (blowSoundIn -= Time.Delta) <= 0)
        {
            AnimationSfxExtensions.Play(blowSound);
            blowSound = null;
        }

        // Only the living are held. This leaves before the timers and the change notice, so
        // effects and cooldowns stand still too.
        if (TutorialController.HoldsTroops && model.CurrentHitPoint > 0)
        {
            // Walking cuts an attack short, and with it the event that would have ended it.
            (_attacking, blowSound) = (false, null);
            Walk(0);
            return;
        }

        // Undoes the half pace of a cooled walk. Walk sets it again in the same frame if the troop
        // is still cooled, while attacks run at full pace.
        _skeleton.TimeScale = 1;
        _attackTimer -= Time.Delta;
        if (model.CurrentHitPoint > 0)
            Live();
        else if (!IsPlaying(AnimationNames.Die))
            Die();
        // Sent even if nothing happened, since walking and the ageing of effects send no notice of
        // their own.
        model.NotifyChange();
    }

    protected override void OnModelChanged()
    {
        if (battle.MatchMakingController.IsRealTime)
            RealtimeController.Instance.AddToSyncQueue(SyncData.Of(model));
        if (model.CurrentHitPoint <= 0 && TutorialController.IsOn)
            TutorialController.Instance.OnTroopDown(model);

        // A glide moves the object ahead of the model.
        if (!model.MoveByTween)
            GameObject.Position = model.Position;
        _energyBar.Value = model.CurrentHitPoint;
        _energyBar.GameObject.LocalPosition = GameObject.Position + new Vector3(0, model.Height, 0);

        // Only a rise flashes. With Damaged going from 50 to 30 and then 40, the last step does,
        // because the heal was recorded as well.
        if (model.Damaged > _lastDamaged)
            GameObject.Require<HitFlash>().Show(Side == CharacterType.Enemy ? EnemyFlash : FriendFlash);
        _lastDamaged = model.Damaged;
    }

    protected override void OnDestroy()
    {
        // The checks for null allow for an object destroyed before it was initialized.
        _energyBar?.GameObject.DestroyNow();
        CharactersList.Characters.Remove(GameObject.Id);
        if (model is not null)
            SyncObjectPool.RemoveObject(model.SyncId);
    }

    /// <summary>
    /// Falls back to the troop's own object, so the markers are never null. Only a missing
    /// AttackPos is logged.
    /// </summary>
    GameObject FindMarker(string name)
    {
        var marker = GameObject.Find(name);
        if (marker is null && name == "AttackPos")
            Log.Error("Can't Find Attack Pos");
        return marker ?? GameObject;
    }

    /// <summary>Fades in on a line of its own, in a ring of dust.</summary>
    void Enter(GameObject body, float line)
    {
        body.At(0, line);
        // Without a HeadEdge this is 0, and the bar sits at the troop's position.
        model.Height = HeadEdge.Position.Y - model.Position.Y;
        body.Faded(0).FadeTo(1, 0.15f);
        Effects.Play("Deploy", body.Position, Depth.Ground);
    }

    void Live()
    {
        // Effects age and tower projectiles hit during a stun as well; the special, the children
        // and the attack have to wait.
        AgeEffects();
        OpposingTower.LetProjectilesHit(model);
        if (Card.CardName == CardName.Healer)
            model.CurentLifeTime += Time.Delta;
        if (model.IsStunned)
        {
            SitOutStun();
            return;
        }

        TimeSpecialAttack();
        TimeChildren();
        if (!_attacking)
            Act();
    }

    void AgeEffects()
    {
        // Runs on below zero while there is no effect, which merely clears the value again. A new
        // effect overwrites both.
        if ((model.SpeedEffectDuration -= Time.Delta) <= 0)
            model.AffectedSpeedByCharacter = 0;
        if ((model.HitSpeedEffectDuration -= Time.Delta) <= 0)
            model.AffectedHitSpeedByCharacter = 0;
        if ((model.DamageEffectDuration -= Time.Delta) <= 0)
            model.AffectedDamageByCharacter = 0;
    }

    void SitOutStun()
    {
        (_attacking, blowSound) = (false, null);
        // The attack was dropped above because the Stand loop replaces its animation, whose
        // closing event would then not come. The stars double as the sign that the loop has begun,
        // so both start once.
        if ((model.StunnedDuration -= Time.Delta) <= 0)
        {
            model.IsStunned = false;
            StunnedEffect?.Destroy();
            StunnedEffect = null;
        }
        else if (StunnedEffect is null)
        {
            Loop(AnimationNames.Stand);
            StunnedEffect = HeadEdge.AddChild(Effects.Looping("Stun"));
        }
    }

    void TimeSpecialAttack()
    {
        if ((model.SpecialAttackTimer -= Time.Delta) > 0)
            return;

        model.SpecialAttackTimer = Card.SpecialAttackTimer;
        // With an animation, the power itself waits for the Special event.
        if (Card.HasSpecialAttackAnimation)
            Perform(AnimationNames.SpecialPower);
        else
            SpecialPower();
    }

    void TimeChildren()
    {
        // The timer runs only for cards with children. It is separate from the special attack's,
        // though both restart from the same card value.
        if (!Card.HasChild || (model.ChildSpawnTimer -= Time.Delta) > 0)
            return;

        model.ChildSpawnTimer = Card.SpecialAttackTimer;
        if (ValueUtility.Instance.GetCard(CardName.Goat, Card.Level) is { } goat)
        {
            GameManager.Instance.CreateCharacter(goat, Side);
            goat.Delete();
        }
    }

    void Die()
    {
        // The target is made to choose again, whomever it was aiming at.
        if (model.Target is CharacterModel foe)
            foe.Target = null;
        (model.Target, _attackTimer, _attacking, blowSound) = (null, 0, false, null);
        StunnedEffect?.Destroy();
        _energyBar.GameObject.FadeTo(0, 0.3f);
        // With the animation, its Die event leads to Vanish. Without it no such event can come, so
        // the object goes at once.
        if (HasAnimation(AnimationNames.Die))
            _skeleton.CSetAnimation(model, AnimationNames.Die, loop: false);
        else
            GameObject.Destroy();
    }

    /// <summary>Starts an animation during which the troop does nothing else. One of its events ends that.</summary>
    void Perform(AnimationNames name)
    {
        // Set only if the animation exists, for without it no event would ever free the troop.
        _attacking = HasAnimation(name);
        if (_attacking)
            _skeleton.CSetAnimation(model, name, loop: false);
        else
            Log.Error($"{Card.CardName} have not animation {name}");
    }

    void Loop(AnimationNames name)
    {
        // Called frame after frame, so without the first check the animation and its sound would
        // keep starting over.
        if (!IsPlaying(name) && HasAnimation(name))
            _skeleton.CSetAnimation(model, name, loop: true);
    }

    bool IsPlaying(AnimationNames name) => _skeleton.IsCurrent(Enum.GetName(name)!);
}
