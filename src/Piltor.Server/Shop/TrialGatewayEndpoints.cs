using System.Globalization;
using System.Net;

namespace Piltor.Server.Shop;

/// <summary>
/// A web payment gateway, as a trial: the pay request that hands out a pay code, and the payment page of that code,
/// on which the player pays or is refused. It takes no money. Like a gateway, it knows no player, so it answers a
/// bounded number of pay requests from each address, and forgets the pay codes that nobody paid after a while.
/// </summary>
static class TrialGatewayEndpoints
{
    const string Page = "/cart/app/pay/{code}";

    public static void MapTrialGateway(this IEndpointRouteBuilder app)
    {
        app.MapPost("rest-api/pay-request", PayRequest);
        app.MapGet(Page, (Store store, string code) => Show(store, code, change: null));
        app.MapPost(Page + "/pay", (Store store, string code) => Show(store, code, PaymentState.Paid));
        app.MapPost(Page + "/refuse", (Store store, string code) => Show(store, code, PaymentState.Refused));
    }

    static async Task<IResult> PayRequest(
        HttpContext context, Store store, GameData data, AddressQuota quota, GatewayLimits limits, string? sku,
        string? device_id)
    {
        if (string.IsNullOrEmpty(device_id) || sku is null || Sales.Selling(data, PaymentChannel.Gateway, sku) is null)
            return Results.Json(new PayRequestResult(true, "INVALID_REQUEST", message: "No such product."));
        if (!quota.Take(context.Connection.RemoteIpAddress))
            return Results.Json(new PayRequestResult(true, "TOO_MANY_REQUESTS", message: "Try again later."));

        var code = Sales.NewToken();
        var created = DateTime.MinValue;
        await store.Answer(0, visit =>
        {
            // What was paid stays until it is granted and after, as the proof that it was.
            var lapsed = visit.Now - limits.UnpaidKept;
            visit.Db.Payments.Where(payment => payment.Channel == PaymentChannel.Gateway
                && payment.Created < lapsed && payment.State != PaymentState.Paid && payment.GrantedTo == null)
                .ExecuteDelete();

            return visit.Db.Payments.Add(new()
            {
                Channel = PaymentChannel.Gateway,
                Token = code,
                Sku = sku,
                State = PaymentState.Pending,
                Created = created = visit.Now,
            }).Entity.Id;
        });
        return Results.Json(new PayRequestResult(false, "READY_TO_PAY", code, prd_type: "consumable")
        {
            date = created.ToString("s", CultureInfo.InvariantCulture),
        });
    }

    /// <param name="change">What the player chose on the page; none to look at it.</param>
    static async Task<IResult> Show(Store store, string code, PaymentState? change)
    {
        (Payment Payment, Buyable? Item)? found = null;
        await store.Answer(0, visit =>
        {
            var payment = visit.Db.Payments.FirstOrDefault(
                payment => payment.Channel == PaymentChannel.Gateway && payment.Token == code);
            if (payment is not null && change is { } chosen && payment.State == PaymentState.Pending)
                payment.State = chosen;
            if (payment is not null)
                found = (payment, Sales.Selling(visit.Data, PaymentChannel.Gateway, payment.Sku));
            return true;
        });

        if (found is not var (payment, item))
            return Html(StatusCodes.Status404NotFound, "پرداختی با این کد نیست.", "این صفحه را ببندید.");

        var address = $"/cart/app/pay/{WebUtility.UrlEncode(payment.Token)}";
        return payment.State switch
        {
            PaymentState.Paid => Html(StatusCodes.Status200OK, "پرداخت انجام شد.",
                "این صفحه را ببندید تا خریدتان به بازی برسد."),
            PaymentState.Refused => Html(StatusCodes.Status200OK, "پرداخت انجام نشد.",
                "پولی از حسابتان کم نشد. این صفحه را ببندید."),
            _ => Html(StatusCodes.Status200OK, What(item),
                $"مبلغ: {item?.OffPrice.ToString(CultureInfo.InvariantCulture)} تومان",
                ("پرداخت", $"{address}/pay"), ("آزمودن پرداخت ناموفق", $"{address}/refuse")),
        };
    }

    static string What(Buyable? item) => item switch
    {
        PistachioPackage package => $"خرید {package.PistachioCount.ToString(CultureInfo.InvariantCulture)} پسته",
        CardOffer => "خرید از فروشگاه پیلتور",
        _ => "خرید",
    };

    /// <param name="actions">Each is a button that posts to its address.</param>
    static IResult Html(int status, string headline, string detail, params (string Caption, string Address)[] actions)
    {
        static string E(string text) => WebUtility.HtmlEncode(text);
        var forms = string.Concat(actions.Select(action =>
            $"""<form method="post" action="{E(action.Address)}"><button>{E(action.Caption)}</button></form>"""));
        var html = $"""
            <!doctype html>
            <html lang="fa" dir="rtl">
            <head><meta charset="utf-8"><title>درگاه پرداخت آزمایشی</title></head>
            <body>
            <p>این درگاه آزمایشی است و هیچ پولی جابه‌جا نمی‌شود.</p>
            <h1>{E(headline)}</h1>
            <p>{E(detail)}</p>
            {forms}
            </body>
            </html>
            """;
        return Results.Content(html, "text/html; charset=utf-8", statusCode: status);
    }

    /// <summary>The gateway's answer, in its own spelling.</summary>
    sealed record PayRequestResult(
        bool error, string status, string? pay_code = null, string? prd_type = null, string? message = null)
    {
        public string? date { get; init; }

        public int prd_status { get; init; }
    }
}
