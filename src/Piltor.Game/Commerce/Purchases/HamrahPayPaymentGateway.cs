using Piltor.Game.Core.Settings;
using Piltor.Platform.Device;

namespace Piltor.Game.Commerce.Purchases;

/// <summary>
/// The web payment gateway of the builds that sell outside a store: a pay code for the product and the device, and
/// the gateway's payment page for that code.
/// </summary>
public static class HamrahPayPaymentGateway
{
    /// <summary>The status that <c>errorOccurred</c> is given for an answer of no known status.</summary>
    public const string UnknownStatus = "UNKNOWN_STATUS";

    /// <summary>The gateway's scheme and host, without a closing "/". By default our own server.</summary>
    public static string BaseAddress => (GameSettings.Current.GatewayAddress is { Length: > 0 } own
        ? own
        : StaticValue.HostName).TrimEnd('/');

    /// <summary>Asks for a pay code. Exactly one of the three is called, whether the gateway answers or not.</summary>
    /// <param name="errorOccurred">Given the status and the message.</param>
    public static void Purchase(
        string sku,
        Action<string> paymentSucceed,
        Action<string, string?> beforePaid,
        Action<string?, string?> errorOccurred) => PrePurchase(sku, result =>
    {
        if (result is null)
            errorOccurred("Failed", "Server Error");
        else if (result.error)
            errorOccurred(result.status, result.message);
        else if (result.pay_code is not { Length: > 0 } code)
            errorOccurred(UnknownStatus, "No pay code");
        else if (string.Equals(result.status, "READY_TO_PAY", StringComparison.OrdinalIgnoreCase))
            paymentSucceed(code);
        else if (string.Equals(result.status, "BEFORE_PAID", StringComparison.OrdinalIgnoreCase))
            beforePaid(code, result.prd_type);
        else
            errorOccurred(UnknownStatus, result.status);
    });

    /// <param name="callback">Gets none unless the gateway answered with a success status and a readable reply.</param>
    public static void PrePurchase(string sku, Action<HamrahPayResult?> callback)
    {
        var address = BaseAddress + Api.Escaped($"/rest-api/pay-request/?sku={sku}&device_id={DeviceInfo.Id}");
        new Api(HttpMethod.Post, address) { Signed = false }.StatusChecked(callback);
    }

    /// <summary>The address of a pay code's payment page.</summary>
    public static string PageOf(string payCode) => BaseAddress + Api.Escaped($"/cart/app/pay/{payCode}");
}
