using System.Globalization;
using Piltor.Game.Core.Settings;
using Piltor.Platform.Preferences;

namespace Piltor.Game.Commerce.Carrier;

/// <summary>The carrier-billing proxy on our backend, and the trace id of the latest pay request.</summary>
public static class VASService
{
    const int _gamServiceId = 687;

    // Fixed at the first use in a run, with the host of that moment.
    static readonly RunLocal<string> url = new(() => string.Format(CultureInfo.InvariantCulture,
        "{0}api/VasProxy", StaticValue.HostName));

    static string _url => url.Value;

    static string _gamApiKey => GameSettings.Current.GamApiKey;

    /// <summary>Asks for a charge; the carrier then texts a code to the phone.</summary>
    /// <param name="callback">
    /// Gets the proxy's verdict: <see cref="PayRequestStatusCode.Undefined"/> when no reply came, and
    /// <see cref="PayRequestStatusCode.UnrecognizedError"/> for a reply that cannot be read.
    /// </param>
    public static void PayRequest(
        int sku, string? phoneNumber, ProductType productType, long productId,
        Action<PayRequestStatusCode> callback) =>
        Proxy<GAMPayResponse>("/payrequest", new PayRequestData(sku, phoneNumber, productType, productId), reply =>
        {
            if (reply is null)
            {
                callback(PayRequestStatusCode.Undefined);
            }
            else if (reply.Parsed is not { } parsed)
            {
                callback(PayRequestStatusCode.UnrecognizedError);
            }
            else
            {
                SetTraceId(parsed.TraceId);
                callback(parsed.StatusCode);
            }
        });

    /// <summary>Sends the code of the latest pay request; true when the proxy took it.</summary>
    public static void PTPCharge(string pin, string? phoneNumber, Action<bool> callback) =>
        Proxy<GAMResponse>("/otpcharge", new OtpChargeData(phoneNumber, pin, GetTraceId(), _gamServiceId),
            reply => callback(reply?.Parsed?.StatusCode == PayRequestStatusCode.Successful));

    /// <summary>Registers a friend's phone number as invited by the player.</summary>
    public static void InvitationFriend(string? phoneNumber, string inviteCode, Action<bool> callback) =>
        Proxy<GAMPayResponse>("/invitecode", new InviteCodeData(phoneNumber, _gamServiceId, inviteCode), reply =>
        {
            if (reply is not null)
                Log.Error(reply.Text);
            callback(reply?.Parsed?.StatusCode == PayRequestStatusCode.Successful);
        });

    /// <summary>How a charge stands.</summary>
    /// <param name="callback">
    /// Gets the status, also one without a name; <see cref="OtpStatus.Undefined"/> when no reply came, and
    /// <see cref="OtpStatus.ServerError"/> for a reply that cannot be read.
    /// </param>
    public static void GetOtpStatus(long traceId, Action<OtpStatus> callback)
    {
        var address = StaticValue.HostName + "api/VAS/GetOtpStatus/?traceId="
            + traceId.ToString(CultureInfo.InvariantCulture);
        new Api(HttpMethod.Get, address).Send(response =>
        {
            if (response is not { IsSuccess: true })
                callback(OtpStatus.Undefined);
            else
                callback(Api.Parse<int?>(response.Text) is { } status ? (OtpStatus)status : OtpStatus.ServerError);
        });
    }

    /// <summary>The trace id of the latest pay request; 1, stored, when there has been none.</summary>
    public static long GetTraceId()
    {
        if (SaveLibrary.TryLoad<long>(StaticValue.GamTraceId, out var traceId))
            return traceId;

        SetTraceId(1);
        return 1;
    }

    public static void SetTraceId(long value) => SaveLibrary.Save(StaticValue.GamTraceId, value);

    public static bool IsSuccess(long result) => result == 0;

    public static bool IsSuccessGam(GAMResponse response) => response.StatusCode == PayRequestStatusCode.Successful;

    public static bool IsSuccessGam(GAMPayResponse response) =>
        response.StatusCode == PayRequestStatusCode.Successful;

    /// <summary>Posts to the proxy. The reply is none unless it came with a success status.</summary>
    static void Proxy<T>(string path, object body, Action<Reply<T>?> ended) where T : class =>
        new Api(HttpMethod.Post, _url + path, body) { Header = ("API-Key", _gamApiKey) }.Send(response =>
            ended(response is { IsSuccess: true } ? new(response.Text, Api.Parse<T>(response.Text)) : null));

    sealed record Reply<T>(string Text, T? Parsed);
}
