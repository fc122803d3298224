using Piltor.Platform.Preferences;

namespace Piltor.Game.Core.State;

/// <summary>
/// The switches of this run that belong to neither the player nor the configuration, and scene changes.
/// </summary>
public sealed class GameController() : SingleInstance<GameController>(keptAcrossScenes: true)
{
    const int QueueLength = 10;
    static readonly TimeSpan LongestPauseInBattle = TimeSpan.FromSeconds(10);

    DateTimeOffset _lastActiveTime;

    public AutoUpdateModel InitialConfig { get; set; } = new();

    /// <summary>The server and version check has passed.</summary>
    public bool Initialized { get; set; }

    /// <summary>Left by a loading scene that opened before the check had passed.</summary>
    public Action? StartLoading { get; set; }

    public SceneChange? Loading { get; set; }

    /// <summary>Where the loading scene leads next.</summary>
    public Scenes SceneName { get; set; }

    public ArenaName ArenaName { get; set; } = ArenaName.Neighbourhood;

    /// <summary>Whether the menu's arena circle has set <see cref="ArenaName"/> in this run.</summary>
    public bool ArenaChosen { get; set; }

    /// <summary>The highest rung of the trophy ladder that the menu has shown in this run.</summary>
    public int? ArenaLevelSeen { get; set; }

    public bool IsInBattle { get; set; }

    public DateTime BattleStartTime { get; set; }

    public bool IsSpecialMode { get; set; }

    public int SpecialModeCost { get; set; }

    /// <summary>Pistachios won in the last battle, until the menu has shown them.</summary>
    public int GiftCoinCount { get; set; }

    public bool ShowChestAnimation { get; set; }

    /// <summary>Which of the coming computer opponents are extreme ones.</summary>
    public Queue<bool> ExtremeQueue { get; private set; } = new();

    public void LoadSceneByName(Scenes sceneName)
    {
        SceneName = sceneName;

        // A battle that is left before its end must not make a later pause reload the menu.
        IsInBattle = false;
        Scene.LoadAsync((sceneName == Scenes.scn_initial_loading ? sceneName : Scenes.scn_loading).ToString());
    }

    /// <summary>Fetches the player and the configuration anew, and returns to the menu.</summary>
    public void ReloadGame() => LoadSceneByName(Scenes.scn_main);

    public bool ShouldLose()
    {
        if (ExtremeQueue.Count == 0)
            FillExtremeQueue();
        var extreme = ExtremeQueue.Dequeue();
        SaveLibrary.Save(StaticValue.ExtermeQueue, ExtremeQueue);
        return extreme;
    }

    /// <summary>Goes on with the saved queue, or deals ten new opponents of which five are extreme.</summary>
    public void FillExtremeQueue()
    {
        ExtremeQueue = SaveLibrary.Load<Queue<bool>>(StaticValue.ExtermeQueue) ?? ExtremeQueue;
        if (ExtremeQueue.Count > 0)
            return;

        ExtremeQueue = new(Chance.Shuffled(Enumerable.Range(0, QueueLength).Select(i => i % 2 == 0)));
        SaveLibrary.Save(StaticValue.ExtermeQueue, ExtremeQueue);
    }

    protected override void OnInstanceCreate() => _lastActiveTime = Time.UtcNow;

    protected override void OnStart() => FillExtremeQueue();

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            _lastActiveTime = Time.UtcNow;
        else if (IsInBattle && ValueUtility.Instance.GetPlayer.Wins != 0
            && Time.UtcNow - _lastActiveTime >= LongestPauseInBattle)
        {
            ReloadGame();
        }
    }
}
