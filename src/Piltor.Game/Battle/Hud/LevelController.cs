/*
 * Sets up the battle and runs the player's elixir, special meter and hand. OnCreate supplies an
 * empty model, and OnInitialize then raises both towers, numbers the deck, creates the opponent
 * and fills the meters. Nothing is dealt and no meter grows until Begin is called. From then on
 * OnFixedStep tops up the meters, and ChangeElixirValue passes each new elixir amount to the bar
 * and the cards. The scene container and the HUD must be filled in before this object is created.
 */
using System.Globalization;
using Piltor.Game.Battle.Emoji;
using Piltor.Game.Battle.Opponent;
using Piltor.Game.Battle.Tutorial;

namespace Piltor.Game.Battle.Hud;

/// <summary>
/// The player's side of a battle: the hand, the elixir and the special meter. Switching its object on sets the battle
/// up, towers and computer opponent included.
/// </summary>
public sealed class LevelController : Controller<LevelModel>, IPause
{
    /// <summary>
    /// Also the elixir slider's maximum and the base for its notches, so the bar takes elixir
    /// values as they are.
    /// </summary>
    public const int MaxElixir = 10;
    public const int HandSize = 5;
    const float DealSeconds = 0.15f;

    public GameObject PlayerTower = null!, EnemyTower = null!, BulletsParent = null!;
    public GameObject PlayerPistachioBox = null!, Tutorial = null!;
    public Slider ElixirSlider = null!;
    public Label ElixirCounterText = null!, PlayerLevelText = null!, EnemyLevelText = null!;
    public PowerButton[] PowerButtons = [];

    /// <summary>
    /// One message object is reused for each send, so a listener should read its value at once and
    /// not keep the object.
    /// </summary>
    readonly ChangeElixirMessage elixirChanged = new();
    GamePlaySceneContainer battle = null!;
    StateMachine shake = null!;
    /// <summary>
    /// Looked up on first use. If the scene has no such object, nothing is reported.
    /// </summary>
    StateMachine? _cardAnalytics;
    float _darkElixirIncreaseTime;
    float _elixirTimer;
    float _darkElixirTimer;
    /// <summary>
    /// What the shake machine was last told, so that it hears only of changes and not of each
    /// top-up.
    /// </summary>
    bool _isShaking;
    bool hasBegun;

    /// <summary>
    /// Seconds for one whole elixir in normal play, which arrives in hundredths.
    /// </summary>
    public float ElixirIncreaseTime { get; set; }

    /// <summary>
    /// Setting this neither limits it nor tells anyone; call ChangeElixirValue afterwards.
    /// </summary>
    public float ElixirValue { get; set; }

    /// <summary>Multiplies the time that elixir takes: a half in the last minute.</summary>
    public float LastMinModifier { get; set; } = 1;

    public int CreatedCard { get; set; }

    public int CharacterCounter { get; set; }

    public bool IsPause { get; private set; }

    public ModelRef<TowerModel> PlayerTowerModel => model.PlayerTower;

    public ModelRef<TowerModel> EnemyTowerModel => model.EnemyTower;

    /// <summary>The meter that pays for the tower's special powers.</summary>
    public float SpecialPowerAmount
    {
        get;
        set
        {
            // The setter keeps the meter in range and refreshes the buttons itself, so unlike
            // ElixirValue it needs no second call.
            field = Math.Clamp(value, 0, Tuning.DarkElixir_maxValue);
            foreach (var button in PowerButtons)
                button.ShowMeter(field);
        }
    }

    static GamePlayVariablesModel Tuning => ValueUtility.Instance.Config.GamePlayVariables;

    public void Pause() => IsPause = true;

    public void Resume() => IsPause = false;

    /// <summary>The start panel has gone: deals the hand, and lets the meters, the clock and the opponent go.</summary>
    public void Begin()
    {
        hasBegun = true;
        StartRoutine(ShowCards());
        battle.Countdown.Enabled = true;
        battle.EnemyController.StartingResume();
    }

    /// <summary>Keeps <see cref="ElixirValue"/> within its bounds, and tells the bar and the cards of it.</summary>
    public void ChangeElixirValue()
    {
        // The comparison binds before the inequality, so this asks whether "is full" differs from
        // what was last sent. Reaching 10 starts the shaking once, and spending from 10 stops it.
        if (_isShaking != ElixirValue >= MaxElixir)
        {
            _isShaking = !_isShaking;
            shake.Send(_isShaking ? "StartShake" : "StopShake");
        }

        // Assignments run from right to left: the amount is limited first, and the property, the
        // message and the slider all get that result. An amount of 10.01 becomes 10 in all three.
        ElixirSlider.Value = elixirChanged.Value = ElixirValue = Math.Clamp(ElixirValue, 0, MaxElixir);
        // The cast drops the fraction, so 3.99 shows as 3 and the number does not promise a card
        // that cannot be paid for yet.
        ElixirCounterText.Text = ((int)ElixirValue).ToString(CultureInfo.InvariantCulture);
        Message.Send(elixirChanged);
    }

    public IEnumerable<Wait> ShowCards()
    {
        Tutorial.IsActive = TutorialController.IsOn;
        if (TutorialController.IsOn)
            TutorialController.Instance.StartTutorial();
        AiChatManager.Instance.GameStartChat();

        foreach (var card in model.LevelCards)
        {
            CreateLevelCardController(card);
            yield return Wait.Seconds(DealSeconds);
        }
    }

