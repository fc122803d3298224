using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Piltor.Platform.Preferences;

namespace Piltor.Platform.Sms;

/// <summary>
/// The phone's inbox of text messages. On a desktop only the trial carrier writes to it: a message reaches the phone
/// a few seconds after the reply that sent it, and stays on the device between runs.
/// </summary>
public static class SmsInbox
{
    /// <summary>How long a message takes on its way, on the device's clock.</summary>
    public static readonly TimeSpan Transit = TimeSpan.FromSeconds(4);

    const int MostKept = 100;
    const string Received = "1";

    static readonly RunLocal<SavedTable> file =
        new(() => new(Path.Combine(PlatformServices.Options.DataDirectory, "sms.json")));

    static readonly RunLocal<List<SMSHelper.SmsObject>> messages = new(() =>
    {
        try
        {
            return JsonConvert.DeserializeObject<List<SMSHelper.SmsObject>>(file.Value["Inbox"] ?? "[]") ?? [];
        }
        catch (JsonException)
        {
            Log.Warning("The text messages on the device cannot be read; the inbox starts empty.");
            return [];
        }
    });

    static readonly RunLocal<List<(DateTimeOffset Due, string Address, string Body)>> travelling = new(() => []);
    static readonly RunLocal<Action<SMSHelper.SmsObject>?> arrived = new();

    /// <summary>Raised on the game's thread as each message comes in, as a phone shows a banner.</summary>
    public static event Action<SMSHelper.SmsObject> Arrived
    {
        add => arrived.Value += value;
        remove => arrived.Value -= value;
    }

    /// <summary>Every message on the device, the oldest first.</summary>
    public static IReadOnlyList<SMSHelper.SmsObject> Messages => messages.Value;

    /// <summary>Sends a message to this phone; it arrives after <see cref="Transit"/>.</summary>
    public static void Send(string address, string body)
    {
        var waiting = travelling.Value;
        waiting.Add((Time.UtcNow + Transit, address, body));
        if (waiting.Count == 1)
            Run.Current.Inbox.Post(Deliver);
    }

    /// <summary>Takes a message that came over the trial network; one that cannot be read is dropped.</summary>
    internal static void Heard(string header)
    {
        try
        {
            var sms = JsonConvert.DeserializeObject<SMSHelper.SmsObject>(
                Encoding.UTF8.GetString(Convert.FromBase64String(header)));
            if (sms is { Address: { } address, Body: { } body })
                Send(address, body);
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            Log.Warning("A text message could not be read on its way.");
        }
    }

    /// <summary>The messages received at or after a moment, in the order in which they came.</summary>
    internal static IEnumerable<SMSHelper.SmsObject> Since(long milliseconds) => Messages.Where(sms =>
        long.TryParse(sms.Date, CultureInfo.InvariantCulture, out var date) && date >= milliseconds);

    static void Deliver()
    {
        var waiting = travelling.Value;
        var now = Time.UtcNow;
        while (waiting is [var next, ..] && next.Due <= now)
        {
            waiting.RemoveAt(0);
            var date = next.Due.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);
            var sms = new SMSHelper.SmsObject(next.Address, next.Body, date, Received);
            messages.Value.Add(sms);
            if (messages.Value.Count > MostKept)
                messages.Value.RemoveAt(0);
            file.Value["Inbox"] = JsonConvert.SerializeObject(messages.Value);
            arrived.Value?.Invoke(sms);
        }

        if (waiting.Count > 0)
            Run.Current.Inbox.Post(Deliver);
    }
}
