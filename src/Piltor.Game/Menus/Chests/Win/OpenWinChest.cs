/*
 * Opens a ready win chest as one step of a slot's state machine. Entering starts the opening
 * screen and asks the server; the reply is then collected through WinChests, the slot's entries in
 * the row are marked empty, and the row is reloaded. Finish is called after success, refusal and
 * exception alike, so the slot's machine can leave its opening state.
 */
using Piltor.Game.Menus.Chests.Opening;

namespace Piltor.Game.Menus.Chests.Win;

/// <summary>
/// Opens a chest whose wait is over. It charges nothing, and is not counted among the opened chests. The screens are
/// asked for when it is entered, so that it can be built before them.
/// </summary>
public sealed class OpenWinChest(
    Variable<int> ChestId, Func<GameObject> chestOpening, Func<GameObject> winChestFsm) : StateAction
{
    public Variable<string>? ErrorText { get; init; }

    public string? Success { get; init; }

    public string? Failed { get; init; }

    GameObject ChestOpening => chestOpening();

    GameObject WinChestFsm => winChestFsm();

    protected override void OnEnter()
    {
        if (WinChests.Find(ChestId.Value) is not { } chest)
        {
            Finish(Failed);
            return;
        }

        ValueUtility.Instance.StartChestOpening(ChestOpening, chest.Kind);
        PlayerService.OpenWinChestInSpLoc(ValueUtility.Player.PlayerId, chest.WinChestModelId, reply =>
        {
            try
            {
                Open(chest, reply);
            }
            catch (Exception error)
            {
                ChestOpeningController.Fail(ChestOpening);
                ErrorText?.Value = $"Message : \n{error.Message} \nStackTrace : \n{error.StackTrace}";
                Finish(Failed);
            }
        });
    }

    void Open(WinChestModel chest, Pair<ChestModel, List<CardModel>>? reply)
    {
        var row = WinChestFsm.Require<StateMachine>();
        var kinds = row.Get<object[]>(StaticValue.WinChestNames);
        // IndexOf gives -1 when the row does not list this chest, and the marking of the slot is
        // then skipped.
        var slot = Array.IndexOf(row.Get<object[]>(StaticValue.WinChestIds) ?? [], chest.WinChestModelId);
        if (!WinChests.Collect(chest, reply, ChestOpening))
        {
            // Collect has already closed the opening screen, so only the step is left to finish.
            Finish();
            return;
        }

        if (slot >= 0 && kinds is not null)
        {
            ChestOpening.Machine()?.Set(StaticValue.ChestOpeningChestName, (int)kinds[slot]);
            // NoKind is below zero, so the row's Deal treats the slot as empty. The kind has to be
            // read before it is overwritten here.
            kinds[slot] = row.Get<object[]>(StaticValue.WinChestConditons)![slot] = WinChestController.NoKind;
        }

        row.Send(StaticValue.OpenChest);
        Finish(Success);
        MainSceneContainer.InstanceOrNull?.WinChestController.MyReload();
        WinChestController.ChestIdsStack.Remove(chest.WinChestModelId);
    }
}
