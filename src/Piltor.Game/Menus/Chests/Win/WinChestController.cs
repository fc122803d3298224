/*
 * Carries out the player's orders for a win chest and keeps the row's state machine in step with
 * the player's chests. StartOpening, OpenUp and HalveReamainingTime ask the server and change the
 * chest only in the reply. They then lead to MyReload, which clears the placeholders and passes
 * the list to ChangeWinChestsValues; that writes one array per property and sends the event that
 * makes the row deal again. WinChestFsm must be set before values are passed on, as
 * WinChestRow.Build does.
 */
using Piltor.Game.Commerce.Ads;
using Piltor.Game.Commerce.Notifications;
using Piltor.Game.Menus.Chests.Opening;

namespace Piltor.Game.Menus.Chests.Win;

/// <summary>Starts, hastens and opens the chests won in battle, and tells their row what each slot holds.</summary>
public sealed class WinChestController(MainSceneContainer menu) : Component
{
    public const int Slots = 4;
    /// <summary>
    /// Below zero like SlotCondition.Empty, so it can also be written as a condition, which the row
    /// then deals as empty.
    /// </summary>
    public const int NoKind = -2;
    public const int NoChest = -1;

    const int OpenRequestType = 23;

    static readonly RunLocal<List<int>> opening = new(() => []);

    public GameObject? WinchestParent;
    public GameObject WinChestFsm = null!;

    /// <summary>
    /// Kept from ShowAds until the reward and the server's reply, neither of which brings the
    /// chest's id along.
    /// </summary>
    long chestIdForAds;
    bool winChestLoaded;

    /// <summary>The chests whose opening is on its way to the server.</summary>
    public static List<int> ChestIdsStack => opening.Value;

    public GameObject ChestOpening => menu.ChestOpening;

    /// <summary>Switched off by every reload.</summary>
    public List<GameObject> MustDeactivated { get; } = [];

    public string NewWinchestIndexName { get; init; } = "NewWinchestNumber";

    public static object IntToObject(int value) => value;

    public static void ShowFade() => AdsVideoController.ShowFade();

    public static void DownFade(bool success, string status) => AdsVideoController.DownFade(success, status);

    public void StartOpening(int ChestId)
    {
        menu.ShowFade();
        PlayerService.StartWinChest(ChestId, answer =>
        {
            // The reply may come after this component was destroyed; only the fade is skipped
            // then, and the chest is still updated.
            if (!IsDestroyed)
                menu.HideFade();
            if (answer < 0 || WinChests.Find(ChestId) is not { } chest)
            {
                Complain();
                return;
            }

            chest.Started = true;
            // Comes before the new reminder is sent, because both use WinChestId; cancelling
            // afterwards would take away the new one.
            WinChests.CancelReminder();
            LocalNotificationController.Instance.SendNotification(LocalNotificationController.WinChestId,
                TimeSpan.FromHours(chest.Duration), "پیلتور", "یادت نره صندوق جایزه رو باز کنی");
            MyReload();
        });
    }

    /// <summary>Opens a chest now, at its <see cref="WinChests.GemsToOpen"/>.</summary>
    public void OpenUp(int ChestId)
    {
        // A second tap while the first request is out finds the id on the stack and is dropped, so
        // one chest is not paid for twice.
        if (WinChests.Find(ChestId) is not { } chest || ChestIdsStack.Contains(ChestId))
            return;

        ChestIdsStack.Add(ChestId);
        ValueUtility.Instance.StartChestOpening(ChestOpening, chest.Kind);
        PlayerService.OpenChest(ChestId, ValueUtility.Player.PlayerId, OpenRequestType, reply =>
        {
            ChestIdsStack.Remove(ChestId);
            // Read before Collect takes the chest out of the player's list. A reply that cannot be
            // shown returns below and costs nothing.
            var gems = chest.GemsToOpen;
            if (!WinChests.Collect(chest, reply, ChestOpening))
                return;

            ValueUtility.Player.AddGems(-gems);
            ValueUtility.Player.OpenedWinChestCount++;
            // Collect announced the player before the gems were taken, so the new balance is
            // announced again.
            ValueUtility.AnnouncePlayer();
            MyReload();
        });
    }

