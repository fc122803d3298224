/*
 * Decides at start-up whether the player may go on, from one request sent as the component starts.
 * Check turns the reply into a failure panel, a maintenance notice, an offer to update, or the
 * start of the game. Adopt copies the configuration into GameController and StaticValue before
 * that choice is made. StartGame then raises Initialized and calls the StartLoading action that a
 * waiting loading scene has left in GameController.
 */
using Piltor.Game.Commerce.Chat;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Core.Startup.Check;

/// <summary>
/// Fetches the initial configuration, and lets start-up go on unless the server is down or the build is old.
/// </summary>
public sealed class ServerAndVersionChecker(StartupFailurePanel failure) : Component
{
    static GameController Game => GameController.Instance;

    static InitMarketBehavior Market => InitMarketBehavior.Instance;

    public static GameObject Build(StartupFailurePanel failure) =>
        Layer("Checker").With(new ServerAndVersionChecker(failure));

    protected override void OnStart()
    {
        Game.Initialized = false;
        PlayerService.GetUpdate(reply =>
        {
            // The reply may arrive after the scene has changed, when there is no panel left to
            // show anything on.
            if (!IsDestroyed)
                Check(reply?.Item1, reply?.Item2 ?? default);
        });
    }

    void Check(AutoUpdateModel? config, DateTime arrival)
    {
        if (config?.DownloadLinks is null)
        {
            failure.Show(StartupFailure.NoConfiguration);
            return;
        }

        // This must come before the branches below, since it sets the StaticValue.DownloadLink
        // that they test.
        Adopt(config);
        ChatController.InstanceOrNull?.Initialize();
        if (!config.IsServerUp)
            Show(CheckPanels.Maintenance(minutes: (long)Math.Ceiling((config.ReturnTime - arrival).TotalMinutes)));
        else if (Market.VersionCode >= config.LastVersion)
            StartGame(config);
        else if (StaticValue.DownloadLink is not null)
            AskForUpdate(config);
        else
            failure.Show(StartupFailure.NoDownloadLink);
    }

    static void Adopt(AutoUpdateModel config)
    {
        Game.InitialConfig = config;
        StaticValue.OffPriceNum = config.OffPriceNum;
        StaticValue.ShowFreeCoin = config.ShowFreeCoin;
        StaticValue.UseRealTime = config.UseRealTime;
        // Stays null when no link is listed for this build's market, which leads an outdated build
        // to the NoDownloadLink panel.
        StaticValue.DownloadLink = config.DownloadLinks?.Find(link => link?.StoreName == Market.PublishingMarket);
        StaticValue.HostName = config.HostName;
        StaticValue.InternetCheckerUrl = config.DataServerNetCheckAddress;
        StaticValue.RtServerAddress = config.RtServerAddress;
        StaticValue.RtServerPort = config.RtServerPort;
        StaticValue.SupportLink = config.SupportAccountAddress;
        StaticValue.GameChannel = config.GameChannelAddress;
        StaticValue.ChatServerAddress = config.ChatServerAddress;
        StaticValue.ChatServerLasMessagesAddress = config.ChatServerLasMessagesAddress;
    }

    static void StartGame(AutoUpdateModel config)
    {
        if (config.Rate?.Find(rate => rate?.StoreName == Market.PublishingMarket) is { } storeRate)
            StaticValue.GiftedRate = storeRate.GiftRate;

        // Raised before StartLoading is looked at: a loading scene that has not opened yet finds
        // the flag set and starts by itself.
        Game.Initialized = true;
        if (Game.StartLoading is not { } startLoading)
            return;

        Game.SceneName = Scenes.scn_main;
        startLoading();
        PlayerService.SendVersion();
    }

    void AskForUpdate(AutoUpdateModel config)
    {
        // With LastAcceptableVersion 40 and LastVersion 50, build 45 may put the update off unless
        // IsForceUpdate is set, while build 39 must update or quit.
        var isOptional = !config.IsForceUpdate && Market.VersionCode >= config.LastAcceptableVersion;
        Show(CheckPanels.AskForUpdate(isOptional, StartUpdating, SkipUpdating));

        void SkipUpdating()
        {
            if (isOptional)
                StartGame(config);
            else
                App.Quit();
        }
    }

    /// <summary>
    /// The address is opened only if it is not empty, and a failure to open it is shown like a
    /// missing link.
    /// </summary>
    void StartUpdating() => failure.Show(
        StaticValue.DownloadLink?.DownloadUrl is { Length: > 0 } address && App.OpenUrl(address)
            ? StartupFailure.Downloading
            : StartupFailure.NoDownloadLink);

    void Show(GameObject panel) => GameObject.AddChild(panel).Require<PopupWindow>().Open();
}
