using System.Text;

namespace Piltor.Platform.Http;

public sealed class HttpResponse(int status, byte[] bytes)
{
    /// <summary>A longer reply ends its request with an error.</summary>
    public const int MostBytes = 16 * 1024 * 1024;

    public int Status => status;

    public bool IsSuccess => status is (>= 200 and <= 299) or 304;

    public byte[] Bytes => bytes;

    /// <summary>A text message for this phone that came with the reply; the platform delivers it.</summary>
    internal string? TrialSms { get; init; }

    /// <summary>The body as UTF-8, without a byte order mark.</summary>
    public string Text => field ??= Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
