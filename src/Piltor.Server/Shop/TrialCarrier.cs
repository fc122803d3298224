using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Piltor.Server.Shop;

/// <summary>What the carrier made of a code handed in for a charge.</summary>
enum CodeCheck
{
    /// <summary>The charge has no live code.</summary>
    Lapsed,
    Right,
    Wrong,

    /// <summary>The last wrong code that a charge takes: it has failed.</summary>
    LastWrong,

    /// <summary>The charge failed on wrong codes; no code counts any more.</summary>
    TooMany,
}

/// <summary>
/// The phone company, as far as a trial needs one: it knows each player's line, sends the code of a charge to it,
/// and checks the code that comes back. It charges nobody. Its codes live in memory, as an operator's do, and lapse.
/// </summary>
sealed class TrialCarrier(IConfiguration configuration, TimeProvider time)
{
    /// <summary>The number from which the carrier's text messages come.</summary>
    public const string Sender = "405008";

    public const int ServiceId = 687;

    /// <summary>The wrong codes that a charge takes, the last of which fails it.</summary>
    public const int MostWrong = 5;

    static readonly TimeSpan CodeLife = TimeSpan.FromMinutes(10);

    readonly byte[] apiKey = Encoding.UTF8.GetBytes(configuration["GamApiKey"] ?? "");
    readonly Dictionary<long, (string Code, DateTimeOffset Lapses, int Wrong)> codes = [];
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
            codes[traceId] = (code, now + CodeLife, 0);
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
        {
            return codes.TryGetValue(traceId, out var sent) && sent.Lapses > time.GetUtcNow()
                && sent.Wrong < MostWrong;
        }
    }

    /// <summary>A right code is used up; a failed charge is remembered while its code would have lived.</summary>
    public CodeCheck Check(long traceId, string? pin)
    {
        lock (keeping)
        {
            if (!codes.TryGetValue(traceId, out var sent) || sent.Lapses <= time.GetUtcNow())
                return CodeCheck.Lapsed;
            if (sent.Wrong >= MostWrong)
                return CodeCheck.TooMany;

            if (pin is not null && CryptographicOperations.FixedTimeEquals(
                Encoding.UTF8.GetBytes(sent.Code), Encoding.UTF8.GetBytes(pin.Trim())))
            {
                codes.Remove(traceId);
                return CodeCheck.Right;
            }

            codes[traceId] = sent with { Wrong = sent.Wrong + 1 };
            return sent.Wrong + 1 < MostWrong ? CodeCheck.Wrong : CodeCheck.LastWrong;
        }
    }

    sealed record Sms(string Address, string Body);
}
