using Piltor.Game.Core.Settings;
using Piltor.Platform.Billing;

namespace Piltor.Game.Commerce.Stores;

/// <summary>The store that this build is published for, and the way to its billing.</summary>
public sealed class InitMarketBehavior() : SingleInstance<InitMarketBehavior>(keptAcrossScenes: true)
{
    StoreBilling? billing;

    public StoresName PublishingMarket { get; set; } = Settings.Store;

    public int VersionCode { get; set; } = Settings.VersionCode;

    public string PackageName => Settings.PackageName;

    public string IosBundleId => Settings.IosBundleId;

    public bool IsBazaarRatingEnabled => Settings.IsBazaarRatingEnabled;

    public string AdAppKey => Settings.KeyTapsell;

    public string AdZoneId => Settings.AdZoneId;

    public string AdToken => Settings.KeyTapligh;

    public bool UseDorvikService { get; private set; }

    static GameSettings Settings => GameSettings.Current;

    bool IsPartnerBuild => PublishingMarket is StoresName.VAS or StoresName.Charkhoone;

    // The billing object lives in the scene that set it up, so each scene has to set it up anew.
    bool MarketInitialized => Exists(billing);

    public bool CanShowAdvertiseVideo() => !IsPartnerBuild;

    /// <summary>
    /// Sets billing up for this scene, in the stores that sell through it. Says whether it is set up.
    /// </summary>
    /// <param name="unconsumableIds">Not used: everything that the game sells is consumed.</param>
    public bool InitSoomlaMarket(string[] ids, string[] unconsumableIds)
    {
        if (!MarketInitialized && PublishingMarket is StoresName.Cafebazaar or StoresName.IranApps)
        {
            var key = PublishingMarket == StoresName.Cafebazaar ? Settings.BazaarPublicKey : Settings.IranAppsPublicKey;
            billing = new(key, [.. ids.Select(id => new Product(id, ProductKind.Consumable))]);
            new GameObject("Billing").With(billing).SetParent(Camera.Main?.GameObject);
        }

        return MarketInitialized;
    }

    /// <summary>Throws when billing is not set up in this scene, or does not list the product.</summary>
    public void BeginBazaarPurchase(string sku, Action<Purchase> successAction, Action failAction)
    {
        if (!Exists(billing))
            throw new InvalidOperationException("Billing is not set up in this scene.");

        (billing.Succeeded, billing.Failed) = (successAction, failAction);
        billing.Buy(billing.IndexOf(sku));
    }

    protected override void OnInstanceCreate()
    {
        UseDorvikService = IsPartnerBuild;
        if (UseDorvikService)
            PlayerService.DorvikService();
    }
}
