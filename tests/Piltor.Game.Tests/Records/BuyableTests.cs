/*
 * Checks which product id an offer gives in each store, and that a package keeps its own id when
 * cloned. Both tests read the same JSON text, in which each id is different, so a wrong choice
 * shows up by name.
 */
using Newtonsoft.Json;

namespace Piltor.Game.Tests.Records;

public sealed class BuyableTests : IDisposable
{
    /// <summary>
    /// The id is larger than a 32-bit integer can hold, so it survives just where it is kept as a
    /// long.
    /// </summary>
    const string Offer = """
        {
          "Id": 5000000000, "Price": 1000, "HamrahPaySKU": "web", "HamrahPayOffSKU": "web-off", "GooglePlaySKU": "play",
          "BazaarSKU": "b", "BazaarOffSKU": "b-off", "MyketSKU": "m", "AmazonSKU": "1", "AmazonOffSKU": "2"
        }
        """;

    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The price is 1000, so an `OffPrice` of 999 is a discount while 1000 and 1001 are not. An id
    /// the offer lacks, such as Myket's discounted one, comes out as an empty string, not null.
    /// </summary>
    [Theory]
    [InlineData(StoresName.Cafebazaar, "b", "b-off")]
    [InlineData(StoresName.IranApps, "b", "b-off")]
    [InlineData(StoresName.GooglePlay, "web-off", "web-off")]
    [InlineData(StoresName.Myket, "m", "")]
    [InlineData(StoresName.VAS, "1", "2")]
    [InlineData(StoresName.SamanKish, "", "")]
    public void The_product_id_depends_on_the_store_and_the_discount(StoresName store, string full, string discounted)
    {
        game.Add(new InitMarketBehavior()).PublishingMarket = store;
        var offer = JsonConvert.DeserializeObject<CardBuyDetail>(Offer)!;

        Assert.Equal([discounted, full, full], new[] { 999, 1000, 1001 }.Select(price =>
        {
            offer.OffPrice = price;
            return offer.GetSKU();
        }));
    }

    [Fact]
    public void An_offers_own_id_is_the_one_that_travels() =>
        Assert.Equal(5_000_000_000, JsonConvert.DeserializeObject<PistachioPackage>(Offer)!.MyClone().Id);
}
