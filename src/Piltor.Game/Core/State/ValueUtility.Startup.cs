using Piltor.Game.Commerce.Analytics;
using Piltor.Game.Commerce.Notifications;
using Piltor.Platform.Device;
using Piltor.Platform.Notifications;
using Piltor.Platform.Preferences;

namespace Piltor.Game.Core.State;

public sealed partial class ValueUtility
{
    const int Domain = 10;
    const int ComeBackNotificationId = 5425;

    static readonly RunLocal<bool> analyticsTold = new();

    /// <summary>Makes start-up create a new player even when one is saved.</summary>
    public bool _newPlayer { get; set; }

    public Action? CompleteLoaded { get; set; }

    /// <summary>Called in place of <see cref="CompleteLoaded"/> when start-up got no player.</summary>
    public Action? LoadFailed { get; set; }

    /// <summary>Fetches the player, or has one created, together with the configuration.</summary>
    public void StartValueUtility()
    {
        // The settings stay, so that a game that was silenced is silent while it loads too.
        (ShopPrices, Loaded, player) = ([], false, new() { Setting = player.Setting });
        try
        {
            var savedId = _newPlayer ? null : SavedAccount.PlayerId;
            StaticValue.IsNewPlayer = savedId is null;
            if (savedId is null)
            {
                StaticValue.GetAdminID(settings => Fetch(settings.GetValueOrDefault(StaticValue.PartnerIdKey)));
                SetComeBackNotification();
            }
            else
            {
                player.PlayerId = savedId.Value;
                Fetch(adminId: "");
            }
        }
        catch (Exception error)
        {
            Log.Error(error.Message + error.StackTrace);

            // The loading screen sets its callbacks only after this call.
            After(0, () => LoadFailed?.Invoke());
        }
    }

    /// <param name="callback">Gets what went wrong, or none.</param>
    public void Reload(Action<string?> callback)
    {
        Loaded = false;
        try
        {
            PlayerService.GetPlayer(player.PlayerId, fetched =>
            {
                player = fetched ?? player;
                OpenChestInClient(player.CardsFound);
                Loaded = true;
                callback(fetched is null ? "Null conf.Player" : null);
            });
        }
        catch (Exception error)
        {
            callback(ErrorLine.Log(error, GameObject));
        }
    }

    /// <summary>Schedules the configuration's notifications, whatever the player's setting.</summary>
    public void SetLocalNotifications()
    {
        foreach (var entry in Config.LocalNotifications ?? [])
        {
            LocalNotificationController.InstanceOrNull?.SetGlobalNotification(
                entry.Id, entry.Title ?? "", entry.Message ?? "", entry.StartHour, entry.StartMinute, entry.Interval);
        }
    }

    /// <summary>Every start-up moves this reminder, so it comes only after a whole day away.</summary>
    public void SetComeBackNotification()
    {
        LocalNotifications.Cancel(ComeBackNotificationId);
        LocalNotifications.Schedule(
            ComeBackNotificationId, TimeSpan.FromDays(1), "کاموند", "بدو دوستانتو دعوت کن تا شارژ  بیشتری دریافت کنی");
    }

    void Fetch(string? adminId) =>
        PlayerService.GetConfig(player.PlayerId, OnConfig, Domain, adminId, DeviceInfo.Id);

    void OnConfig(ConfigViewModel? reply)
    {
        try
        {
            if (Apply(reply) is { } complaint)
                Log.Error(complaint);
        }
        finally
        {
            var told = Loaded ? CompleteLoaded : LoadFailed;
            told?.Invoke();

            // Analytics start once a run, after the loading screen has been told.
            if (Loaded && told is not null)
                TellAnalytics();
        }
    }

    /// <summary>Returns what is wrong with the reply, if anything.</summary>
    string? Apply(ConfigViewModel? reply)
    {
        if (reply?.Config is null)
            return "Null Config";

        Config = reply.Config;
        SetLocalNotifications();
        (ServerTime, serverTimeReceived) = (new(Config.ServerTime), Time.UtcNow);
        if (reply.Player is null)
            return "Null conf.Player";
        if (reply.Player.PlayerId <= 0)
            return $"Not Valid PlayerId: {reply.Player.PlayerId}";

        player = reply.Player;
        SavedAccount.Save(player.PlayerId, reply.Pass);
        OpenChestInClient(player.CardsFound);
        if (StaticValue.IsNewPlayer)
        {
            SaveLibrary.Save(StaticValue.TutorialSeen, true);
        }
        else
        {
            player.LastWins = reply.LastWins;
            StaticValue.IsUpgrade = player.CardsFound.Any(card => card.Level > 1);
            SetComeBackNotification();
        }

        Loaded = true;
        Log.Notice((StaticValue.IsNewPlayer ? "New Player: " : "Exist Player: ") + player.PlayerId);
        return null;
    }

    /// <summary>Once a run, as soon as there is a player to name.</summary>
    static void TellAnalytics()
    {
        if (analyticsTold.Value)
            return;

        analyticsTold.Value = true;
        InitializeAnalyticsBehavior.Instance?.DoInitializeFirebase();
    }
}
