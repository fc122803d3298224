/*
 * Sells products through a carrier's one-time codes. PayRequest checks the order, stores a pending
 * payment under a new trace id and has the carrier send a code; Charge takes that code and moves
 * the payment to paid or refused; Status reports where it stands. The payment's state lives in the
 * database and the code with TrialCarrier, joined by the trace id. Invite stands apart and just
 * checks two phone numbers. Bad input is answered with a status code inside the reply.
 */
using System.Globalization;
using System.Text.Json.Serialization;
using Piltor.Server.Accounts;
using Piltor.Server.Trust;

namespace Piltor.Server.Shop;

/// <summary>
/// The carrier-billing proxy, over the trial carrier. Every call is the caller's own: a charge is asked for on the
/// caller's line and paid by the caller, and only the caller learns of it.
/// </summary>
static class CarrierEndpoints
{
    const string KeyHeader = "API-Key";

    public static void MapCarrier(this IEndpointRouteBuilder api)
    {
        api.MapPost("VasProxy/payrequest", PayRequest);
        api.MapPost("VasProxy/otpcharge", Charge);
        api.MapPost("VasProxy/invitecode", Invite);
        api.MapGet("VAS/GetOtpStatus", Status);
    }

    static async Task<IResult> PayRequest(
        HttpContext context, Caller caller, TrialCarrier carrier, PayRequestData? asked)
    {
        // Set inside the visit but used after it, when the outcome is known.
        string? sms = null;
        var reply = await caller.Answer(visit =>
        {
            // The checks run from key to product, and each returns before a payment is stored or a
            // code is sent.
            if (!carrier.IsOurKey(context.Request.Headers[KeyHeader]))
                return new GAMPayResponse(PayRequestStatusCode.ApiKeyIncorrect);
            if (asked is null)
                return new(PayRequestStatusCode.ArgumentIncorrect);
            // Both sides are compared as normalised numbers, so the way the phone was typed does
            // not matter. A missing number is refused, as is a line other than the player's.
            if (asked.PhoneNumber is not { } phone || Typed.Phone(phone) != TrialCarrier.LineOf(visit.Player))
                return new(PayRequestStatusCode.InvalidPhoneNumber);

            var sku = asked.Sku.ToString(CultureInfo.InvariantCulture);
            // Id and SKU must belong to the same item, so one product's id cannot go with
            // another's SKU. While an item is discounted, its ordinary SKU is refused here.
            if (!OnSale(visit.Data.Config).Any(item => item.Id == asked.ProductId && SkuOf(item) == sku))
                return new(PayRequestStatusCode.ArgumentIncorrect);

            // The client brings this number back to Charge and Status; the payment keeps it as
            // text in Token.
            var traceId = NewTraceId(visit);
            visit.Db.Payments.Add(new()
            {
                Channel = PaymentChannel.Carrier,
                Token = Token(traceId),
                Sku = sku,
                PayerId = caller.Id,
                State = PaymentState.Pending,
                Created = visit.Now,
            });
            sms = carrier.SendCode(traceId);
            return new(PayRequestStatusCode.Successful, traceId, "کد تأیید فرستاده شد.");
        });

        // Stays null on each refusal, so the header appears only with a code that was sent. The
        // reply has not been written yet, so headers can still be added.
        if (sms is not null)
            context.Response.Headers[TrialNetwork.SmsHeader] = sms;
        return reply;
    }

    static Task<IResult> Charge(HttpContext context, Caller caller, TrialCarrier carrier, ChargeData? charge) =>
        caller.Answer(visit =>
        {
            if (!carrier.IsOurKey(context.Request.Headers[KeyHeader]))
                return Charged(PayRequestStatusCode.ApiKeyIncorrect);
            if (charge is null)
                return Charged(PayRequestStatusCode.ArgumentIncorrect);
            if (charge.ServiceId != TrialCarrier.ServiceId)
                return Charged(PayRequestStatusCode.ServiceIdInvalid);
            if (charge.Mobile is not { } mobile || Typed.Phone(mobile) != TrialCarrier.LineOf(visit.Player))
                return Charged(PayRequestStatusCode.InvalidPhoneNumber);
            // An unknown trace id and another player's get the same answer, so the caller cannot
            // tell them apart.
            if (Own(visit, caller, charge.TraceId) is not { } payment)
                return Charged(PayRequestStatusCode.ArgumentIncorrect);

            // A charge that went through stays paid, however often its code comes again.
            if (payment.State == PaymentState.Paid)
                return Charged(PayRequestStatusCode.Successful);
            // The check here just chooses the error to report. Even the right code leaves a
            // refused payment refused.
            if (payment.State == PaymentState.Refused)
                return Charged(FailedBy(carrier.Check(charge.TraceId, charge.Pin)));

            switch (carrier.Check(charge.TraceId, charge.Pin))
            {
                case CodeCheck.Right:
                    payment.State = PaymentState.Paid;
                    return Charged(PayRequestStatusCode.Successful);
                // The payment stays pending, so the player may try another code.
                case CodeCheck.Wrong:
                    return Charged(PayRequestStatusCode.InviteCodeInvalid);
                // Answers like an ordinary wrong code, but closes the payment: the next try goes
                // through the refused branch above.
                case CodeCheck.LastWrong:
                    payment.State = PaymentState.Refused;
                    return Charged(PayRequestStatusCode.InviteCodeInvalid);
                // The remaining results also end the payment, and FailedBy tells too many tries
                // from the rest.
                case var failed:
                    payment.State = PaymentState.Refused;
                    return Charged(FailedBy(failed));
            }

            // Echoes the trace id of the request, or 0 when there was no body.
            GAMResponse Charged(PayRequestStatusCode code) => new(code, charge?.TraceId ?? 0, caller.Id);
        });

