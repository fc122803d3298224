using System.Globalization;
using System.Text;

namespace Piltor.Protocol;

/// <summary>What a request says of itself in its check header.</summary>
public sealed record RequestClaim(int PlayerId, string BodyCheck, string Password, string PathAndQuery)
{
    public override string ToString() => $"Request of player {PlayerId}";
}

/// <summary>The header that names a request's player, and ties it to its address and body.</summary>
public sealed class RequestCheck
{
    public const string Header = "x-datachkalaki";

    public required string Key { get; init; }

    /// <summary>The password of player 0, who has no account yet.</summary>
    public required string DefaultPassword { get; init; }

    public required string Separator { get; init; }

    public required string NoBodyMarker { get; init; }

    /// <summary>Scrambles a text with a repeating key. Done twice, it undoes itself.</summary>
    public static string Scramble(string input, string key) =>
        string.Concat(input.Select((unit, i) => (char)(unit ^ key[i % key.Length])));

    public string BodyCheck(ReadOnlySpan<byte> body) => body.IsEmpty
        ? NoBodyMarker
        : (body[0] + body[body.Length / 2] + body[^1]).ToString(CultureInfo.InvariantCulture);

    public string Write(RequestClaim claim)
    {
        var id = claim.PlayerId.ToString(CultureInfo.InvariantCulture);
        var joined = string.Join(Separator, id, claim.BodyCheck, claim.Password, claim.PathAndQuery);
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(Scramble(joined, Key)));
    }

    /// <summary>None for a header that was not written with these settings.</summary>
    public RequestClaim? Read(string header)
    {
        var bytes = new byte[header.Length];
        return Convert.TryFromBase64String(header, bytes, out var length)
            && Scramble(Encoding.UTF8.GetString(bytes, 0, length), Key).Split(Separator)
                is [var id, var bodyCheck, var password, var pathAndQuery]
            && int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var playerId)
                ? new(playerId, bodyCheck, password, pathAndQuery)
                : null;
    }
}
