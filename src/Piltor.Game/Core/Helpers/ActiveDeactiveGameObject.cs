namespace Piltor.Game.Core.Helpers;

/// <summary>Wakes hidden objects for an instant, so that their components are created, and then hides itself.</summary>
public sealed class ActiveDeactiveGameObject : Component
{
    public GameObject[] AllChildrens { get; set; } = [];

    protected override void OnStart()
    {
        foreach (var child in AllChildrens)
        {
            child.IsActive = true;
            child.IsActive = false;
        }

        GameObject.IsActive = false;
    }
}
