/*
 * Checks what the shop page shows for a store before anything is bought. One test rewrites the
 * config on its way to the client, so that filtering, order and discounts meet awkward values. The
 * other opens editions without a payment channel and tries to buy past the disabled button.
 */
using System.Text.Json.Nodes;

namespace Piltor.Playthroughs.Shop;

public sealed class ShopPageTests
{
    [Fact]
    public void The_tiles_show_the_first_five_packages_of_the_builds_store_with_their_cut_discounts()
    {
        using var game = Playthrough.Launch(Players.Veteran, StoresName.IranApps);
        game.Network.Edit("config/config", json =>
        {
            var packages = json["Config"]!["PistachioPlackages"]!.AsArray();
            // A package without a Store field counts as store 0. The prices set next cover
            // rounding, no discount and an OffPrice above the Price.
            var own = packages.Where(package => ((int?)package!["Store"] ?? 0) == (int)StoresName.IranApps).ToList();
            (own[0]!["Price"], own[0]!["OffPrice"], own[0]!["PistachioCount"]) = (3, 1, 1_250_000);
            (own[1]!["Price"], own[1]!["OffPrice"]) = (1000, 1000);
            (own[2]!["Price"], own[2]!["OffPrice"]) = (1000, 1200);
            // Two more packages of this store follow the fifth, and one of another store goes
            // first. Neither may take a tile.
            packages.Add(own[4]!.DeepClone());
            packages.Add(own[4]!.DeepClone());
            packages.Insert(0, JsonNode.Parse("""{"Id":999,"Store":1,"PistachioCount":7,"Price":9,"OffPrice":9}"""));
        });
        game.UntilScene(Scenes.scn_main).OpenShop();
        game.Screenshot("shop");

        Assert.Equal(["1250000", "800", "1800", "5000", "12000"],
            Enumerable.Range(0, 5).Select(tile => game.Text($"Package{tile}/Count")));
        // Prices 3 and 1 give a discount of 66.67 percent, cut to 66 rather than rounded to 67.
        // Equal or raised prices show no label.
        Assert.Equal(["66٪", null, null, "20٪", "30٪"],
            Enumerable.Range(0, 5).Select(tile => game.Seen($"Package{tile}/Off")));
        Assert.False(game.Shows("NoChannel"));
    }

    [Theory]
    [InlineData(StoresName.SamanKish)]
    [InlineData(StoresName.Myket)]
    [InlineData(StoresName.Charkhoone)]
    public void A_build_with_no_way_to_pay_says_so_at_once(StoresName store)
    {
        using var game = Playthrough.Start(store: store);
        game.OpenShop();
        game.Screenshot($"shop-{store}");

        Assert.True(game.Shows("NoChannel"));
        Assert.False(game.Find("Package0/Buy").Require<ZarnButton>().Interactable);
        // Calls the purchase directly, since the button cannot be tapped. It has to end without
        // success and without a request.
        Game.Commerce.Purchases.MarketUtility.BeginPurchase("piltor_1", 1, ProductType.PistachioPackage,
            OnSaleType.PistachioPackage, () => Assert.Fail("Bought"), null, 0);
        game.UntilUncovered();
        Assert.Empty(game.Network.Sent("CafeBazaar"));
    }
}
