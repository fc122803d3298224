namespace Piltor.Protocol;

/// <summary>How the carrier-billing proxy answered a pay request, a charge or an invitation.</summary>
public enum PayRequestStatusCode
{
    Undefined = 0,
    Successful = 10,
    UnrecognizedError = 20,
    InvalidPhoneNumber = 21,
    InvalidSenderNumber = 22,
    NoRecipientsIdentified = 23,
    RequestCountOutOfRange = 24,
    OperatorNotAvailable = 25,
    InviteCodeInvalid = 26,
    ServiceIdInvalid = 26,
    UserNameOrPasswordIncorrect = 28,
    UsedMethodInvalid = 29,
    ApiKeyIncorrect = 30,
    ArgumentIncorrect = 40,
}

/// <summary>Where a carrier charge stands.</summary>
public enum OtpStatus
{
    Undefined = 0,

    /// <summary>The code has been sent; the charge waits for it.</summary>
    PushSuccess = 41,
    PushFailed = 42,
    ChargeFailed = 43,
    ChargeSuccess = 48,
    WrongServiceId = 61,
    PhoneNotExistInWhiteList = 65,
    OtpRequestFailed = 66,
    ServerIsUnavailable = 69,
    PinCodeNotMatched = 70,
    TimeOut = 71,
    RequestCountIsOutOfRange = 77,
    ServerError = 80,
}

/// <summary>
/// The trial carrier's network. A text message that a reply of the proxy sets off rides back on that reply, to the
/// phone that asked; the phone takes it from there, and the game never sees it.
/// </summary>
public static class TrialNetwork
{
    /// <summary>The message as the Base64 of its JSON: the sender's address and the body.</summary>
    public const string SmsHeader = "Trial-Sms";
}
