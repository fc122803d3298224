namespace Piltor.Game.Menus.Arenas;

/// <summary>Hands an arena to the information popup, and tells a machine whether that worked.</summary>
public sealed class ArenaInfoPopup : StateAction
{
    public required Variable<int> ArenaLevel { get; init; }

    /// <summary>By default the machine's own object.</summary>
    public Variable<GameObject>? TargetFsm { get; init; }

    public Variable<string> SuccessEventName { get; init; } = "Success";

    public Variable<string> FailedEventName { get; init; } = "Failed";

    protected override void OnEnter()
    {
        var outcome = Announce() ? SuccessEventName : FailedEventName;
        TargetFsm.Or(Owner)?.Machine()?.Send(outcome.Value);
    }

    bool Announce()
    {
        if (ValueUtility.Instance.Arena(ArenaLevel.Value) is not { } arena)
            return false;

        try
        {
            Message.Send(StaticValue.ArenaMessage, new ArenaMessage { Arena = arena });
            return true;
        }
        catch (Exception error)
        {
            ErrorLine.Log(error, Owner);
            return false;
        }
    }
}

/// <summary>Succeeds while the player's third-arena condition is present.</summary>
public sealed class ArenaThreeCheck : MyFsmStateAction
{
    protected override void OnEnter() =>
        Attempt(() => Send(ValueUtility.Player.ArenaThree == ArenaThreeCondition.Present ? Success : Failed));
}
