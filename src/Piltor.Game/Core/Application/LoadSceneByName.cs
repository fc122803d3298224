namespace Piltor.Game.Core.Application;

/// <summary>Sets out for a scene by way of the loading screen.</summary>
public sealed class LoadSceneByName : StateAction
{
    public Scenes SceneName { get; init; }

    protected override void OnEnter()
    {
        GameController.Instance.LoadSceneByName(SceneName);
        Finish();
    }
}
