/*
 * Fetches, creates and updates the player's account, loads the configuration and reports the
 * install. Requests with a plain path go through the Get, Put, Post and DataFile helpers, while
 * GetConfig and DorvikService join a full address and construct Api themselves. GetPlayer and
 * Login can also be answered by OfflineAnswers before their request is sent. DorvikService works
 * inside the callback of StaticValue.GetAdminID and depends on ApiLevel for the system's version.
 */
using Piltor.Game.Core.Settings;
using Piltor.Platform.Device;
using static Piltor.Game.Backend.Api;

namespace Piltor.Game.Backend;

/// <summary>The backend's calls about the player: here the account and the configuration.</summary>
public static partial class PlayerService
{
    /// <param name="callBack">Gets the initial configuration and the local time at which it came.</param>
    public static void GetUpdate(Action<Pair<AutoUpdateModel, DateTime>?> callBack) =>
        DataFile("PiltorInitialConfig.json").Unchecked<AutoUpdateModel>(config =>
            callBack(config is null ? null : new(config, Time.Now)));

    public static void GetConfig(
        int playerId, Action<ConfigViewModel?> callBack, int domain, string? adminId, string deviceId)
    {
        // Escaped receives only the path and query; the host goes in front as it is. Nothing is
        // put between them, so HostName must end in a slash.
        var address = StaticValue.HostName
            + Escaped($"api/config/config/?playerId={playerId}&store={Store}&domain={domain}&adminId={adminId}")
            + Escaped($"&deviceId={DeviceInfo.Id}&version={VersionCode}&vasPhone=");
        new Api(HttpMethod.Get, address).StatusChecked(callBack);
    }

    public static void GetPlayer(int id, Action<PlayerModel?> callback)
    {
        OfflineAnswers.Answer(callback, OfflineAnswers.SeedPlayer);
        Get($"api/Player/GetPlayer/?PlayerId={id}&store={Store}").Unchecked(callback);
    }

    public static void Login(string phone, string password, Action<PlayerModel?> callback)
    {
        OfflineAnswers.Answer(callback, OfflineAnswers.SeedPlayer);
        Get($"api/Player/Login/?phone={phone}&password={password}&store={Store}").Unchecked(callback);
    }

    public static void Update(PlayerModel getPlayer, Action<bool> callBack) =>
        Put($"api/player/UpdatePlayer/", getPlayer).StatusChecked(callBack);

    public static void CreatePlayer(Action<int> callBack) =>
        Post($"api/player/CreatePlayer/?store={Store}").FinishedOnly(callBack);

    public static void UpdateOnlineAccount(OnlineAccountData data, Action<bool> callBack) =>
        Put($"api/player/UpdateOnlineAccount/?playerId={CurrentPlayer}", data).FinishedOnly(callBack);

    public static void ChangeSettings(SettingModel setting, Action<int> callBack) =>
        Put($"api/player/ChangeSetting/?playerId={CurrentPlayer}", setting).StatusChecked(callBack, -1);

    public static void SendVersion() =>
        Put($"api/player/UpdateVersion/?playerId={CurrentPlayer}&vresion={VersionCode}&deviceId={DeviceInfo.Id}")
            .Ignored();

    /// <summary>Tells the distribution partner of this install.</summary>
    public static void DorvikService() => StaticValue.GetAdminID(admin =>
    {
        // Without an API level nothing is logged or sent, rather than a query with an empty sdk.
        if (ApiLevel() is not { } sdk)
            return;

        var build = GameSettings.Current;
        var partner = admin.GetValueOrDefault(StaticValue.PartnerIdKey);
        // A null or empty PartnerAddress falls back to the build's Server. The path is appended
        // directly, so either base must end in a slash.
        var address = (string.IsNullOrEmpty(build.PartnerAddress) ? build.Server : build.PartnerAddress)
            + Escaped($"app.php?app={build.PartnerKey}&r={partner}&i={DeviceInfo.Id}&ver={VersionCode}&sdk={sdk}");
        // The query carries the partner key and the device id, so the address goes through
        // WithoutSecrets before it is logged.
        Log.Notice("DorvikService: " + CHTTPRequest.WithoutSecrets(address));
        new Api(HttpMethod.Get, address).Ignored();
    });

    /// <summary>
    /// Only a FormatException becomes null; any other exception from GetSdkInt reaches the caller.
    /// </summary>
    static int? ApiLevel()
    {
        try
        {
            return Utils.GetSdkInt(DeviceInfo.OperatingSystem);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
