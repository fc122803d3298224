using System.Security.Cryptography;

namespace Piltor.Server.Shop;

/// <summary>What is on sale for money, and the product id by which each payment channel knows it.</summary>
static class Sales
{
    /// <summary>The channel through which a store's builds pay; none for a store that sells nothing.</summary>
    public static PaymentChannel? ChannelOf(StoresName store) => store switch
    {
        StoresName.Cafebazaar or StoresName.IranApps => PaymentChannel.StoreBilling,
        StoresName.GooglePlay or StoresName.AppStore or StoresName.HamrahPay => PaymentChannel.Gateway,
        StoresName.VAS => PaymentChannel.Carrier,
        _ => null,
    };

    /// <summary>The product id that the game asks a channel for, as it chooses it for the build's store.</summary>
    public static string SkuIn(this Buyable item, PaymentChannel channel) =>
        (channel, item.OffPrice < item.Price) switch
        {
            (PaymentChannel.StoreBilling, true) => item.BazaarOffSKU,
            (PaymentChannel.StoreBilling, false) => item.BazaarSKU,
            (PaymentChannel.Gateway, _) => item.HamrahPayOffSKU,
            (PaymentChannel.Carrier, true) => item.AmazonOffSKU,
            _ => item.AmazonSKU,
        };

    /// <summary>The channels in which an item can be bought: a package only in those of its own store.</summary>
    public static IEnumerable<PaymentChannel> ChannelsOf(Buyable item) => item is PistachioPackage package
        ? ChannelOf(package.Store) is { } channel ? [channel] : []
        : Enum.GetValues<PaymentChannel>();

    public static Buyable? Find(GameData data, ProductType type, long id) => type switch
    {
        ProductType.PistachioPackage => data.Config.PistachioPlackages.FirstOrDefault(item => item.Id == id),
        ProductType.Card => data.Config.CardBuyDetails.FirstOrDefault(item => item.Id == id),
        ProductType.FullUpgrade => data.Config.CardFullUpgradeDetails.FirstOrDefault(item => item.Id == id),
        _ => null,
    };

    /// <summary>Whatever is sold in a channel under this product id.</summary>
    public static Buyable? Selling(GameData data, PaymentChannel channel, string sku)
    {
        var config = data.Config;
        IEnumerable<Buyable> all =
            [.. config.PistachioPlackages, .. config.CardBuyDetails, .. config.CardFullUpgradeDetails];
        return all.FirstOrDefault(item => ChannelsOf(item).Contains(channel) && item.SkuIn(channel) == sku);
    }

    /// <summary>A proof of payment that nobody can guess.</summary>
    public static string NewToken() => RandomNumberGenerator.GetHexString(32, lowercase: true);
}
