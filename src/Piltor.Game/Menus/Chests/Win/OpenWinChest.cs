using Piltor.Game.Menus.Chests.Opening;

namespace Piltor.Game.Menus.Chests.Win;

/// <summary>Opens a chest whose wait is over. It charges nothing, and is not counted among the opened chests.</summary>
public sealed class OpenWinChest(Variable<int> ChestId, GameObject ChestOpening, GameObject WinChestFsm) : StateAction
{
    public Variable<string>? ErrorText { get; init; }

    public string? Success { get; init; }

    public string? Failed { get; init; }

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
            if (reply is not ({ } contents, { } cards))
            {
                ChestOpeningController.Fail(ChestOpening);
                Finish();
                return;
            }

            try
            {
                Open(chest, contents, cards);
            }
            catch (Exception error)
            {
                ErrorText?.Value = $"Message : \n{error.Message} \nStackTrace : \n{error.StackTrace}";
                Finish(Failed);
            }
        });
    }

    void Open(WinChestModel chest, ChestModel contents, List<CardModel> cards)
    {
        var row = WinChestFsm.Require<StateMachine>();
        var slot = Array.IndexOf(row.Get<object[]>(StaticValue.WinChestIds) ?? [], chest.WinChestModelId);
        if (slot >= 0)
        {
            var kinds = row.Get<object[]>(StaticValue.WinChestNames)!;
            ChestOpening.Machine()?.Set(StaticValue.ChestOpeningChestName, (int)kinds[slot]);
            kinds[slot] = row.Get<object[]>(StaticValue.WinChestConditons)![slot] = WinChestController.NoKind;
        }

        WinChests.Collect(chest, contents, cards, ChestOpening);
        row.Send(StaticValue.OpenChest);
        Finish(Success);
        MainSceneContainer.InstanceOrNull?.WinChestController.MyReload();
        WinChestController.ChestIdsStack.Remove(chest.WinChestModelId);
    }
}
