/*
 * Builds the row of slots together with its controller, and returns the one object that serves the
 * controller as both parent and state machine holder. WinChestsLoaded and OpenChest both run Deal,
 * which reads the arrays the controller wrote and gives each slot its chest or null.
 */
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Chests.Win;

/// <summary>The four slots on the battle page, and the machine that deals the chests out to them.</summary>
public static class WinChestRow
{
    public static GameObject Build(MainSceneContainer menu)
    {
        var chests = menu.WinChestController = new(menu);
        var slots = Enumerable.Range(0, WinChestController.Slots)
            .Select(i => new WinChestSlot(i, chests, chest => menu.WinChestPanel.Open(chest))).ToList();
        var machine = new StateMachine().Set(chests.NewWinchestIndexName, WinChestController.NoChest);
        machine.State("Showing", Call(Deal))
            .FromAny(StaticValue.WinChestsLoaded, "Showing")
            .FromAny(StaticValue.OpenChest, "Showing");

        return chests.WinchestParent = chests.WinChestFsm =
            Row(slots.Select(slot => slot.Root)).Named("WinChests").Spaced(14).With(machine, chests);

        void Deal()
        {
            var ids = machine.Get<object[]>(StaticValue.WinChestIds);
            var conditions = machine.Get<object[]>(StaticValue.WinChestConditons);
            // Only a condition above zero means a chest: Empty is -1 and NoKind -2. While there
            // are no arrays yet, the slots get null.
            for (var i = 0; i < slots.Count; i++)
                slots[i].Hold(conditions?[i] is > 0 ? WinChests.Find((int)ids![i]) : null);

            // An index of -1 finds no slot, so nothing drops; the reset below keeps later deals
            // from repeating a drop.
            slots.ElementAtOrDefault(machine.Get<int>(chests.NewWinchestIndexName))?.DropIn();
            machine.Set(chests.NewWinchestIndexName, WinChestController.NoChest);
        }
    }
}
