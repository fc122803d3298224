/*
 * Builds the shop page as a tree of objects and wires it to its controllers. Build makes the
 * tiles, hands their controllers to the menu, where ShopController finds them, and puts the prize
 * banner above the row. Each tile gets a PistachioPackageController and a purchase machine, which
 * drive each other: the machine calls the controller to start a payment, and the controller sends
 * back the outcome. The tiles have no package yet when they are built, so whatever needs one reads
 * it later.
 */
using Piltor.Game.Commerce.Analytics;
using Piltor.Game.Commerce.Purchases;
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Shop;

/// <summary>The shop's page: five pistachio packages in a row, and the prize for installing our other game.</summary>
public static class ShopPage
{
    public const int Tiles = MainSceneContainer.SIZE;

    const float TileWidth = 214;

    /// <summary>
    /// Says whether this build's store has a way to pay. Where it has none, the buy buttons are
    /// disabled and the NoChannel plate lies over the row.
    /// </summary>
    static bool HasChannel => InitMarketBehavior.Instance.PublishingMarket is StoresName.Cafebazaar
        or StoresName.IranApps or StoresName.VAS || InitMarketBehavior.Instance.PublishingMarket.IsHamrahPayMarkket();

    public static GameObject Build(MainSceneContainer menu)
    {
        var shop = new ShopController();
        // The list is needed because the tiles are gone through twice, for the controllers and for
        // the row. A lazy sequence would build a second set, and the menu would hold controllers
        // of tiles that are not on the page.
        var tiles = Enumerable.Range(0, Tiles).Select(Tile).ToList();
        // Keeps the order of the row, so the package at index 0 goes to the first tile.
        menu.PistachioPackages = [.. tiles.Select(tile => tile.Require<PistachioPackageController>())];
        return Group("Shop",
                Column(
                    Halvek(shop).As(out shop.ButtonInstallHalvek),
                    Row(tiles).Spaced(18).Gathered(Gather.Centre).Holding(
                        Plate(Theme.Bubble, Text(MarketUtility.NoChannelText, Theme.Warning with { Size = 26 }))
                            .Named("NoChannel").Padded(36, 18).Pinned(Anchor.Centre, y: -40).Turned(-3)
                            .Hidden(unless: !HasChannel)))
                .Spaced(22).Gathered(Gather.Start).Pinned(Anchor.Top, y: 22))
            .With(shop);
    }

    static GameObject Tile(int index)
    {
        // Made before the tree so that the As calls can put each part in its field as it is built.
        // The tile starts hidden, and the controller's SetDetail shows it, so a tile that gets no
        // package stays out of sight.
        var tile = new PistachioPackageController();
        var root = Plate(Theme.Card).Named($"Package{index}").Sized(TileWidth, 318).Padded(new Edges(12, 14, 12, 16))
            .Holding(
                Column(
                    Group("Showcase",
                        Sunburst(190, Theme.Pistachio).Faded(0.5f),
                        Picture(null, 150, 128).Named("Picture").As(out tile.PackageImage)).Sized(180, 140),
                    Row(Number("", Theme.Outlined(38)).Named("Count").As(out tile.CountText), Icon("pistachio", 36))
                        .Spaced(4).Gathered(Gather.Centre),
                    Spacer(),
                    Button("Buy",
                        Row(Number("", Theme.Caption with { Outline = Theme.Positive.Ink }).Named("Price")
                                .As(out tile.PriceText),
                            Text("تومان", Theme.Caption with { Size = 20, Outline = Theme.Positive.Ink }))
                        .Spaced(6).Gathered(Gather.Centre),
                        Theme.Positive, () => tile.OnBuyClick()).Stretched(new(0, 0, 0, 0)).Sized(height: 60)
                        .As(out tile.BuyButton).Set<ZarnButton>(button => button.Interactable = HasChannel))
                .Spaced(6).Gathered(Gather.Start).Stretched(),
                Patch(Theme.Pomegranate, 24).Named("Off").Sized(84, 48).Pinned(Anchor.TopRight, 10, -12).Turned(8)
                    .Set<Shape>(badge => (badge.Border, badge.BorderWidth) = (Theme.Plaster, 3))
                    .Holding(Heading("", 24).Stretched().As(out tile.OffText))
                    .Hidden().As(out tile.OffObject))
            .With(tile, Purchasing(tile))
            .Hidden();
        return root;
    }

    /// <summary>
    /// The tile's own machine: it buys in the carrier's way or the store's, waits for the outcome, and celebrates a
    /// package that has been bought. A press while it waits starts again, as the purchase flow does.
    /// </summary>
    static StateMachine Purchasing(PistachioPackageController tile)
    {
        // The report step is created now, before the tile has a package, so it is given variables
        // instead of values. The first step of Bought fills them from the tile's model and has to
        // stay ahead of the report.
        Variable<int> price = new();
        Variable<string> sku = new();
        // The controller's SetDetail looks the machine up by this name and throws if it finds
        // none. A failed carrier purchase goes Ready, Choosing, Charging, Ready; a paid one goes
        // from Charging to Bought and then Ready. Success is accepted from any state, so a payment
        // confirmed after the machine has returned to Ready is still reported and celebrated.
        return new StateMachine(tile.FsmTargetName)
            .FromAny(PistachioPackageController.Buy, "Choosing")
            .FromAny(PistachioPackageController.PurchaseSuccess, "Bought")
            .State("Ready")
            .State("Choosing",
                    new CheckMarketplace { MarketName = StoresName.VAS, IsEqual = "Carrier", IsNotEqual = "Store" })
                .On("Carrier", "Charging").On("Store", "Purchasing")
            .State("Charging", Call(tile.BeginCharge)).On(PistachioPackageController.PurchaseFailed, "Ready")
            .State("Purchasing", Call(tile.BeginStorePurchase)).On(PistachioPackageController.PurchaseFailed, "Ready")
            .State("Bought", Call(() => (price.Value, sku.Value) = (tile.Model.OffPrice, tile.Model.GetSKU())),
                    Reports.Bought(price, "Pistachios", sku, "Shop"),
                    Call(() => Theme.Play("coins")), Call(() => MainSceneContainer.Instance.ShowCoins()))
                .OnFinished("Ready");
    }

    /// <summary>
    /// The banner's machine rests in Idle until the controller's GetPrize sends MoveCoins, once the
    /// prize is granted. It then shows the coins and returns to Idle.
    /// </summary>
    static GameObject Halvek(ShopController shop) =>
        Patch(Theme.Lapis, 22).Named("Halvek").Sized(1020, 96).Padded(24, 10)
            .Set<Shape>(frame => (frame.Border, frame.BorderWidth) = (Theme.Saffron, 3))
            .With(new Line(vertical: false) { Spacing = 16 })
            .Holding(
                Icon("gift", 64),
                Column(
                    Heading($"بازی «حلوک» را هم نصب کن و {ShopController.InstallPrize} پسته جایزه بگیر!", 26),
                    Text("جایزه یک بار داده می‌شود.", Theme.Note with { Color = Theme.Plaster }))
                .Spaced(2).Gathered(Gather.Centre, across: Gather.Start).Growing(),
                Button("Install", "نصب حلوک", Theme.Primary, shop.OnHalvekClick).Sized(220))
            .With(new StateMachine().State("Idle").On("MoveCoins", "Flying")
                .State("Flying", Call(() => MainSceneContainer.Instance.ShowCoins())).OnFinished("Idle"));
}
