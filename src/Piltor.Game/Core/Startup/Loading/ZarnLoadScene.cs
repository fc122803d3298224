/*
 * Fills the loading bar in two stages, a timed slide and then the real progress of the scene load.
 * LoadScene begins at once if the start-up check has passed, and otherwise waits in
 * GameController.StartLoading for ServerAndVersionChecker to call it. For a battle it goes
 * straight to the LoadingScene routine; for other scenes ValueUtility must first report that the
 * player has been fetched. The slide and the routine both write LoadingBar, so the slide is ended
 * before the routine's loop takes over.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Core.Startup.Loading;

/// <summary>
/// The screen that every change of scene passes through. On the way to the main menu it waits for the start-up
/// check and fetches the player anew; on the way to a battle it shows the search for an opponent.
/// </summary>
public sealed class ZarnLoadScene(StartupFailurePanel failure) : Component
{
    const float PlayerFetched = 55;
    const float BattleChosen = 10;

    Slider LoadingBar = null!;
    ZarnText PercentageText = null!;
    GameObject MatchMaking = null!;
    Tween? _sliderTween;

    static GameController Game => GameController.Instance;

    public static GameObject Build(StartupFailurePanel failure)
    {
        var loading = new ZarnLoadScene(failure);
        return Layer("Loading",
            Branding.Wall(),
            Sunburst(1000).At(0, -80).Faded(0.3f),
            Branding.Logo().Pinned(Anchor.Centre, y: -80),
            MatchmakingPanel.Build().Hidden().As(out loading.MatchMaking),
            LoadingBoard.Build(out loading.LoadingBar, out loading.PercentageText, out _))
            .With(loading);
    }

    protected override void OnCreate()
    {
        // The bar for a battle is longer, because FakeLoading carries it on in the arena from
        // SceneLoaded, 100 of 150.
        LoadingBar.Max = Game.SceneName == Scenes.scn_arena ? LoadingBoard.BattleMaximum : LoadingBoard.SceneLoaded;
        PercentageText.Text = LoadingBoard.Percentage(LoadingBar);
        if (Game.Initialized)
            LoadScene();
        else
            Game.StartLoading = LoadScene;
    }

    /// <summary>
    /// Read late in the frame, so the label shows the value that the slide or the routine has just
    /// set.
    /// </summary>
    protected override void OnLateFrame() => PercentageText.Text = LoadingBoard.Percentage(LoadingBar);

    void LoadScene()
    {
        if (Game.SceneName == Scenes.scn_arena)
        {
            MatchMaking.IsActive = true;
            // The slide takes 3 seconds, and LoadingScene waits at least as long before it loads
            // the arena, so the bar has time to reach BattleChosen.
            _sliderTween = LoadingBar.SlideTo(BattleChosen, 3);
            StartRoutine(LoadingScene(Scenes.scn_arena));
        }
        else
        {
            _sliderTween = LoadingBar.SlideTo(PlayerFetched, 7);
            // Both callbacks are in place before the fetch starts, so neither outcome can come up
            // without a receiver.
            ValueUtility.Instance.CompleteLoaded = ValueUtilityLoadCompleted;
            ValueUtility.Instance.LoadFailed = ValueUtilityLoadFailed;
            ValueUtility.Instance.StartValueUtility();
        }
    }

    void ValueUtilityLoadCompleted()
    {
        // Jumps to the end of the slide when the player arrives early, since the load of the main
        // menu counts on from PlayerFetched.
        _sliderTween?.Complete();
        var isFirstBattle = ValueUtility.Player is { TutorialStatus: TutorialStatus.Needed, Wins: 0 };
        if (isFirstBattle)
            Game.ArenaName = ArenaName.Neighbourhood;
        StartRoutine(LoadingScene(isFirstBattle ? Scenes.scn_arena : Scenes.scn_main));
    }

    void ValueUtilityLoadFailed()
    {
        // Killed and not completed, so the bar stops where it stands behind the failure panel.
        _sliderTween?.Kill();
        failure.Show(StartupFailure.NoPlayer);
    }

    IEnumerable<Wait> LoadingScene(Scenes scene)
    {
        if (scene == Scenes.scn_arena)
            yield return Wait.Seconds(Chance.Range(3f, 6f));

        _sliderTween?.Kill();
        // Halfway through its load, the main menu puts the bar at 55 + 25 = 80 and the arena at 10
        // + 50 = 60.
        var (start, span) = scene == Scenes.scn_main ? (PlayerFetched, 50) : (BattleChosen, 100);
        var asyncLoad = Game.Loading = Scene.LoadAsync(scene.ToString());
        while (!asyncLoad.IsDone)
        {
            LoadingBar.Value = start + MathF.Ceiling(asyncLoad.Progress * span);
            yield return Wait.EndOfFrame;
        }
    }
}
