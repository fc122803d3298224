namespace Piltor.Game.Core.Views;

/// <summary>Keeps the first object that carries it across scenes, and destroys later ones as they start.</summary>
public sealed class ProSingleton : Component
{
    static readonly RunLocal<ProSingleton?> _instance = new();

    public static ProSingleton? Instance => Exists(_instance.Value) ? _instance.Value : null;

    protected override void OnStart()
    {
        if (Instance is not null)
        {
            GameObject.Destroy();
            return;
        }

        _instance.Value = this;
        GameObject.KeepAcrossScenes();
    }
}
