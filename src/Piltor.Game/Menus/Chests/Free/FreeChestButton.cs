/*
 * Builds the free chest's button, whose machine is driven by two arrays from FreeChestController:
 * waiting times and chest ids. FreeChestsLoaded enters Loaded from any state, sets the banner's
 * wait from the first time, and goes on to Choosing. Without ids it shows nothing; otherwise it
 * counts down to Ready, where a tap opens the first id.
 */
using static Piltor.Engine.Machines.Steps;

namespace Piltor.Game.Menus.Chests.Free;

/// <summary>Counts down to the next free chest, and then offers it.</summary>
public static class FreeChestButton
{
    public static GameObject Build()
    {
        var (chests, machine) = (new FreeChestController(), new StateMachine());
        var banner = new ChestBanner("FreeChest", "بقچهٔ رایگان", ChestType.Free, () => machine.Send("Tap"));

        // A null and an empty id array both fail the [_, ..] pattern and lead to Empty, so
        // ids.Value![0] has an element when Opening runs.
        machine.Variable<int[]>(StaticValue.FreeChestTimeStart, out var seconds)
            .Variable<int[]>(StaticValue.FreeChestIdArray, out var ids)
            .State("Choosing", If(() => ids.Value is [_, ..], "Some", "None")).On("Some", "Waiting").On("None", "Empty")
            .State("Empty", Call(banner.ShowNothing))
            .State("Waiting", Perform(banner.CountDown)).OnFinished("Ready").On("Tap", "TooEarly")
            .State("TooEarly", Call(() => Complaints.Show("بقچهٔ بعدی هنوز نرسیده!"))).OnFinished("Waiting")
            .State("Ready", Play(banner.Beckon)).On("Tap", "Opening")
            .State("Opening", Call(() => chests.OpenUp(ids.Value![0]))).OnFinished("Ready")
            .State("Loaded", Call(() => banner.WaitFor(seconds.Value!.FirstOrDefault()))).OnFinished("Choosing")
            .FromAny(StaticValue.FreeChestsLoaded, "Loaded");
        return banner.Root.With(machine, chests).As(out chests.FreeChestFsm);
    }
}
