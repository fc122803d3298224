namespace Piltor.Game.Core.Models.Config;

/// <summary>The initial configuration: where the server is, whether it is up, and which versions may play.</summary>
public sealed class AutoUpdateModel
{
    public int LastVersion { get; set; }
    public int LastAcceptableVersion { get; set; }
    public bool IsForceUpdate { get; set; }
    public List<DownloadLinkModel> DownloadLinks { get; set; } = [];
    public bool IsServerUp { get; set; }
    public bool UseRealTime { get; set; }
    public string? Message { get; set; }

    /// <summary>When a server that is down is expected back.</summary>
    public DateTime ReturnTime { get; set; }

    public string HostName { get; set; } = "";
    public List<RateModel> Rate { get; set; } = [];
    public string? SupportAccountAddress { get; set; }
    public string? GameChannelAddress { get; set; }
    public string? DataServerNetCheckAddress { get; set; }
    public string? RtServerAddress { get; set; }
    public int RtServerPort { get; set; }
    public bool ShowFreeCoin { get; set; }
    public string? OffPriceNum { get; set; }
    public string? ChatServerAddress { get; set; }
    public string? ChatServerLasMessagesAddress { get; set; }
    public int SpecialModeCost { get; set; }

    // The special mode's two daily windows; only the time of day counts.
    public DateTime FirstSpecialModeStart { get; set; }
    public DateTime FirstSpecialModeEnd { get; set; }
    public DateTime SecondSpecialModeStart { get; set; }
    public DateTime SecondSpecialModeEnd { get; set; }
}

/// <summary>Where one store's build is downloaded.</summary>
public sealed class DownloadLinkModel
{
    public string DownloadUrl { get; set; } = "";
    public UrlType UrlType { get; set; }
    public int TargetPlatform { get; set; }
    public StoresName StoreName { get; set; }
}

/// <summary>Whether rating the game in one store is rewarded.</summary>
public sealed class RateModel
{
    public StoresName StoreName { get; set; }
    public bool GiftRate { get; set; }
}
