using Piltor.Platform.Preferences;

namespace Piltor.Game.Core.Startup.Intro;

/// <summary>Lets the intro play on the first two starts, and skips it from then on.</summary>
public sealed class IntroSceneManager : Component
{
    const int MostShowings = 2;

    public void Skip() => Scene.Load(nameof(Scenes.scn_loading));

    protected override void OnStart()
    {
        var shown = SaveLibrary.Load<int>(StaticValue.IntroCount);
        if (shown >= MostShowings)
            Skip();
        else
            SaveLibrary.Save(StaticValue.IntroCount, shown + 1);
    }
}
