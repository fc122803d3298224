namespace Piltor.Game.Battle.Actions;

/// <summary>Writes the open scene's name and, for "Arena0" to "Arena6", its number; any other scene has -1.</summary>
public sealed class GetActiveSceneName : StateAction
{
    public Variable<int> ArenaNumber { get; init; } = -1;

    public Variable<string> SceneName { get; init; } = "";

    protected override void OnEnter()
    {
        var name = SceneName.Value = Scene.Active.Name;
        ArenaNumber.Value = name is [.. "Arena", >= '0' and <= '6' and var digit] ? digit - '0' : -1;
        Finish();
    }
}
