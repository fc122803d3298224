using static Piltor.Game.Backend.Api;

namespace Piltor.Game.Backend;

public static class ShopService
{
    /// <summary>Has the backend check a purchase. The reply is passed on only when the purchase is good.</summary>
    public static void CafeeBuy(
        long playerId, long packId, string sku, string token, ProductType productType, Action<InvoiceResult?> callBack)
    {
        var address = StaticValue.HostName
            + Escaped($"api/CafeBazaar/GetResult/?playerId={playerId}&packId={packId}&sku={sku}")
            + Escaped($"&token={token}&productType={productType}");
        new Api(HttpMethod.Get, address).Unchecked<InvoiceResult>(result => callBack(IsGood(result) ? result : null));
    }

    static bool IsGood(InvoiceResult? result) =>
        result?.Invoice?.Consequently is { } verdict
        && (verdict == ConsequentlyBuy.Successful || !Enum.IsDefined(verdict));
}
