/*
 * Starts, shortens and opens the caller's chests. A handler finds the chest on the caller's own
 * shelf, refuses what the rules do not allow, then changes it inside caller.Answer. A win chest is
 * opened by paying or by waiting; opening a crown chest, or the last free one, also grants what
 * follows it.
 */
using Piltor.Server.Cards;
using Piltor.Server.Trust;

namespace Piltor.Server.Chests;

static class ChestEndpoints
{
    public static void MapChests(this IEndpointRouteBuilder api)
    {
        api.MapPut("player/StartChest", StartChest);
        api.MapPut("player/HalveReamainingTime", Halve);
        api.MapPut("player/OpenChest", OpenNow);
        api.MapPut("player/OpenWinChest", OpenWhenReady);
        api.MapPut("player/OpenFreeChest", OpenFreeChest);
        api.MapPut("player/OpenCrownChest", OpenCrownChest);
    }

    /// <summary>
    /// One win chest waits at a time: another that has started and is not ready refuses this one,
    /// but a ready one still in its slot does not.
    /// </summary>
    static Task<IResult> StartChest(Caller caller, int id) => caller.Answer(visit =>
    {
        var chest = visit.OwnChest(ChestSource.Win, id);

        // Asking again, after a reply that was lost, is no error and does not restart the wait.
        Refusal.Unless(chest.Started is not null
            || visit.Chests(ChestSource.Win).All(other => other.Started is null || other.IsReady(visit.Now)));
        chest.Started ??= visit.Now;
        return 1;
    });

    static Task<IResult> Halve(Caller caller, long chestId) => caller.Answer(visit =>
    {
        var chest = visit.OwnChest(ChestSource.Win, chestId);
        Refusal.Unless(!chest.Halved && !chest.IsReady(visit.Now));
        chest.Halved = true;
        // Takes half of the time left off the whole duration, and returns that duration. An 8 hour
        // chest started 2 hours ago has 6 left, so it becomes 5 hours long with 3 to go.
        return chest.Hours -= (float)chest.Left(visit.Now).TotalHours / 2;
    });

    static Task<IResult> OpenNow(Caller caller, int chestId) => caller.Answer(visit =>
    {
        var chest = visit.OwnChest(ChestSource.Win, chestId);
        var gems = chest.Started is null
            ? Prices.GemsToOpenLocked(chest.Hours)
            : Prices.GemsToOpenUnlocking(chest.Left(visit.Now));
        visit.Player.Pay(-gems * Prices.PistachiosPerGem);
        return OpenWinChest(visit, chest);
    });

    static Task<IResult> OpenWhenReady(Caller caller, int chestId) => caller.Answer(visit =>
    {
        var chest = visit.OwnChest(ChestSource.Win, chestId);
        Refusal.Unless(chest.IsReady(visit.Now));
        return OpenWinChest(visit, chest);
    });

    static Task<IResult> OpenFreeChest(Caller caller, int chestId) => caller.Answer(visit =>
    {
        var chest = visit.OwnChest(ChestSource.Free, chestId);
        Refusal.Unless(chest.IsReady(visit.Now));
        // Opening takes the chest off the shelf, so the check below counts what remains.
        var opened = visit.AsFreeChest(chest) with { Chest = visit.Open(chest) };
        if (!visit.Chests(ChestSource.Free).Any())
            visit.GrantFreeChests(firstWaits: 1);
        // New chests need ids before the models copy them; the call inside Collection comes too
        // late, as arguments are evaluated left to right.
        visit.AssignIds();
        return new Opened<FreeChestModel[]>([opened, .. visit.Chests(ChestSource.Free).Select(visit.AsFreeChest)],
            visit.Collection());
    });

    static Task<IResult> OpenCrownChest(Caller caller) => caller.Answer(visit =>
    {
        var chest = visit.CrownChest;
        Refusal.Unless(chest.Crowns >= ChestShelf.CrownsToOpen);
        // Opened before the next is granted, because CrownChest expects exactly one on the shelf.
        var opened = visit.AsCrownChest(chest) with { Chest = visit.Open(chest) };
        var next = visit.GrantCrownChest();
        visit.AssignIds();
        return new Opened<CrownChestModel[]>([opened, visit.AsCrownChest(next)], visit.Collection());
    });

    static Opened<ChestModel> OpenWinChest(Visit visit, Chest chest)
    {
        visit.Player.OpenedWinChestCount++;
        return new(visit.Open(chest), visit.Collection());
    }
}
