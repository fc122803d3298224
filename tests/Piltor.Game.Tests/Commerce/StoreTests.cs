/*
 * Publishes the game for a chosen store and checks what that decides: billing, videos, the
 * partner's ping, the listed products and how a purchase ends. Publish adds the market,
 * InitSoomlaMarket or InitialMarket sets up its products, and Buy then records the purchase token
 * or "failed" in outcomes. Setup must come before a purchase and again after a change of scene.
 * Till stands in for the storefront where a test decides when the player pays.
 */
using Piltor.Game.Core.Settings;
using Piltor.Platform.Billing;

namespace Piltor.Game.Tests.Commerce;

public sealed class StoreTests : IDisposable
{
    readonly OfflineGame game = new();
    readonly List<string> outcomes = [];

    public void Dispose() => game.Dispose();

    InitMarketBehavior Publish(StoresName store) => game.Add(new InitMarketBehavior { PublishingMarket = store });

    void Buy(string sku) => InitMarketBehavior.Instance
        .BeginBazaarPurchase(sku, purchase => outcomes.Add(purchase.PurchaseToken), () => outcomes.Add("failed"));

    [Theory]
    [InlineData(StoresName.Cafebazaar, true, false)]
    [InlineData(StoresName.IranApps, true, false)]
    [InlineData(StoresName.Myket, false, false)]
    [InlineData(StoresName.VAS, false, true)]
    [InlineData(StoresName.Charkhoone, false, true)]
    public void TheStoreDecidesBillingVideosAndThePartnersPing(StoresName store, bool bills, bool isPartner)
    {
        var market = Publish(store);
        // A second market for VAS follows the first. The request count must still match the first
        // store, 0 or 1, so the later one may send no ping.
        Publish(StoresName.VAS);
        game.Wait(1);

        Assert.Equal(bills, market.InitSoomlaMarket(["small"], []));
        Assert.Equal(!isPartner, market.CanShowAdvertiseVideo());
        Assert.Equal(isPartner ? 1 : 0, game.Requests.Count);
    }

    [Fact]
    public void DiscountedCardsAndUpgradesAreListedAndCanBeBought()
    {
        var config = ValueUtility.Instance.Config;
        // The listing keeps "a" twice, leaves out the empty SKU and, for this store, ignores the
        // Myket one.
        config.PistachioPlackages = [new() { BazaarSKU = "a", BazaarOffSKU = "a-off" }, new() { BazaarSKU = "a" }];
        config.CardBuyDetails = [new() { BazaarSKU = "", BazaarOffSKU = "card-off", Price = 10, OffPrice = 9 }];
        config.CardFullUpgradeDetails = [new() { BazaarSKU = "up", BazaarOffSKU = "up-off", MyketSKU = "other" }];
        var store = new Till();
        StoreBilling.Storefront = store;
        Publish(StoresName.IranApps);
        var listing = game.Add(new InitialMarket());
        game.Step();

        Assert.Equal(["a", "a", "a-off", "card-off", "up", "up-off"], listing.GetSKUs());

        // The player has paid, so the game must hear of it even from another scene.
        Buy(config.CardBuyDetails[0].GetSKU()!);
        game.Open("elsewhere");
        // Ends the sale that began in the earlier scene. The token holds the product and the
        // public key, which shows that the IranApps key reached the storefront.
        store.Pay!();
        game.Step();
        Assert.Equal([$"card-off {GameSettings.Current.IranAppsPublicKey}"], outcomes);
    }

    [Fact]
    public void BillingIsSetUpOnceForEachSceneAndSellsOnlyWhatItLists()
    {
        var market = Publish(StoresName.Cafebazaar);
        market.InitSoomlaMarket(["first"], []);
        // The scene already has its billing, so this call does not replace the list and "second"
        // stays unknown.
        market.InitSoomlaMarket(["second"], []);
        Assert.Throws<ArgumentOutOfRangeException>(() => Buy("second"));

        // Opening another scene drops the billing, so even a product listed before is refused
        // until setup runs again.
        game.Open("elsewhere");
        Assert.Throws<InvalidOperationException>(() => Buy("first"));

        market.InitSoomlaMarket(["second"], []);
        // No Till is installed here, so the sale ends through the failure callback.
        Buy("second");
        game.Step();
        Assert.Equal(["failed"], outcomes);
    }

    /// <summary>
    /// Holds the sale open until the test calls Pay, which leaves room to change the scene between
    /// buying and paying.
    /// </summary>
    sealed class Till : IStorefront
    {
        public Action? Pay { get; private set; }

        public void Sell(Product product, string publicKey, Action<Purchase?> ended) =>
            Pay = () => ended(new(product.Id, $"{product.Id} {publicKey}"));
    }
}
