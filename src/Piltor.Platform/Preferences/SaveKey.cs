using System.Security.Cryptography;
using System.Text;

namespace Piltor.Platform.Preferences;

/// <summary>
/// A key such as "GameData.txt?tag=playerId&amp;encrypt=true&amp;encryptiontype=obfuscate&amp;password=...".
/// </summary>
readonly struct SaveKey
{
    readonly byte[]? mask;

    public SaveKey(string key)
    {
        // The password comes last, and so may hold any character.
        var parts = key.Split("&password=", 2);
        var options = parts[0].Split('&');
        Name = options[0];
        if (parts is [_, var password] && options.Contains("encrypt=true"))
            mask = SHA256.HashData(Encoding.UTF8.GetBytes(password));
    }

    /// <summary>The file and tag, which is all of the key that is ever stored.</summary>
    public string Name { get; }

    public string Hide(string text) => mask is null ? text : Convert.ToBase64String(Mask(Encoding.UTF8.GetBytes(text)));

    public string Reveal(string stored) =>
        mask is null ? stored : Encoding.UTF8.GetString(Mask(Convert.FromBase64String(stored)));

    byte[] Mask(byte[] bytes)
    {
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] ^= mask![i % mask.Length];
        return bytes;
    }
}
