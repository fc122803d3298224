using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Piltor.Platform.Preferences;

/// <summary>Values of any type in the preferences, obfuscated when their key names a password.</summary>
public static class SaveLibrary
{
    public static bool Exists(string key) => Prefs.HasKey(new SaveKey(key).Name);

    /// <summary>The saved value, or the fallback when it is missing or unreadable.</summary>
    public static T Load<T>(string key, T fallback = default!) => TryLoad<T>(key, out var value) ? value : fallback;

    /// <summary>False for a key that <see cref="Exists"/> means that its value is unreadable.</summary>
    public static bool TryLoad<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        value = default;
        var parsed = new SaveKey(key);
        if (!Prefs.HasKey(parsed.Name))
            return false;

        try
        {
            if (JsonConvert.DeserializeObject<Saved<T>>(parsed.Reveal(Prefs.GetString(parsed.Name))) is { } saved)
            {
                value = saved.Value;
                return true;
            }
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            Log.Warning($"The value saved as {parsed.Name} cannot be read.");
        }

        return false;
    }

    public static void Save<T>(string key, T value)
    {
        var parsed = new SaveKey(key);
        Prefs.SetString(parsed.Name, parsed.Hide(JsonConvert.SerializeObject(new Saved<T>(value))));
    }

    public static void Delete(string key) => Prefs.DeleteKey(new SaveKey(key).Name);

    // Wrapped, so that a wrong password cannot turn one number into another.
    sealed record Saved<T>([property: JsonProperty(Required = Required.AllowNull)] T Value);
}