    public void CreateLevelCardController(LevelCardModel levelCardModel)
    {
        // Card numbers start at 1. A card numbered beyond the slots finds none and is not dealt.
        if (battle.Cards.ElementAtOrDefault(levelCardModel.CardNumber - 1) is not { } slot)
            return;

        // This assignment is what makes the slot answer taps.
        slot.LevelCardController =
            Controller.Instantiate<LevelCardController>(LevelCardController.Template, levelCardModel, slot.GameObject);
        CreatedCard++;
    }

    /// <summary>Reports a special power that was played.</summary>
    public void ActiveSpell(EffectType effect, int level)
    {
        _cardAnalytics ??= Scene.Find(CardAnalytics.Name)?.Machine();
        _cardAnalytics?.Set("CardName", effect.ToString()).Set("CardLevel", level).Send("CardPlace");
    }

    public void KillThemAll()
    {
        foreach (var troop in CharactersList.GetList())
            troop.CharacterObject?.Destroy();
        // The bullet pools are added under this object, so they go with it.
        BulletsParent.Destroy();
    }

    protected override void OnCreate() => Initialize(new LevelModel());

    /// <summary>Leaves the lesson once the server has counted it as skipped, unless the battle ended meanwhile.</summary>
    public void SkipTutorial()
    {
        if (battle.HasEnded)
            return;

        TutorialController.Instance.TutorialPause = false;
        // The coins are credited before the reload, from a count kept by this battle's tower.
        ValueUtility.Player.Coins += battle.PlayerTower.UnchargedPistachios;
        GameController.Instance.ReloadGame();
    }

    /// <summary>
    /// The order matters: the towers must exist before the model refers to them, and the model must
    /// hold towers and cards before the opponent is created from it. The buttons are bound before
    /// the special meter is set, since setting it refreshes them.
    /// </summary>
    protected override void OnInitialize()
    {
        battle = GamePlaySceneContainer.Instance;
        var (match, playerLevel) = (battle.MatchMakingController, ValueUtility.Player.Level);
        GameController.Instance.BattleStartTime = ValueUtility.Instance.TimeNow;
        GameObject.Add<PauseComponent>();
        // Found by name on the HUD, which must be built by now.
        shake = battle.BattleHud.Machine("ShakeElixir")!;

        ElixirValue = Tuning.LevelController_elixirValue;
        ElixirIncreaseTime = Tuning.LevelController_elixirIncreaseTime;
        _darkElixirIncreaseTime = Tuning.LevelController_darkElixirIncreaseTime;
        (_elixirTimer, _darkElixirTimer) = (ElixirIncreaseTime / 100, _darkElixirIncreaseTime / 100);

        battle.PlayerTower = RaiseTower(CharacterType.Friend, playerLevel, PlayerTower, battle.PlayerCooler);
        battle.EnemyTower = RaiseTower(CharacterType.Enemy, match.EnemyLevel, EnemyTower, battle.EnemyCooler);
        (model.PlayerTower, model.EnemyTower) = (new(battle.PlayerTower.TowerModel), new(battle.EnemyTower.TowerModel));
        (PlayerLevelText.Text, EnemyLevelText.Text) = ($"{playerLevel}", $"{Math.Max(1, match.EnemyLevel)}");

        // The number is worked out before the card is added, so the first card gets 1.
        foreach (var card in match.PlayerDeck)
            model.LevelCards.Add(new() { Card = new(card), CardNumber = model.LevelCards.Count + 1 });
        Controller.Instantiate<EnemyController>(model, GameObject);

        battle.PlayerTower.Arm(playerLevel);
        foreach (var button in PowerButtons)
            button.Bind(battle.PlayerTower);
        SpecialPowerAmount = Tuning.LevelController_darkElixirValue;
        ChangeElixirValue();
    }

    protected override void OnFixedStep()
    {
        if (IsPause || !hasBegun)
            return;

        // At most one top-up is made in a fixed step. If one elixir took 2 seconds, 0.01 would be
        // added about every 0.02 seconds; special mode adds twice as much each time.
        if ((_elixirTimer -= Time.FixedStep) <= 0)
        {
            ElixirValue += GameController.Instance.IsSpecialMode ? 0.02f : 0.01f;
            ChangeElixirValue();
            // The last minute's modifier of 0.5 halves the wait, starting with the first reset
            // after it is set.
            _elixirTimer = ElixirIncreaseTime * LastMinModifier / 100;
        }

        if ((_darkElixirTimer -= Time.FixedStep) <= 0)
        {
            // Three units for each full increase time. The last minute does not speed this meter
            // up.
            SpecialPowerAmount += 0.03f;
            _darkElixirTimer = _darkElixirIncreaseTime / 100;
        }
    }

    static TowerController RaiseTower(CharacterType side, int level, GameObject house, GameObject cooler)
    {
        // Side and position are set on the model before the tower is created from it. The cooler
        // needs at least one child, as its first becomes the window.
        var towerModel = ValueUtility.Instance.GetTowerByLevel(level);
        (towerModel.Type, towerModel.Position) = (side, house.Position);
        var tower = Controller.ProInstantiate<TowerController>(towerModel, house)!;
        (tower.CoolerObject, tower.CoolerWindow) = (cooler, cooler.Children[0]);
        return tower;
    }
}
