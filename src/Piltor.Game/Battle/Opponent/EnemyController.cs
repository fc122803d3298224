/*
 * Runs the opponent's economy and decides when it acts. OnFixedStep fills the elixir and the
 * special meter, while OnFrame counts down to the next power decision and the next attack. An
 * attack needs CanAttack, which the timer or a nearly full bar grants and the end of an attack
 * takes away. OnInitialize must run first, because nearly everything here reads the scene
 * container it stores.
 */
using Piltor.Game.Battle.Emoji;
using Piltor.Game.Battle.Tutorial;

namespace Piltor.Game.Battle.Opponent;

/// <summary>
/// The computer opponent. It has elixir and a special meter like the player's, and plays the deck that matchmaking
/// found. It is idle in an online match, and only saves elixir during the tutorial.
/// </summary>
public sealed partial class EnemyController : Controller<LevelModel>, IPause
{
    const float MaxElixir = 10;
    const float NearlyFull = 9.5f;
    const float ElixirIncreaseTime = 2.5f;
    const float DarkElixirIncreaseTime = 5;
    const float SpecialPowerDecisionDelay = 2;
    const int Crowd = 3;

    static readonly EffectType[] Powers = [EffectType.Shout, EffectType.Cooler, EffectType.Projectile];

    /// <summary>
    /// One message object is used for every change, so a receiver that keeps it will see its value
    /// move.
    /// </summary>
    readonly EnemyChangeElixirMessage elixirChanged = new();
    GamePlaySceneContainer battle = null!;
    float _elixirValue;
    float _elixirTimer = ElixirIncreaseTime;
    float _darkElixirTimer;
    float _specialPowerDecisionTimer = SpecialPowerDecisionDelay;
    EffectType? _specialPowerRandomDecision;
    bool _isPause;
    bool _startingPause = true;

    public float LastMinModifier { get; set; } = 1;

    /// <summary>
    /// The setter clamps, so the meter can be topped up without a check and stops at the configured
    /// maximum.
    /// </summary>
    public float SpecialPowerAmount { get; set => field = Math.Clamp(value, 0, Tuning.DarkElixir_maxValue); }

    static GamePlayVariablesModel Tuning => ValueUtility.Instance.Config.GamePlayVariables;

    bool IsIdle => _isPause || battle.HasEnded || battle.MatchMakingController.IsRealTime;

    public void Pause() => _isPause = true;

    public void Resume() => _isPause = false;

    public void StartingPause() => _startingPause = true;

    public void StartingResume() => _startingPause = false;

    /// <summary>
    /// Call this after any change to the elixir. It brings the value back into 0 to 10 and then
    /// tells the listeners.
    /// </summary>
    public void ChangeEnemyElixirValue()
    {
        elixirChanged.Value = _elixirValue = Math.Clamp(_elixirValue, 0, MaxElixir);
        Message.Send(elixirChanged);
    }

    /// <summary>Saves up for a power chosen at random, and then uses it if there is a crowd to use it on.</summary>
    public void SpecialPowerDecision()
    {
        // The choice is kept between calls, so the opponent saves for one power instead of
        // changing its mind every two seconds.
        var effect = _specialPowerRandomDecision ??= Chance.Pick(Powers);
        if (SpecialPowerAmount < battle.EnemyTower.Power(effect)!.Cost)
            return;

        // Shout looks for at least three of the opponent's own characters, the other powers for
        // three of the player's.
        if (CharactersList.Count(effect == EffectType.Shout ? CharacterType.Enemy : CharacterType.Friend) >= Crowd)
            OpponentDarkElixirActive(effect);
        // The choice is dropped even when the crowd was too small, so the next decision may fall
        // on another power.
        _specialPowerRandomDecision = null;
    }

    public bool OpponentDarkElixirActive(EffectType effect)
    {
        battle.EnemyTower.SpecialPower(effect);
        // Tells whether the effect is one of the three powers, not whether the tower carried it
        // out.
        return Powers.Contains(effect);
    }

    public bool OpponentChat(GameChat.Chat chat)
    {
        battle.GameChat.ShowEnemyChat(chat);
        return true;
    }

    protected override void OnInitialize()
    {
        battle = GamePlaySceneContainer.Instance;
        battle.EnemyController = this;
        GameObject.Add<PauseComponent>();
        battle.EnemyTower.Arm(battle.MatchMakingController.EnemyLevel);
        _elixirValue = Tuning.EnemyController_elixirValue;
        SpecialPowerAmount = Tuning.EnemyController_darkElixirValue;
    }

    protected override void OnFixedStep()
    {
        if (IsIdle)
            return;

        if ((_elixirTimer -= Time.FixedStep) <= 0)
        {
            _elixirValue += GameController.Instance.IsSpecialMode ? 0.02f : 0.01f;
            ChangeEnemyElixirValue();
            // The first gain waits the full 2.5 seconds. After that, a modifier of 1 gives 0.025
            // seconds between gains, rounded up to whole fixed steps, and a modifier of 0.5 halves
            // the wait.
            _elixirTimer = ElixirIncreaseTime * LastMinModifier / 100;
        }

        if (_elixirValue >= NearlyFull && !_delayAttack)
        {
            _delayAttack = true;
            StartRoutine(WaitForAttack());
        }

        if ((_darkElixirTimer -= Time.FixedStep) <= 0)
        {
            SpecialPowerAmount += 0.01f;
            _darkElixirTimer = DarkElixirIncreaseTime / 100;
        }
    }

    protected override void OnFrame()
    {
        if (!IsIdle && !_startingPause)
        {
            // Leaves the whole method, so the attack timer below stands still too. Elixir still
            // grows, in OnFixedStep.
            if (TutorialController.IsOn)
                return;

            if ((_specialPowerDecisionTimer -= Time.Delta) <= 0)
            {
                _specialPowerDecisionTimer = SpecialPowerDecisionDelay;
                SpecialPowerDecision();
            }

            // The phase flag keeps a second attack from starting while the first is still saving
            // for its card.
            if ((openingDelay -= Time.Delta) <= 0 && CanAttack && !_isAttackPhase)
                StartRoutine(ProAttack());
        }

        // Granting leave again each frame is harmless, since only taking it away draws a new time.
        // ProAttack does that when it ends.
        if ((_attackTimer -= Time.Delta) <= 0)
            CanAttack = true;
        sameCardTimer -= Time.Delta;
    }
}
