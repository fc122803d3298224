using Piltor.Server.Cards;
using Piltor.Server.Trust;

namespace Piltor.Server.Shop;

/// <summary>
/// The check of a purchase: a proof of payment buys the product that it paid for, once. The grant is recorded on the
/// payment in the transaction that makes it, and a payment has one row under its channel and token.
/// </summary>
static class PurchaseEndpoints
{
    public static void MapPurchases(this IEndpointRouteBuilder api) => api.MapGet("CafeBazaar/GetResult", Check);

    static Task<IResult> Check(Caller caller, long packId, string sku, string token, ProductType productType) =>
        caller.Answer(visit =>
        {
            var item = Sales.Find(visit.Data, productType, packId) ?? throw Refusal.NotFound;
            var channels = Sales.ChannelsOf(item).Where(channel => item.SkuIn(channel) == sku).ToList();
            var payment = visit.Db.Payments.FirstOrDefault(
                payment => channels.Contains(payment.Channel) && payment.Token == token && payment.Sku == sku);
            var verdict = Judge(payment, caller.Id);
            if (verdict != ConsequentlyBuy.Successful)
                return Reply(verdict, item, productType, payment);

            var pistachios = 0;
            if (payment!.GrantedTo is null)
            {
                (payment.GrantedTo, payment.Granted) = (caller.Id, visit.Now);
                pistachios = Grant(visit, item, productType);
            }

            // Asked again by whoever has it, after a reply that did not arrive: nothing more is given.
            return Reply(verdict, item, productType, payment) with
            {
                Gem = pistachios,
                PlayerCard = productType == ProductType.PistachioPackage ? null : visit.Collection(),
            };
        });

    static ConsequentlyBuy Judge(Payment? payment, int caller) => payment switch
    {
        null => ConsequentlyBuy.BadRequestError,
        { State: PaymentState.Pending } => ConsequentlyBuy.Unfinished,
        { State: PaymentState.Refused } => ConsequentlyBuy.BanckServerError,
        { PayerId: { } payer } when payer != caller => ConsequentlyBuy.BadRequestError,
        { GrantedTo: { } owner } when owner != caller => ConsequentlyBuy.DoubleRefrenceNumber,
        _ => ConsequentlyBuy.Successful,
    };

    /// <summary>Gives the product, and says how many pistachios that was.</summary>
    static int Grant(Visit visit, Buyable item, ProductType type)
    {
        var player = visit.Player;
        if (item is PistachioPackage package)
        {
            player.Pay(package.PistachioCount);
            return package.PistachioCount;
        }

        var name = ((CardOffer)item).CardName;
        player.GiveCopies(name, 0);
        var card = player.Cards.Single(owned => owned.Name == name);
        while (type == ProductType.FullUpgrade && visit.NextUpgrade(card) is { } upgrade)
            visit.LevelUp(card, upgrade);
        return 0;
    }

    static InvoiceResult Reply(ConsequentlyBuy verdict, Buyable item, ProductType type, Payment? payment) => new(
        new Invoice(
            payment?.Id ?? 0, item.OffPrice, type, item.Id, Checked: true, payment?.Token, payment?.GrantedTo,
            payment?.Granted, verdict));
}

/// <summary>The answer to a purchase check, with what it granted.</summary>
/// <param name="Gem">The pistachios that this check gave.</param>
/// <param name="PlayerCard">After a card or an upgrade: the player's whole collection.</param>
sealed record InvoiceResult(Invoice Invoice, int Gem = 0, CardModel[]? PlayerCard = null);

sealed record Invoice(
    long Id,
    int Amount,
    ProductType ProductType,
    long ProductId,
    bool Checked,
    string? ReferenceId,
    long? PlayerModelId,
    DateTime? InvoiceDateTime,
    ConsequentlyBuy Consequently);
