/*
 * Walks through the shop to take screenshots for a person to look at, once with a complete
 * purchase and once in an edition without a payment channel. It asserts nothing about the result.
 */
namespace Piltor.Playthroughs.Shop;

public sealed class ShopTests
{
    [Fact]
    public void Look()
    {
        using var game = Playthrough.Start(store: StoresName.Cafebazaar);
        game.OpenShop();
        game.Screenshot("shop");
        game.Tap("Package4/Buy");
        game.Until(() => game.Shows(ShopSteps.StoreDialog));
        game.Wait(0.5);
        game.Screenshot("shop-store-dialog");
        game.AnswerStore("Pay");
        game.UntilUncovered();
        game.Wait(1);
        game.Screenshot("shop-bought");
    }

    [Fact]
    public void LookNone()
    {
        using var game = Playthrough.Start(store: StoresName.Myket);
        game.OpenShop();
        game.Screenshot("shop-none");
    }
}