    /// <summary>The answer to a code for a charge that has failed.</summary>
    static PayRequestStatusCode FailedBy(CodeCheck check) => check == CodeCheck.TooMany
        // The carrier's own answer to one who has tried too often, which no later code can change.
        ? PayRequestStatusCode.RequestCountOutOfRange
        : PayRequestStatusCode.ArgumentIncorrect;

    /// <summary>The carrier only vouches for the numbers; the invitation itself is the game's to record.</summary>
    static Task<IResult> Invite(HttpContext context, Caller caller, TrialCarrier carrier, InviteData? invite) =>
        caller.Answer(visit =>
        {
            if (!carrier.IsOurKey(context.Request.Headers[KeyHeader]))
                return new GAMPayResponse(PayRequestStatusCode.ApiKeyIncorrect);
            if (invite is null)
                return new(PayRequestStatusCode.ArgumentIncorrect);
            if (invite.ServiceId != TrialCarrier.ServiceId)
                return new(PayRequestStatusCode.ServiceIdInvalid);

            var line = TrialCarrier.LineOf(visit.Player);
            if (invite.Mobile is not { } mobile || Typed.Phone(mobile) != line)
                return new(PayRequestStatusCode.InvalidPhoneNumber);
            // The friend's number must be readable and differ from the caller's own line, so
            // players cannot invite themselves.
            if (invite.Invitecode is not { } friend || Typed.Phone(friend) is not { } number || number == line)
                return new(PayRequestStatusCode.InviteCodeInvalid);
            return new(PayRequestStatusCode.Successful, Message: "دعوت‌نامه فرستاده شد.");
        });

    /// <summary>
    /// A payment that is unknown or not the caller's falls to the last arm and reads as failed. A
    /// pending one whose code is no longer waited for reads as timed out, without its stored state
    /// being changed.
    /// </summary>
    static Task<IResult> Status(Caller caller, TrialCarrier carrier, long traceId) => caller.Answer(visit =>
        Own(visit, caller, traceId)?.State switch
        {
            PaymentState.Paid => OtpStatus.ChargeSuccess,
            PaymentState.Pending => carrier.IsWaiting(traceId) ? OtpStatus.PushSuccess : OtpStatus.TimeOut,

            // Also one failed on wrong codes: it is over for good, where a count out of range tells one to try later.
            _ => OtpStatus.ChargeFailed,
        });

    static Payment? Own(Visit visit, Caller caller, long traceId)
    {
        var token = Token(traceId);
        // More than one match would throw; NewTraceId prevents that by choosing a token that no
        // carrier payment has. The payer is part of the search, which keeps one player from
        // reading or paying another's charge.
        return visit.Db.Payments.SingleOrDefault(payment =>
            payment.Channel == PaymentChannel.Carrier && payment.Token == token && payment.PayerId == caller.Id);
    }

    /// <summary>
    /// The lists that PayRequest searches; an item outside them cannot be bought through the
    /// carrier.
    /// </summary>
    static IEnumerable<Buyable> OnSale(ConfigModel config) =>
        [.. config.PistachioPlackages, .. config.CardBuyDetails, .. config.CardFullUpgradeDetails];

    /// <summary>The product id that the game asks for: the discount one while there is a discount.</summary>
    static string SkuOf(Buyable item) => item.Price - item.OffPrice >= 1 ? item.AmazonOffSKU : item.AmazonSKU;

    static long NewTraceId(Visit visit)
    {
        while (true)
        {
            // The upper bound is exclusive, so ids have 10 to 12 digits, from 1,000,000,000 to
            // 999,999,999,999. The loop draws again while a carrier payment already uses the id.
            var traceId = visit.Random.NextInt64(1_000_000_000, 1_000_000_000_000);
            var token = Token(traceId);
            if (!visit.Db.Payments.Any(payment => payment.Channel == PaymentChannel.Carrier && payment.Token == token))
                return traceId;
        }
    }

    /// <summary>
    /// Storing and searching both go through here, so the text is the same whatever the server's
    /// culture.
    /// </summary>
    static string Token(long traceId) => traceId.ToString(CultureInfo.InvariantCulture);

    sealed record PayRequestData(int Sku, string? PhoneNumber, ProductType ProductType, long ProductId);

    /// <summary>
    /// The attributes fix the names in the JSON, so renaming a property here does not change what
    /// the client sends.
    /// </summary>
    sealed record ChargeData(
        [property: JsonPropertyName("mobile")] string? Mobile,
        [property: JsonPropertyName("pin")] string? Pin,
        [property: JsonPropertyName("traceId")] long TraceId,
        [property: JsonPropertyName("serviceId")] int ServiceId);

    sealed record InviteData(
        [property: JsonPropertyName("mobile")] string? Mobile,
        [property: JsonPropertyName("serviceId")] int ServiceId,
        [property: JsonPropertyName("invitecode")] string? Invitecode);

    /// <summary>
    /// A refusal gives just the status, leaving the trace id at 0 and the message empty.
    /// </summary>
    sealed record GAMPayResponse(
        [property: JsonPropertyName("statusCode")] PayRequestStatusCode StatusCode,
        [property: JsonPropertyName("traceId")] long TraceId = 0,
        [property: JsonPropertyName("message")] string? Message = null);

    sealed record GAMResponse(
        [property: JsonPropertyName("statusCode")] PayRequestStatusCode StatusCode,
        [property: JsonPropertyName("traceId")] long TraceId,
        [property: JsonPropertyName("PlayerId")] long PlayerId);
}
