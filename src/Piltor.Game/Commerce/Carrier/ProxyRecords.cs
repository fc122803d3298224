using Newtonsoft.Json;

namespace Piltor.Game.Commerce.Carrier;

/// <summary>The body of a pay request.</summary>
public sealed record PayRequestData(int Sku, string? PhoneNumber, ProductType ProductType, long ProductId);

/// <summary>The body of a charge: the code that the carrier sent.</summary>
sealed record OtpChargeData(
    [property: JsonProperty("mobile")] string? Mobile,
    [property: JsonProperty("pin")] string Pin,
    [property: JsonProperty("traceId")] long TraceId,
    [property: JsonProperty("serviceId")] int ServiceId);

/// <summary>The body of an invitation of a friend's phone number.</summary>
sealed record InviteCodeData(
    [property: JsonProperty("mobile")] string? Mobile,
    [property: JsonProperty("serviceId")] int ServiceId,
    [property: JsonProperty("invitecode")] string InviteCode);

/// <summary>The proxy's reply to a pay request and to an invitation.</summary>
public sealed record GAMPayResponse(
    [property: JsonProperty("message")] string? Message,
    [property: JsonProperty("statusCode")] PayRequestStatusCode StatusCode,
    [property: JsonProperty("traceId")] long TraceId);

/// <summary>The proxy's reply to a charge.</summary>
public sealed record GAMResponse(
    [property: JsonProperty("statusCode")] PayRequestStatusCode StatusCode,
    [property: JsonProperty("traceId")] long TraceId,
    [property: JsonProperty("PlayerId")] long PlayerId);
