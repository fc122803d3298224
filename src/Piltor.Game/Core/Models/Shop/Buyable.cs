using Newtonsoft.Json;

namespace Piltor.Game.Core.Models.Shop;

/// <summary>Something sold for money, with its product id in each store, at full price and discounted.</summary>
public abstract class Buyable : Model
{
    public int Price { get; set; }
    public int OffPrice { get; set; }
    public string? BazaarSKU { get; set; }
    public string? MyketSKU { get; set; }
    public string? GooglePlaySKU { get; set; }
    public string? AppStoreSKU { get; set; }

    /// <summary>The carrier's product code, a decimal integer.</summary>
    public string? AmazonSKU { get; set; }

    public string? BazaarOffSKU { get; set; }
    public string? MyketOffSKU { get; set; }
    public string? GooglePlayOffSKU { get; set; }
    public string? AppStoreOffSKU { get; set; }
    public string? AmazonOffSKU { get; set; }
    public string? HamrahPaySKU { get; set; }

    /// <summary>What the web gateway is always asked for, discounted or not.</summary>
    public string? HamrahPayOffSKU { get; set; }

    /// <summary>What the configuration sells as this kind of purchase under this id, if anything.</summary>
    public static Buyable? Find(ConfigModel config, OnSaleType saleType, long id) => saleType switch
    {
        OnSaleType.PistachioPackage => config.PistachioPlackages.Find(item => item.Id == id),
        OnSaleType.Card => config.CardBuyDetails.Find(item => item.Id == id),
        OnSaleType.FullUpgrade => config.CardFullUpgradeDetails.Find(item => item.Id == id),
        _ => null,
    };

    [JsonIgnore]
    public bool IsDiscounted => OffPrice < Price;

    /// <summary>The product id in the build's store; empty when there is none.</summary>
    public string GetSKU() => InitMarketBehavior.Instance.PublishingMarket switch
    {
        StoresName.Cafebazaar or StoresName.IranApps => IsDiscounted ? BazaarOffSKU : BazaarSKU,
        StoresName.GooglePlay or StoresName.AppStore or StoresName.HamrahPay => HamrahPayOffSKU,
        StoresName.Myket => IsDiscounted ? MyketOffSKU : MyketSKU,
        StoresName.VAS => IsDiscounted ? AmazonOffSKU : AmazonSKU,
        _ => null,
    } ?? "";
}
