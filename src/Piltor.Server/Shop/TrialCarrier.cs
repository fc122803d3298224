using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Piltor.Server.Shop;

/// <summary>
/// The phone company, as far as a trial needs one: it knows each player's line, sends the code of a charge to it,
/// and checks the code that comes back. It charges nobody. Its codes live in memory, as an operator's do, and lapse.
/// </summary>
sealed class TrialCarrier(IConfiguration configuration, TimeProvider time)
{
    /// <summary>The number from which the carrier's text messages come.</summary>
    public const string Sender = "405008";

    public const int ServiceId = 687;

    static readonly TimeSpan CodeLife = TimeSpan.FromMinutes(10);

    readonly byte[] apiKey = Encoding.UTF8.GetBytes(configuration["GamApiKey"] ?? "");
    readonly Dictionary<long, (string Code, DateTimeOffset Lapses)> codes = [];
    readonly Lock keeping = new();

    /// <summary>
    /// The line that a player is charged on: the mobile number of the account, or else a trial line of its own, so
    /// that a new player can pay as well.
    /// </summary>
    public static string LineOf(Player player) =>
        player.Phone ?? "09" + player.Id.ToString("D9", CultureInfo.InvariantCulture);

    /// <summary>Without a key in the settings, no key is right.</summary>
    public bool IsOurKey(string? key) =>
        apiKey.Length > 0 && key is not null
        && CryptographicOperations.FixedTimeEquals(apiKey, Encoding.UTF8.GetBytes(key));

    /// <summary>Makes a code for a charge, and the text message that carries it, in the header's form.</summary>
    public string SendCode(long traceId)
    {
        var code = RandomNumberGenerator.GetInt32(10_000, 100_000).ToString(CultureInfo.InvariantCulture);
        lock (keeping)
        {
            var now = time.GetUtcNow();
            foreach (var lapsed in codes.Where(each => each.Value.Lapses <= now).Select(each => each.Key).ToList())
                codes.Remove(lapsed);
            codes[traceId] = (code, now + CodeLife);
        }

        // The phone takes the digits but the last three, so the service's number closes the message.
        var body = $"کد تأیید خرید آزمایشی پیلتور: {code}\nآزمایشی است و هیچ پولی از حسابت کم نمی‌شود.\nسرویس {ServiceId}";
        var message = JsonSerializer.SerializeToUtf8Bytes(new Sms(Sender, body));
        return Convert.ToBase64String(message);
    }

    /// <summary>Whether a code is still waiting for this charge.</summary>
    public bool IsWaiting(long traceId)
    {
        lock (keeping)
            return codes.TryGetValue(traceId, out var sent) && sent.Lapses > time.GetUtcNow();
    }

    /// <summary>None when the charge has no live code; a right code is used up.</summary>
    public bool? Check(long traceId, string? pin)
    {
        lock (keeping)
        {
            if (!codes.TryGetValue(traceId, out var sent) || sent.Lapses <= time.GetUtcNow())
                return null;

            var right = pin is not null && CryptographicOperations.FixedTimeEquals(
                Encoding.UTF8.GetBytes(sent.Code), Encoding.UTF8.GetBytes(pin.Trim()));
            if (right)
                codes.Remove(traceId);
            return right;
        }
    }

    sealed record Sms(string Address, string Body);
}
