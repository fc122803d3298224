/*
 * Runs one side's tower: choosing a target, attacking it and answering its own loss of hitpoints.
 * OnInitialize ties the model to the scene, the rig and that side's energy bar. OnFrame keeps a
 * target and starts the attack animation, but the damage falls only when the rig fires its Attack
 * event and HandleEvent calls Hit. OnModelChanged follows the hitpoints with the bar, the flash,
 * the stars and, at zero, the fall that ends attacks and new special powers.
 */
using Piltor.Game.Battle.Emoji;
using Piltor.Game.Battle.Sync;

namespace Piltor.Game.Battle.Towers;

/// <summary>
/// A house and its grandfather. He pelts those who come near; as it crumbles, the other side earns stars.
/// </summary>
public sealed partial class TowerController : Controller<TowerModel>, IPause
{
    static readonly Tint EnemyFlash = new(new(255, 200, 180));
    static readonly Tint FriendFlash = new(new(140, 200, 255));

    /// <summary>
    /// Orders troops by damage, and by hitpoints only where the damage is equal.
    /// </summary>
    readonly Targeting targeting =
        new((one, other) => (one.Damage, one.Hitpoint).CompareTo((other.Damage, other.Hitpoint)));
    readonly Guid _id = Chance.NewGuid();
    GamePlaySceneContainer battle = null!;
    RigPlayer _skeleton = null!;
    Slider _energyBar = null!;
    float _maxHitPoint;
    float _lastHitpoint;
    float _attackTimer;
    float checkPauseTimer = 2;
    /// <summary>
    /// Only grows, so a star is shown once and regained hitpoints take none back.
    /// </summary>
    int starsConceded;
    bool _isPause;
    bool isFinishedGamePlay;

    public TowerModel TowerModel => model;

    public GameObject AttackPos => GameObject.Children[0];

    public GameObject ThrowPos => GameObject.Children[1];

    CharacterType Side => model.Type;

    bool IsPlayers => Side == CharacterType.Friend;

    public void Pause() => (_isPause, _skeleton.TimeScale) = (true, 0);

    public void Resume() => (_isPause, _skeleton.TimeScale) = (false, 1);

    public bool IsInRange(CharacterModel troop, float range) => Math.Abs(model.Position.X - troop.Position.X) <= range;

    public void Hit()
    {
        // The event comes some time after the animation starts, by when the target may be dead or
        // gone.
        if (model.Target is not { CurrentHitPoint: > 0 } troop || battle.HasEnded)
            return;

        GameObject.GetInChildren<TowerAttackAnimation>()?.AttackAnim();
        troop.Damaged += model.Damage;
        troop.NotifyChange();
    }

    protected override void OnInitialize()
    {
        battle = GamePlaySceneContainer.Instance;
        GameObject.Add<PauseComponent>();
        GameObject.Position = model.Position;
        model.TowerGameObject = GameObject;
        _skeleton = GameObject.Require<RigRenderer>().Player;
        _skeleton.EventFired += HandleEvent;

        _energyBar = IsPlayers ? battle.PlayerTowerHitpoint : battle.EnemyTowerHitpoint;
        // Assigned from right to left, so Max is set before Value; _maxHitPoint keeps this figure
        // as the base for the star limits.
        _energyBar.Value = _energyBar.Max = _maxHitPoint = _lastHitpoint = model.Hitpoint;
        ShowCoins();
    }

    protected override void OnFrame()
    {
        // Stands before the early return, which a tower without hitpoints always takes, or the
        // countdown to the pause would never run.
        if (isFinishedGamePlay && (checkPauseTimer -= Time.Delta) <= 0)
            battle.Pause.PauseGame();
        if (_isPause || model.Hitpoint <= 0)
            return;

        SelectTarget(model.Range);
        // The timer is the first operand, so it runs on without a target, and a troop that comes
        // in range after a lull is pelted at once.
        if ((_attackTimer -= Time.Delta) <= 0 && model.Target is not null && !StartingSpecialPower)
        {
            _attackTimer = model.HitSpeed;
            _skeleton.CSetAnimation(model, TowerAnimationNames.Attack);
        }
    }

    protected override void OnModelChanged()
    {
        if (IsPlayers)
            RealtimeController.Instance.AddToSyncQueue(SyncData.Of(model, _id));

        _energyBar.Value = model.Hitpoint;
        if (model.Hitpoint < _lastHitpoint)
            GameObject.Require<HitFlash>().Show(IsPlayers ? FriendFlash : EnemyFlash);
        _lastHitpoint = model.Hitpoint;

        ConcedeStars();
        if (model.Hitpoint <= 0 && !isFinishedGamePlay)
        {
            isFinishedGamePlay = true;
            CoolerObject.IsActive = false;
            _skeleton.CSetAnimation(model, TowerAnimationNames.Die);
        }
    }

    // A dying troop stays the target until it is gone.
    void SelectTarget(float range)
    {
        // A target in range is kept, even when another would rank higher.
        if (model.Target is { Card.Model: not null } kept && IsInRange(kept, range))
            return;

        foreach (var troop in CharactersList.GetList())
        {
            if (troop is { CurrentHitPoint: > 0, Card.Model.Type: not CardType.Ghost }
                && troop.CharacterType != Side
                && Targeting.IsInRange(model.Position.X, troop, range))
            {
                targeting.Offer(troop);
            }
        }

        model.Target = targeting.Choose(model.Position.X);
    }

    void ConcedeStars()
    {
        var left = model.Hitpoint;
        // With a maximum of 1000, the first star falls at 650, the second at 300 and the third at
        // 0.
        var stars = left <= 0 ? 3 : left <= _maxHitPoint * 30 / 100 ? 2 : left <= _maxHitPoint * 65 / 100 ? 1 : 0;
        if (stars <= starsConceded)
            return;

        // One heavy blow can cross several limits; falling from full to zero shows stars 1, 2 and
        // 3 in turn.
        while (starsConceded < stars)
            ShowStar(IsPlayers ? battle.EnemyStars : battle.PlayerStars, ++starsConceded);

        var chat = AiChatManager.Instance;
        if (IsPlayers)
            battle.EnemyStarsCount = stars;
        else
            battle.PlayerStarsCount = stars;
        // The chat speaks for the enemy, so it wins when the player's tower falls; only the
        // highest star reached gets a remark.
        Action remark = (IsPlayers, stars) switch
        {
            (true, 3) => chat.WinChat,
            (true, _) => chat.GetStarChat,
            (false, 3) => chat.LoseChat,
            (false, _) => chat.LossStarChat,
        };
        remark();
    }

    void ShowStar(StarsModel stars, int number)
    {
        var (empty, won) = number switch
        {
            1 => (stars.FirstDeactiveStar, stars.FirstActiveStar),
            2 => (stars.SecondDeactiveStar, stars.SecondActiveStar),
            _ => (stars.ThirdDeactiveStar, stars.ThirdActiveStar),
        };
        empty.IsActive = false;
        GameObject.Machine()?.Set("Star", won).Send("Start");
    }
}
