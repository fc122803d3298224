namespace Piltor.Game.Commerce.Stores;

/// <summary>Gives the billing layer the store's product ids. It must start after the configuration has come.</summary>
public sealed class InitialMarket : Component
{
    static StoresName Store => InitMarketBehavior.Instance.PublishingMarket;

    public void SetInitialMarket()
    {
        if (Store.IsSoomlaMarket())
            InitMarketBehavior.Instance.InitSoomlaMarket(GetSKUs(), []);
    }

    /// <summary>The plain and the discount ids of the packages, then of the cards, then of the upgrades.</summary>
    public string[] GetSKUs()
    {
        var config = ValueUtility.Instance.Config;
        return [.. SKUsOf(config.PistachioPlackages), .. SKUsOf(config.CardBuyDetails),
            .. SKUsOf(config.CardFullUpgradeDetails)];
    }

    protected override void OnStart() => SetInitialMarket();

    static IEnumerable<string> SKUsOf(IEnumerable<Buyable>? items)
    {
        var pairs = (items ?? []).Select(PairOf).ToList();
        return pairs.Select(pair => pair.Plain).Concat(pairs.Select(pair => pair.Off))
            .OfType<string>().Where(sku => sku != "");
    }

    static (string? Plain, string? Off) PairOf(Buyable item) => Store switch
    {
        StoresName.Cafebazaar or StoresName.IranApps => (item.BazaarSKU, item.BazaarOffSKU),
        StoresName.GooglePlay => (item.GooglePlaySKU, item.GooglePlayOffSKU),
        StoresName.AppStore => (item.AppStoreSKU, item.AppStoreOffSKU),
        StoresName.Myket => (item.MyketSKU, item.MyketOffSKU),
        StoresName.VAS => (item.AmazonSKU, item.AmazonOffSKU),
        _ => default,
    };
}
