using Piltor.Game.Menus.Guidance;
using Piltor.Platform.Preferences;
using static Piltor.Engine.Machines.Steps;

namespace Piltor.Game.Core.Startup.Intro;

/// <summary>
/// Lets the intro play until the device has an account, and on no more than two starts; skips it otherwise.
/// </summary>
public sealed class IntroSceneManager : Component
{
    const int MostShowings = 2;

    public void Skip() => Scene.Load(nameof(Scenes.scn_loading));

    /// <summary>The machine that decides, as the scene begins, whether the intro plays.</summary>
    public StateMachine Deciding() => new StateMachine("Intro")
        .State("Asking", new SkipIntro()).On("SkipIntroEvent", "Skipping").On("ShowIntroEvent", "Counting")
        .State("Counting", If(CountShowing, "Show", "Skip")).On("Show", "Showing").On("Skip", "Skipping")
        .State("Showing")
        .State("Skipping", Call(Skip));

    /// <summary>Counts one more showing, unless there have been as many as there may be.</summary>
    bool CountShowing()
    {
        var shown = SaveLibrary.Load<int>(StaticValue.IntroCount);
        if (shown >= MostShowings)
            return false;

        SaveLibrary.Save(StaticValue.IntroCount, shown + 1);
        return true;
    }
}
