using Piltor.Platform.Http;
using static Piltor.Game.Backend.Api;

namespace Piltor.Game.Backend;

public static class ShopService
{
    /// <summary>Has the backend check a purchase. The reply is passed on only when the purchase is good.</summary>
    /// <param name="unanswered">
    /// Called in the place of <paramref name="callBack"/> when the backend gave no verdict: no reply came, or one that
    /// is not the check's. Without it, that too reaches <paramref name="callBack"/> as none.
    /// </param>
    public static void CafeeBuy(
        long playerId,
        long packId,
        string sku,
        string token,
        ProductType productType,
        Action<InvoiceResult?> callBack,
        Action? unanswered = null)
    {
        var address = StaticValue.HostName
            + Escaped($"api/CafeBazaar/GetResult/?playerId={playerId}&packId={packId}&sku={sku}")
            + Escaped($"&token={token}&productType={productType}");
        new Api(HttpMethod.Get, address).Send(response =>
        {
            var result = response is null ? null : Parse<InvoiceResult>(response.Text);
            if (unanswered is not null && !IsVerdict(response, result))
                unanswered();
            else
                callBack(IsGood(result) ? result : null);
        });
    }

    /// <summary>An invoice, or a refusal of the check itself, as opposed to a failure on the way.</summary>
    static bool IsVerdict(HttpResponse? response, InvoiceResult? result) =>
        result?.Invoice is not null || response?.Status is 400 or 403 or 404 or 409;

    static bool IsGood(InvoiceResult? result) =>
        result?.Invoice?.Consequently is { } verdict
        && (verdict == ConsequentlyBuy.Successful || !Enum.IsDefined(verdict));
}
