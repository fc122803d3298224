/*
 * Supplies a storefront built from two callbacks: Ask puts up a dialog and reports the player's
 * choice, and Charge has the server issue a purchase token. MarketUtility installs it only when no
 * other storefront is set. Both work from the product id, which Describe looks up in the loaded
 * configuration for the dialog's text.
 */
using System.Globalization;
using Piltor.Platform.Billing;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Purchases;

/// <summary>The store's purchase dialog, as a trial, and the trial service on our server that gives its tokens.</summary>
public static class TrialStore
{
    public static IStorefront Storefront { get; } = new TrialStorefront(Ask, Charge);

    static void Ask(Product product, Action<StoreChoice> chosen)
    {
        // Assigned before the dialog is built because the button handlers capture it through
        // Choose.
        GameObject dialog = null!;
        var (what, price) = Describe(product.Id);
        dialog = StandIn.Dialog("TrialStore", "خرید درون‌برنامه‌ای",
            Column(
                Text(what, StandIn.Body).Named("Product"),
                Text($"{price} تومان", StandIn.Title).Named("Price"),
                Row(
                    StandIn.Button("Pay", "پرداخت", () => Choose(StoreChoice.Pay), primary: true),
                    StandIn.Button("Decline", "آزمودن پرداخت ناموفق", () => Choose(StoreChoice.Decline)),
                    StandIn.Button("Cancel", "انصراف", () => Choose(StoreChoice.Cancel))))
            .Spaced(16).Gathered(Gather.Start, across: null),
            width: 640)
        .Set<BackKey>(key => key.Pressed = () => Choose(StoreChoice.Cancel));
        dialog.KeepAcrossScenes();

        // The destroyed check lets only the first answer through, whether from a button or the
        // back key. The dialog is gone before the callback runs, so whatever that opens does not
        // meet it.
        void Choose(StoreChoice choice)
        {
            if (dialog.IsDestroyed)
                return;
            dialog.DestroyNow();
            chosen(choice);
        }
    }

    /// <summary>
    /// Ends with null when there is no usable reply or the token is missing or empty. A reply
    /// without a product id takes the id that was asked for.
    /// </summary>
    static void Charge(Product product, Action<Purchase?> ended) =>
        Api.Post($"api/TrialStore/Purchase?sku={product.Id}").StatusChecked<Sold>(sold =>
            ended(sold is { PurchaseToken: { Length: > 0 } token } ? new(sold.ProductId ?? product.Id, token) : null));

    /// <summary>What the store calls the product, and what it costs.</summary>
    static (string What, string Price) Describe(string sku)
    {
        var config = ValueUtility.Instance.Config;
        string Card(CardName name) => ValueUtility.Instance.PersianCardName($"{name}");
        IEnumerable<(Buyable Item, string What)> items =
        [
            .. config.PistachioPlackages.Select(package =>
                ((Buyable)package, $"{package.PistachioCount.ToString(CultureInfo.InvariantCulture)} پسته")),
            .. config.CardBuyDetails.Select(offer => ((Buyable)offer, $"کارت {Card(offer.CardName)}")),
            .. config.CardFullUpgradeDetails.Select(offer =>
                ((Buyable)offer, $"ارتقای کامل کارت {Card(offer.CardName)}")),
        ];
        // With no match the default tuple holds two nulls, so the dialog shows the general name
        // and a price of 0. If several items share a sku, the first wins: pistachio packages, then
        // cards, then upgrades.
        var (item, what) = items.FirstOrDefault(each => each.Item.GetSKU() == sku);
        return (what ?? "محصول پیلتور", (item?.OffPrice ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    sealed record Sold(string? ProductId, string? PurchaseToken);
}
