using Piltor.Game.Battle.Hud;

namespace Piltor.Game.Battle.Arena;

/// <summary>The world of a battle: one lane along x, symmetric about zero, with a house at each end.</summary>
static class Field
{
    public const float TowerX = 6;
    const float SpawnX = 5;
    const float CameraHeight = 1.75f;

    /// <summary>The camera, which carries the scene's registry, and everything that it sees.</summary>
    public static IEnumerable<GameObject> Build(GamePlaySceneContainer battle, LevelController level) =>
    [
        new GameObject("Camera").At(0, CameraHeight).With(new Camera(), battle, new GameManager()),
        ArenaController.Build(CameraHeight),
        TowerTemplate.Build(CharacterType.Friend, out battle.PlayerCooler).As(out level.PlayerTower),
        TowerTemplate.Build(CharacterType.Enemy, out battle.EnemyCooler).As(out level.EnemyTower),
        new GameObject("PlayerSpawnPoint").At(-SpawnX, 0).As(out battle.PlayerSpawnPoint),
        new GameObject("EnemySpawnPoint").At(SpawnX, 0).As(out battle.EnemySpawnPoint),
        new GameObject("Bullets").As(out level.BulletsParent),
    ];

    /// <summary>Whatever may appear in the lane, so that nothing stalls when it first does.</summary>
    public static IEnumerable<ILoading> Preload()
    {
        var cards = Enum.GetValues<CardName>();
        string[] rigs =
        [
            ArenaController.Decoration, "Rigs/Towers/Friend", "Rigs/Towers/Enemy", .. cards.Select(TroopTemplate.RigOf),
            .. In("Rigs/Effects", "Gale", "Stun", "Hit", "PotHit", "Deploy", "GoatPuff"),
        ];
        // All of them show in the lane, at the world's scale of their own size.
        string[] pictures =
        [
            ArenaController.Backdrop, .. In("Sprites/Icons", "arrow_up", "arrow_down"),
            .. Resource.PathsIn<Sprite>("Sprites/Bullets"), .. Resource.PathsIn<Sprite>("Sprites/CardLevels"),
            .. Resource.PathsIn<Sprite>("Sprites/TroopBar"),
        ];
        string[] soundFolders = [.. cards.Select(SFXClips.FolderOf), TowerSFXClips.Folder, "Audios/SFX/Battle"];
        return
        [
            .. rigs.Select(path => Resource.LoadAsync<RigData>(path)),
            .. pictures.Select(path => Resource.LoadAsync<Sprite>(path, shownAt: _ => Renderer.WorldScale)),
            .. soundFolders.SelectMany(Resource.PathsIn<AudioClip>).Select(path => Resource.LoadAsync<AudioClip>(path)),
        ];

        static IEnumerable<string> In(string folder, params string[] names) => names.Select(name => $"{folder}/{name}");
    }

    /// <summary>An empty object where a rig has a marker.</summary>
    public static GameObject? Marker(RigData rig, string name) =>
        rig.Marker(name) is { } point ? new GameObject(name).At(point.X, point.Y) : null;
}
