namespace Piltor.Game.Core.Actions;

/// <summary>Makes a copy of a template at a place in the world, and puts it under a parent at full size.</summary>
public sealed class CreateAndSetParent : StateAction
{
    public Variable<Template>? gameObject { get; init; }

    public Variable<GameObject>? spawnPoint { get; init; }

    public Variable<GameObject>? parent { get; init; }

    /// <summary>An offset from the spawn point when there is one.</summary>
    public Variable<Vector3>? position { get; init; }

    public Variable<Vector3>? rotation { get; init; }

    /// <summary>Not used: the copy's scale is always one.</summary>
    public Variable<Vector3>? scale { get; init; }

    public Variable<GameObject>? storeObject { get; init; }

    /// <summary>Scene objects are not shared over a network, so the copy is local either way.</summary>
    public bool networkInstantiate { get; init; }

    public int networkGroup { get; init; }

    protected override void OnEnter()
    {
        if (gameObject?.Value?.Build() is { } copy)
        {
            var spawn = spawnPoint.Held;
            copy.LocalPosition = (spawn?.Position ?? default) + (position?.Value ?? default);
            copy.LocalRotation = rotation?.Value ?? spawn?.LocalRotation ?? default;
            copy.LocalScale = Vector3.One;
            copy.SetParent(parent.Held, keepWorldPosition: true);
            storeObject?.Value = copy;
        }

        Finish();
    }
}
