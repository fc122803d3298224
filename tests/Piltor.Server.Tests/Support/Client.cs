using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Piltor.Server.Tests.Support;

/// <summary>One device: signs its requests as the game does. <see cref="Calls"/> has the game's calls.</summary>
public sealed record Client(Uri Address, RequestCheck Check, int Id, string Password)
{
    static readonly HttpClient Http = new();

    /// <summary>Writes the check header, or none. Replace it to forge one.</summary>
    public Func<RequestClaim, string?> Sign { get; init; } = Check.Write;

    public string ContentType { get; init; } = "application/json";

    /// <summary>Sent with every request, beside the check.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    public Task<Reply> Get(string path) => Send(HttpMethod.Get, path);

    public Task<Reply> Put(string path, object? body = null) => Send(HttpMethod.Put, path, body);

    public Task<Reply> Post(string path, object? body = null) => Send(HttpMethod.Post, path, body);

    /// <param name="body">Text goes as it stands, anything else as JSON.</param>
    public async Task<Reply> Send(HttpMethod method, string path, object? body = null)
    {
        var address = new Uri(Address, path);
        var bytes = body is null ? [] : Encoding.UTF8.GetBytes(body as string ?? JsonSerializer.Serialize(body));
        using var request = new HttpRequestMessage(method, address) { Content = new ByteArrayContent(bytes) };
        request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(ContentType);
        // Lets a refusal of a large body arrive, instead of a broken connection.
        request.Headers.ExpectContinue = bytes.Length > 1_000_000;
        if (Sign(new(Id, Check.BodyCheck(bytes), Password, address.PathAndQuery)) is { } header)
            request.Headers.Add(RequestCheck.Header, header);

        foreach (var (name, value) in Headers)
            request.Headers.Add(name, value);

        using var response = await Http.SendAsync(request);
        return new(response.StatusCode, await response.Content.ReadAsStringAsync())
        {
            Sms = response.Headers.TryGetValues(TrialNetwork.SmsHeader, out var sms) ? sms.Single() : null,
        };
    }
}
