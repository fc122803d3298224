namespace Piltor.Game.Core.Views;

/// <summary>Keeps its object across scenes, unless a <see cref="ProSingleton"/> has registered already.</summary>
public sealed class CDontDestroyOnLoad : Component
{
    static readonly RunLocal<Dictionary<int, GameObject>> staticObjects = new(() => []);

    protected override void OnCreate()
    {
        if (ProSingleton.Instance is null && staticObjects.Value.TryAdd(GameObject.Id, GameObject))
            GameObject.KeepAcrossScenes();
    }
}
