using Piltor.Game.Battle.Emoji;
using Piltor.Game.Battle.Ending;
using Piltor.Game.Battle.Hud;
using Piltor.Game.Battle.Matchmaking;
using Piltor.Game.Battle.Opponent;
using Piltor.Game.Battle.Pooling;
using Piltor.Game.Battle.Sync;
using Piltor.Game.Core.Startup.Loading;

namespace Piltor.Game.Battle;

/// <summary>
/// How the parts of a battle find one another. The scene fills in its objects as it is built; the towers and the
/// computer opponent enter when the battle starts.
/// </summary>
public sealed class GamePlaySceneContainer() : SingleInstance<GamePlaySceneContainer>(keptAcrossScenes: false)
{
    public LevelController LevelController = null!;
    public EnemyController EnemyController = null!;
    public MatchMakingController MatchMakingController = null!;
    public TowerController PlayerTower = null!, EnemyTower = null!;
    public Countdown Countdown = null!;
    public GameChat GameChat = null!;
    public Pause Pause = null!;
    public FakeLoading FakeLoading = null!;

    public GameObject PlayerCooler = null!, EnemyCooler = null!;
    public GameObject PlayerSpawnPoint = null!, EnemySpawnPoint = null!;

    public GameObject BattleStartPanel = null!, BattleHud = null!;
    public CardButton[] Cards = [];
    public StarsModel PlayerStars = null!, EnemyStars = null!;
    public Slider PlayerTowerHitpoint = null!, EnemyTowerHitpoint = null!;

    readonly Dictionary<BulletsName, ObjectPool> bullets = [];

    public int PlayerStarsCount { get; set; }

    public int EnemyStarsCount { get; set; }

    /// <summary>Once the battle has ended, nothing spawns or strikes.</summary>
    public bool HasEnded => Pause.IsGameFinished;

    /// <summary>
    /// Takes hit points off a house. In an online match the other side's house is the other player's to damage, and
    /// its hit points come from them, so that both count the same stars; once they have gone, it is this side's.
    /// </summary>
    public void Damage(TowerModel tower, float amount)
    {
        if (tower.Type == CharacterType.Enemy && MatchMakingController.IsRealTime
            && !RealtimeController.Instance.IsPartnerGone)
        {
            return;
        }

        tower.Hitpoint -= amount;
        tower.NotifyChange();
    }

    public TowerController TowerOf(CharacterType side) => side == CharacterType.Friend ? PlayerTower : EnemyTower;

    public Template? GetCharacter(CardName characterName) =>
        Enum.IsDefined(characterName) ? TroopTemplate.Of(characterName) : null;

    /// <summary>The bullets of one name, which are fired again once they have landed.</summary>
    public ObjectPool? GetBullets(BulletsName bulletName)
    {
        if (!Enum.IsDefined(bulletName))
            return null;
        if (!bullets.TryGetValue(bulletName, out var pool))
        {
            pool = new ObjectPool(new(() => BulletTemplate.Build(bulletName)));
            LevelController.BulletsParent.AddChild(new GameObject($"{bulletName}s").With(pool));
            bullets[bulletName] = pool;
        }

        return pool;
    }
}
