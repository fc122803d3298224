namespace Piltor.Game.Menus.Chests.Opening;

/// <summary>Names a chest and its popup. Entering its state does nothing.</summary>
public sealed class OpenChestPopUp : StateAction
{
    public int Id { get; init; }

    public StateMachine? PopUpInfoFsm { get; init; }

    public string SuccessEventName { get; init; } = "Success";

    public string FailedEventName { get; init; } = "Failed";

    protected override void OnEnter() { }
}
