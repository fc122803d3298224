using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Core.Startup.Loading;

/// <summary>Covers the arena and carries on the loading scene's bar, until an opponent has been found.</summary>
public sealed class FakeLoading : Component
{
    const float Steps = LoadingBoard.BattleMaximum - LoadingBoard.SceneLoaded;

    Slider Slider = null!;
    ZarnText SliderText = null!, TipText = null!;
    float waitTime = 3;
    float deltaTime;

    /// <summary>The panel, for the top of the arena's canvas.</summary>
    public static GameObject Build()
    {
        var loading = new FakeLoading();
        return Layer("FakeLoading",
            MatchmakingPanel.Build(),
            LoadingBoard.Build(out loading.Slider, out loading.SliderText, out loading.TipText))
            .With(loading, new PointerTarget());
    }

    public void CompleteLoading()
    {
        Slider.SlideTo(Slider.Max, 1);
        GameObject.IsActive = false;
    }

    protected override void OnCreate()
    {
        (Slider.Min, Slider.Max, Slider.Value) = (0, LoadingBoard.BattleMaximum, LoadingBoard.SceneLoaded);
        SliderText.Text = LoadingBoard.Percentage(Slider);
    }

    protected override void OnStart()
    {
        var isTutorial = ValueUtility.Player.Wins < 1;
        waitTime = isTutorial ? 0 : Chance.Range(3f, 3.2f);
        deltaTime = waitTime / Steps;
        if (!isTutorial)
            TipText.Text = TipUtility.GetNextTip();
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
