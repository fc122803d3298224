using Microsoft.Extensions.Configuration;
using Piltor.Protocol;

namespace Piltor.Game.Core.Settings;

/// <summary>The build's settings: appsettings.json, under the PILTOR_ variables.</summary>
public sealed class GameSettings
{
    public required RequestCheck RequestCheck { get; init; }

    public StoresName Store { get; init; }

    public int VersionCode { get; init; }

    public required string PackageName { get; init; }

    public string IosBundleId { get; init; } = "";

    public bool IsBazaarRatingEnabled { get; init; }

    /// <summary>The default backend and data host. It ends in "/".</summary>
    public required string Server { get; init; }

    /// <summary>Values that were saved under one password cannot be read under another.</summary>
    public required string SavePasswordA { get; init; }

    public required string SavePasswordB { get; init; }

    public required string KeyTapsell { get; init; }

    public required string KeyTapligh { get; init; }

    public required string AdZoneId { get; init; }

    public required string PartnerKey { get; init; }

    /// <summary>Empty means our own server.</summary>
    public string PartnerAddress { get; init; } = "";

    /// <summary>Where the install statistics go: an address, or a path on our own server. Empty sends none.</summary>
    public string StatisticsAddress { get; init; } = "";

    /// <summary>Shared with the statistics server, which knows a beacon of the game's by it.</summary>
    public string StatisticsSalt { get; init; } = "";

    /// <summary>The push service's id of the game, a UUID. Empty leaves the push client alone.</summary>
    public string PushAppId { get; init; } = "";

    /// <summary>The web payment gateway's scheme and host. Empty means our own server.</summary>
    public string GatewayAddress { get; init; } = "";

    /// <summary>Where the store's pages of applications lie, such as "/app/{package}/?l=fa".</summary>
    public string StorePageAddress { get; init; } = "";

    public required string SupportLink { get; init; }

    /// <summary>The download address that a shared picture of the game carries.</summary>
    public string ShareAddress { get; init; } = "";

    /// <summary>The same for the carrier's edition.</summary>
    public string CarrierShareAddress { get; init; } = "";

    public required string GameChannel { get; init; }

    public required string RtServerAddress { get; init; }

    /// <summary>The key that the carrier-billing proxy knows the game by.</summary>
    public string GamApiKey { get; init; } = "";

    public required string BazaarPublicKey { get; init; }

    public required string IranAppsPublicKey { get; init; }

    /// <param name="overrides">Values that go before the file's and the environment's.</param>
    public static GameSettings Load(IEnumerable<KeyValuePair<string, string?>>? overrides = null) =>
        new ConfigurationBuilder()
            .AddJsonFile("appsettings.json")
            .AddEnvironmentVariables("PILTOR_")
            .AddInMemoryCollection(overrides)
            .Build()
            .Get<GameSettings>()!;
}

// Kept off the class itself: the binder reads every property, static ones too, and would load without end.
public static class CurrentGameSettings
{
    static readonly RunLocal<GameSettings> current = new(() => GameSettings.Load());

    extension(GameSettings)
    {
        public static GameSettings Current
        {
            get => current.Value;
            set => current.Value = value;
        }
    }
}