    public void ShowAds(int chestId)
    {
        chestIdForAds = chestId;
        ShowFade();
        var ads = AdvertiseController.Instance;
        ads.OnError = (_, status) => DownFade(false, status);
        ads.OnReward = action =>
        {
            if (action == AdvertiseAction.ChestTimeBoost)
                HalveReamainingTime();
        };
        ads.ShowAd(AdvertiseAction.ChestTimeBoost);
    }

    public void HalveReamainingTime()
    {
        Log.Notice("Start HalveReamainingTime");
        PlayerService.HalveReamainingTime(chestIdForAds, hours =>
        {
            if (hours < 0)
                Complain();
            else if (WinChests.All.Count > 0)
                Shorten(hours);
            DownFade(true, "OK");
        });
    }

    public void MyReload()
    {
        if (!GameObject.Exists(WinchestParent))
            return;

        // ToList copies the finds first, because destroying placeholders changes the tree being
        // walked. Slots that stay empty put in a new one when the row deals.
        foreach (var placeholder in WinchestParent.GetAllInChildren<EmptyWinchest>().ToList())
            placeholder.GameObject.DestroyNow();
        MustDeactivated.ForEach(target => target.IsActive = false);
        ChangeWinChestsValues(WinChests.All);
    }

    public void ChangeWinChestsValues(List<WinChestModel> winChests)
    {
        var fsm = WinChestFsm.Require<StateMachine>();
        // Places chests by Order and leaves null where none stands: chests in 0 and 2 with ids 7
        // and 9 give the ids 7, -1, 9, -1.
        var slots = Enumerable.Range(0, Slots).Select(slot => winChests.Find(chest => chest.Order == slot)).ToList();
        Fill(StaticValue.WinChestNames, chest => chest?.KindCode ?? NoKind);
        Fill(StaticValue.WinChestIds, chest => chest?.WinChestModelId ?? NoChest);
        Fill(StaticValue.WinChestConditons, chest => (int)(chest?.Condition ?? SlotCondition.Empty));
        if (slots.FindLast(chest => chest?.Condition == SlotCondition.Unlocking) is { } unlocking)
            fsm.Set(StaticValue.WinChestTimeRemainings, unlocking.SecondsLeft);

        // Must precede the event, since the row's Deal reads the index and then resets it.
        SetIndexOfNewWinchest(fsm);
        fsm.Send(StaticValue.WinChestsLoaded);

        void Fill(string variable, Func<WinChestModel?, int> read) =>
            fsm.Set(variable, slots.Select(read).Select(IntToObject).ToArray());
    }

    public void SetIndexOfNewWinchest(StateMachine fsm)
    {
        var game = GameController.Instance;
        // The highest id is taken as the newest chest. The flag is cleared below, so one win gives
        // one drop.
        if (game.ShowChestAnimation)
            fsm.Set(NewWinchestIndexName, WinChests.All.MaxBy(chest => chest.WinChestModelId)?.Order ?? NoChest);
        game.ShowChestAnimation = false;
    }

    protected override void OnFrame()
    {
        if (winChestLoaded || !ValueUtility.Instance.Loaded)
            return;

        winChestLoaded = true;
        if (WinChests.All is [{ Chest.Chest: not null }, ..])
            ChangeWinChestsValues(WinChests.All);
    }

    void Shorten(float hours)
    {
        Log.Notice(FormattableString.Invariant($"Recive Request Duraition: {hours}"));
        if (WinChests.Find(chestIdForAds) is not { Chest.Chest: not null } chest)
        {
            Log.Notice(" Chest Not Found");
            return;
        }

        chest.Duration = hours;
        MyReload();
        Log.Notice("HalveReamainingTime Finish");
    }

    // Said also when the menu has been made anew meanwhile, as it is when the connection comes back.
    static void Complain() => Complaints.RequestFailed();
}
