/*
 * Hands the player's free chests to the button's machine and opens the one that is tapped. The
 * first frame after loading calls SetOffline; after that, each reply that can be shown refills the
 * machine with the chests that are left. Both ways end in Fill, which writes the arrays before it
 * sends the event that reads them.
 */
using Piltor.Game.Menus.Chests.Opening;

namespace Piltor.Game.Menus.Chests.Free;

/// <summary>Tells the free chests' machine how long each has to wait, and opens them.</summary>
public sealed class FreeChestController : Component
{
    const int SecondsAfterReadyChest = 3600;

    public GameObject FreeChestFsm = null!;

    public bool IsSet { get; private set; }

    public GameObject ChestOpening => MainSceneContainer.Instance.ChestOpening;

    public void SetOffline()
    {
        if (ValueUtility.Player.FreeChests is { Count: > 0 } chests)
            Fill(SoonestFirst(chests));
    }

    public void OpenUp(int ChestId)
    {
        var values = ValueUtility.Instance;
        values.StartChestOpening(ChestOpening, ChestType.Free);
        PlayerService.OpenFreeChest(ChestId, ValueUtility.Player.PlayerId, reply =>
        {
            if (IsDestroyed)
                return;

            if (reply?.Item1?.Find(chest => chest?.FreeChestModelId == ChestId) is not { } opened
                || !ChestOpeningController.CanShow(opened.Chest, reply.Item2))
            {
                ChestOpeningController.Fail(ChestOpening);
                return;
            }

            ChestOpeningController.Show(ChestOpening, opened.Chest, reply.Item2);

            // OfType drops null entries, and the filter drops the chest just opened. If none is
            // left, Fill still runs, and its empty id array leads the button to Empty.
            var rest = SoonestFirst(
                reply.Item1.OfType<FreeChestModel>().Where(chest => chest.FreeChestModelId != ChestId));

            // Two left are a new pair, whose waits begin now.
            if (rest.Count == 2)
                rest.ForEach(chest => chest.GetTime = values.TimeNow);
            Fill(rest);
        });
    }

    protected override void OnFrame()
    {
        if (IsSet || !ValueUtility.Instance.Loaded)
            return;

        IsSet = true;
        SetOffline();
    }

    /// <summary>
    /// The button opens the first id, so the chest with the least time left has to lead.
    /// </summary>
    static List<FreeChestModel> SoonestFirst(IEnumerable<FreeChestModel> chests) =>
        [.. chests.OrderBy(chest => chest.TimeRemaining)];

    void Fill(List<FreeChestModel> chests)
    {
        // Whole seconds in rising order. A single chest gets a second time: 600 gives [600, 1800],
        // and 0 gives [0, 3600]. The ids are not padded, so the two arrays can differ in length.
        int[] seconds = [.. chests.Select(chest => (int)(chest.TimeRemaining / TimeSpan.TicksPerSecond)).Order()];
        if (seconds is [var only])
            seconds = [only, only >= 1 ? 3 * only : SecondsAfterReadyChest];

        FreeChestFsm.Machine()!
            .Set(StaticValue.FreeChestTimeStart, seconds)
            .Set(StaticValue.FreeChestIdArray, chests.Select(chest => chest.FreeChestModelId).ToArray())
            .Send(StaticValue.FreeChestsLoaded);
    }
}
