namespace Piltor.Game.Core.Actions;

/// <summary>Loads a template in the background and makes a copy of it. It finishes when the load ends.</summary>
public sealed class ResourcesLoadAsync : StateAction
{
    public Variable<string>? assetPath { get; init; }

    public Variable<GameObject>? Parent { get; init; }

    /// <summary>Puts the active scene's name in the place of "{0}" in the path.</summary>
    public bool ArenaNameInPath { get; init; }

    public Variable<GameObject>? Target { get; init; }

    public string? successEvent { get; init; }

    public string? failureEvent { get; init; }

    protected override void OnEnter()
    {
        var path = assetPath?.Value ?? "";
        if (ArenaNameInPath)
            path = path.Replace("{0}", Scene.Active.Name);
        Machine.LoadResAsync<Template>(path, Place);
    }

    void Place(Template? template)
    {
        // The load outlives a change of scene; its copy must not turn up in the next one.
        if (Machine.IsDestroyed)
            return;

        var copy = template?.Instantiate(Parent.Held);
        if (copy is not null)
            Target?.Value = copy;

        Finish(copy is null ? failureEvent : successEvent);
    }
}
