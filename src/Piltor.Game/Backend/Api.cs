using System.Globalization;
using Newtonsoft.Json;
using Piltor.Game.Core.Settings;
using Piltor.Platform.Http;

namespace Piltor.Game.Backend;

/// <summary>
/// A call about to be made. Every value in its interpolated path is escaped, and it is sent by choosing how the
/// reply is to be read. A reply that does not parse gives the failure value, like one that never came.
/// </summary>
public sealed record Api(HttpMethod Method, string Address, object? Body = null)
{
    public bool Signed { get; init; } = true;

    public (string Name, string Value)? Header { get; init; }

    public static int CurrentPlayer => ValueUtility.Player.PlayerId;

    public static StoresName Store => InitMarketBehavior.Instance.PublishingMarket;

    public static int VersionCode => InitMarketBehavior.Instance.VersionCode;

    public static Api Get(FormattableString path) => new(HttpMethod.Get, StaticValue.HostName + Escaped(path));

    public static Api Put(FormattableString path, object? body = null) =>
        Get(path) with { Method = HttpMethod.Put, Body = body };

    public static Api Post(FormattableString path, object? body = null) =>
        Get(path) with { Method = HttpMethod.Post, Body = body };

    /// <summary>A fixed file of the data host.</summary>
    public static Api DataFile(string name) =>
        new(HttpMethod.Get, GameSettings.Current.Server + name) { Signed = false };

    public static string Escaped(FormattableString path) => string.Format(
        CultureInfo.InvariantCulture,
        path.Format,
        [.. path.GetArguments()
            .Select(value => Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""))]);

    /// <summary>Passes on whatever a reply holds, whatever its status.</summary>
    public void Unchecked<T>(Action<T?>? callback, T? failure = default) =>
        Send(response => Answer(callback, response, failure));

    public void StatusChecked<T>(Action<T?>? callback, T? failure = default) =>
        Send(response => Answer(callback, response is { IsSuccess: true } ? response : null, failure));

    /// <summary>Does not call back at all when no reply came.</summary>
    public void FinishedOnly<T>(Action<T?>? callback) =>
        Send(response => Answer(response is null ? null : callback, response, default));

    public void Ignored() => Send(_ => { });

    /// <param name="ended">Gets the reply, or none when the request did not finish.</param>
    public void Send(Action<HttpResponse?> ended)
    {
        if (!Uri.TryCreate(Address, UriKind.Absolute, out var uri))
        {
            Log.Error($"Not an address: {CHTTPRequest.WithoutSecrets(Address)}");
            Run.Current.Inbox.Post(() => ended(null));
            return;
        }

        var request = new CHTTPRequest(uri, Method,
            (sent, response) => ended(sent.State == RequestState.Finished ? response : null))
        {
            RawData = Body is null ? null : JsonConvert.SerializeObject(Body),
        };
        if (Header is var (name, value))
            request.SetHeader(name, value);
        request.Send(isKeepAlive: false, useValidation: Signed);
    }

    public static T? Parse<T>(string json, T? failure = default)
    {
        try
        {
            return JsonConvert.DeserializeObject(json, typeof(T)) is T parsed ? parsed : failure;
        }
        catch (JsonException)
        {
            return failure;
        }
    }

    static void Answer<T>(Action<T?>? callback, HttpResponse? response, T? failure) =>
        callback?.Invoke(response is null ? failure : Parse(response.Text, failure));
}
