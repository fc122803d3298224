/*
 * Builds the loading scene, whose loader and server check report to one failure panel. The check
 * is left out while GameController.Initialized is true, which is why InitialLoadingScene clears
 * that flag before loading this scene.
 */
using Piltor.Game.Backend.Watch;
using Piltor.Game.Core.Startup;
using Piltor.Game.Core.Startup.Check;
using Piltor.Game.Core.Startup.Loading;

namespace Piltor.Game;

static class LoadingScene
{
    public static IEnumerable<GameObject> Build()
    {
        StartupFailurePanel.Build().As(out StartupFailurePanel failure);
        return
        [
            new GameObject("Watch").With(new InternetChecker()),
            Kit.SceneCanvas(
                ZarnLoadScene.Build(failure),
                GameController.Instance.Initialized ? null : ServerAndVersionChecker.Build(failure),
                failure.GameObject),
        ];
    }
}
