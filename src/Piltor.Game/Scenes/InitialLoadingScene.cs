namespace Piltor.Game;

/// <summary>The loading scene as at launch, start-up check and all.</summary>
static class InitialLoadingScene
{
    public static IEnumerable<GameObject> Build()
    {
        GameController.Instance.Initialized = false;
        Scene.Load(nameof(Scenes.scn_loading));
        return [Kit.SceneCanvas(Branding.Wall())];
    }
}
