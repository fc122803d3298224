namespace Piltor.Server.Shop;

/// <summary>
/// The store's side of in-app billing, as a trial: it takes no money, and issues the purchase tokens that a store
/// would. The payer is the signed-in player, as a store's account would be.
/// </summary>
static class TrialStoreEndpoints
{
    public static void MapTrialStore(this IEndpointRouteBuilder api) => api.MapPost("TrialStore/Purchase", Purchase);

    static Task<IResult> Purchase(Trust.Caller caller, string sku) => caller.Answer(visit =>
    {
        Refusal.Unless(Sales.Selling(visit.Data, PaymentChannel.StoreBilling, sku) is not null);

        // A store hands back a purchase that was paid and never consumed, and does not take the money again.
        var payment = visit.Db.Payments.FirstOrDefault(payment => payment.Channel == PaymentChannel.StoreBilling
            && payment.PayerId == caller.Id && payment.Sku == sku && payment.State == PaymentState.Paid
            && payment.GrantedTo == null);
        if (payment is null)
        {
            payment = new()
            {
                Channel = PaymentChannel.StoreBilling,
                Token = Sales.NewToken(),
                Sku = sku,
                PayerId = caller.Id,
                State = PaymentState.Paid,
                Created = visit.Now,
            };
            visit.Db.Payments.Add(payment);
        }

        return new StorePurchase(sku, payment.Token);
    });

    sealed record StorePurchase(string ProductId, string PurchaseToken);
}
