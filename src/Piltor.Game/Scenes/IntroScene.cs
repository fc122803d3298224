/*
 * Builds the intro on one canvas, whose IntroSceneManager also gives the show its skip callback.
 */
using Piltor.Game.Core.Startup.Intro;

namespace Piltor.Game;

static class IntroScene
{
    public static IEnumerable<GameObject> Build()
    {
        var manager = new IntroSceneManager();
        return [Kit.SceneCanvas(Branding.Wall(), IntroShow.Build(manager.Skip)).With(manager, manager.Deciding())];
    }
}
