using Piltor.Game.Commerce.Notifications;
using Piltor.Game.Menus.Chests.Opening;

namespace Piltor.Game.Menus.Chests.Win;

public enum SlotCondition { Empty = -1, Locked = 1, Unlocking, Ready }

/// <summary>The player's win chests, and what the slots, the panel and both ways of opening ask of them.</summary>
static class WinChests
{
    public static List<WinChestModel> All => ValueUtility.Player.CurrentWinChests ?? [];

    /// <summary>Only one timer may run at a time.</summary>
    public static bool OneIsUnlocking => All.Exists(chest => chest.Condition == SlotCondition.Unlocking);

    public static WinChestModel? Find(long id) => All.Find(chest => chest.WinChestModelId == id);

    public static void CancelReminder() =>
        LocalNotificationController.Instance.CancelNotification(LocalNotificationController.WinChestId);

    /// <summary>
    /// Gives the player what a chest held, shows it, and frees the chest's slot. A reply that cannot be shown closes
    /// the opening, as a lost one does, and changes nothing.
    /// </summary>
    public static bool Collect(WinChestModel chest, Pair<ChestModel, List<CardModel>>? reply, GameObject opening)
    {
        if (reply is not var (contents, cards) || !ChestOpeningController.CanShow(contents, cards))
        {
            ChestOpeningController.Fail(opening);
            return false;
        }

        CancelReminder();
        chest.Chest = contents;
        ChestOpeningController.Show(opening, contents, cards);
        All.RemoveAll(other => other.WinChestModelId == chest.WinChestModelId);
        ValueUtility.AnnouncePlayer();
        return true;
    }

    /// <summary>Hours first: digits and colons run left to right together, whatever the label's direction.</summary>
    public static string Clock(TimeSpan span) => $"{(int)span.TotalHours:D2}:{span.Minutes:D2}:{span.Seconds:D2}";

    extension(WinChestModel chest)
    {
        public ChestType Kind => chest.Chest.Chest.ChestType;

        public int KindCode => chest.Kind == ChestType.Wooden ? 0 : (int)chest.Kind - 1;

        public int SecondsLeft => (int)(chest.TimeRemaining / TimeSpan.TicksPerSecond);

        public SlotCondition Condition => !chest.Started ? SlotCondition.Locked
            : chest.TimeRemaining > 0 ? SlotCondition.Unlocking
            : SlotCondition.Ready;

        public int GemsToOpen => chest.Started
            ? Prices.GemsToOpenUnlocking(new(chest.TimeRemaining))
            : Prices.GemsToOpenLocked(chest.Duration);

        public int PistachiosToOpen => chest.GemsToOpen * Prices.PistachiosPerGem;
    }
}
