namespace Piltor.Game.Core.Application;

/// <summary>Hands the player's wins to another object's machine, and tells that machine how it went.</summary>
public sealed class GetCountOfWins : StateAction
{
    /// <summary>With none, the action's own machine.</summary>
    public Variable<GameObject>? TargetFsm { get; init; }

    public string WinVariableName { get; init; } = "Wins";

    public string? Successd { get; init; } = "Successd";

    public string? Faield { get; init; } = "Faield";

    protected override void OnEnter()
    {
        var target = TargetFsm is null ? Machine : TargetFsm.Value?.Machine();
        if (ValueUtility.InstanceOrNull?.GetPlayer is { } player)
            target?.Set(WinVariableName, player.Wins).Send(Successd);
        else
            target?.Send(Faield);
    }
}
