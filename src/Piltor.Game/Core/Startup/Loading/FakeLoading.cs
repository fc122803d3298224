using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Core.Startup.Loading;

/// <summary>Covers the arena and carries on the loading scene's bar, until an opponent has been found.</summary>
public sealed class FakeLoading : Component
{
    const float Steps = LoadingBoard.BattleMaximum - LoadingBoard.SceneLoaded;

    Slider Slider = null!;
    ZarnText SliderText = null!;
    TipsController tips = null!;
    float waitTime = 3;
    float deltaTime;

    /// <summary>The panel, for the top of the arena's canvas.</summary>
    public static GameObject Build()
    {
        var loading = new FakeLoading();
        return Layer("FakeLoading",
            MatchmakingPanel.Build(),
            LoadingBoard.Build(out loading.Slider, out loading.SliderText, out loading.tips))
            .With(loading, new PointerTarget());
    }

    public void CompleteLoading()
    {
        Slider.SlideTo(Slider.Max, 1);
        GameObject.IsActive = false;
    }

    static bool IsTutorial => ValueUtility.Player.Wins < 1;

    protected override void OnCreate()
    {
        (Slider.Min, Slider.Max, Slider.Value) = (0, LoadingBoard.BattleMaximum, LoadingBoard.SceneLoaded);
        SliderText.Text = LoadingBoard.Percentage(Slider);

        // The first battle shows no tip, and so takes none from the tips' turn.
        if (IsTutorial)
            tips.TipText = null;
    }

    protected override void OnStart()
    {
        waitTime = IsTutorial ? 0 : Chance.Range(3f, 3.2f);
        deltaTime = waitTime / Steps;
    }

    protected override void OnFrame()
    {
        deltaTime -= Time.Delta;
        if (deltaTime <= 0)
        {
            Slider.Value++;
            deltaTime = waitTime / Steps;
        }

        SliderText.Text = LoadingBoard.Percentage(Slider);
    }
}
