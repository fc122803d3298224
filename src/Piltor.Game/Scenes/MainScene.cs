using Piltor.Game.Backend.Watch;
using Piltor.Game.Core.Application;

namespace Piltor.Game;

static class MainScene
{
    public static IEnumerable<GameObject> Build() =>
    [
        new GameObject("Camera").With(new Camera()),
        new GameObject("Watch").With(new InternetChecker()),
        new GameObject("Models").With(new ModelsDeleter()),
        Kit.SceneCanvas(Branding.Wall()),
    ];
}
