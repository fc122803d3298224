using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Piltor.Game.Core.Framework;

/// <summary>
/// Saved models as text under keys, in the order added: "manifest" first, then each model's XML under its id. The
/// whole set can be joined into one string.
/// </summary>
public sealed class ModelBlobs : IEnumerable<KeyValuePair<string, string>>
{
    public const char DefaultSeparator = '~';

    // Every value is XML, in which a character reference reads as the character itself.
    const string EscapedSeparator = "&#126;";

    readonly List<KeyValuePair<string, string>> pairs = [];
    readonly Dictionary<string, string> byKey = [];

    public int Count => pairs.Count;

    public IEnumerable<string> Keys => pairs.Select(pair => pair.Key);

    public string this[string key] => byKey[key];

    /// <summary>A key that is already present is refused with an exception.</summary>
    public void Add(string key, string value)
    {
        if (!byKey.TryAdd(key, value))
            throw new ArgumentException($"The key '{key}' is already in the ModelBlobs.", nameof(key));
        pairs.Add(new(key, value));
    }

    public bool ContainsKey(string key) => byKey.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out string value) => byKey.TryGetValue(key, out value);

    public override string ToString() => ToString(DefaultSeparator) ?? "";

    public string? ToString(char separator) => ToString(separator.ToString());

    /// <summary>
    /// Keys and values in turn. A "~" inside a value is written as a character reference, so that the default
    /// separator never occurs in one; a key that holds the separator cannot be joined.
    /// </summary>
    public string? ToString(string? separator)
    {
        if (string.IsNullOrEmpty(separator))
        {
            Log.Error("Can't join ModelBlobs if the given seperator is empty or null!");
            return null;
        }

        if (Count == 0)
        {
            Log.Error("Can't join ModelBlobs because there are none!");
            return null;
        }

        if (Keys.FirstOrDefault(key => key.Contains(separator, StringComparison.Ordinal)) is { } unfit)
        {
            Log.Error($"Can't join ModelBlobs because the key '{unfit}' holds the seperator!");
            return null;
        }

        return string.Join(
            separator,
            pairs.SelectMany(pair =>
                new[] { pair.Key, pair.Value.Replace(DefaultSeparator.ToString(), EscapedSeparator, StringComparison.Ordinal) }));
    }

    public static ModelBlobs? FromString(string? data) => FromString(data, DefaultSeparator);

    public static ModelBlobs? FromString(string? data, char separator) =>
        IsEmpty(data) ? null : FromStringArray(data!.Split(separator));

    /// <summary>The separator is a regular expression.</summary>
    public static ModelBlobs? FromString(string? data, string? separator)
    {
        if (IsEmpty(data))
            return null;

        if (string.IsNullOrEmpty(separator))
        {
            Log.Error("Can't split string into ModelBlobs if the given seperator is empty or null!");
            return null;
        }

        return FromStringArray(Regex.Split(data!, separator));
    }

    /// <summary>Pairs parts in turn. An odd last part is dropped, and an empty one where a key should be is skipped.</summary>
    public static ModelBlobs FromStringArray(IEnumerable<string> parts)
    {
        var blobs = new ModelBlobs();
        string? key = null;
        foreach (var part in parts)
        {
            if (string.IsNullOrEmpty(key))
            {
                key = part;
                continue;
            }

            blobs.Add(key, part);
            key = null;
        }

        return blobs;
    }

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => pairs.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static bool IsEmpty(string? data)
    {
        if (!string.IsNullOrEmpty(data))
            return false;

        Log.Error("Can't split string into ModelBlobs if the given string is empty or null!");
        return true;
    }
}
