namespace Piltor.Game.Core.Application;

/// <summary>Lets a control replace the scene directly, with no loading screen.</summary>
public sealed class LoadNewScene : Component
{
    public void LoadScene(string name) => Scene.Load(name);
}
