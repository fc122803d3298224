/*
 * Carries the start-up answer, put together from two places: StartupEndpoints binds it to the
 * settings section by property name, then replaces the addresses, store lists and special mode
 * values in a copy. Renaming a property therefore also cuts it off from its setting.
 */
namespace Piltor.Server.Startup;

/// <summary>What a game learns before anything else. The switches come from the settings' "InitialConfig".</summary>
sealed record AutoUpdateModel
{
    public int LastVersion { get; init; }
    public int LastAcceptableVersion { get; init; }
    public bool IsForceUpdate { get; init; }
    public bool IsServerUp { get; init; }
    public DateTime ReturnTime { get; init; }
    public bool ShowFreeCoin { get; init; }
    public bool UseRealTime { get; init; }
    public string? SupportAccountAddress { get; init; }
    public string? GameChannelAddress { get; init; }

    /// <summary>
    /// From here down, values bound from the settings are overwritten for each request.
    /// </summary>
    public string? HostName { get; init; }
    public string? DataServerNetCheckAddress { get; init; }
    public string? ChatServerAddress { get; init; }
    public string? ChatServerLasMessagesAddress { get; init; }
    public DownloadLinkModel[] DownloadLinks { get; init; } = [];
    public RateModel[] Rate { get; init; } = [];

    public int SpecialModeCost { get; init; }
    /// <summary>
    /// These four hold a time of day, set on the fixed date 1 January 2000.
    /// </summary>
    public DateTime FirstSpecialModeStart { get; init; }
    public DateTime FirstSpecialModeEnd { get; init; }
    public DateTime SecondSpecialModeStart { get; init; }
    public DateTime SecondSpecialModeEnd { get; init; }
}

sealed record DownloadLinkModel(StoresName StoreName, string DownloadUrl);

sealed record RateModel(StoresName StoreName, bool GiftRate);
