/*
 * Passes each call to the run's SavedTable, in which a null text means that the key is absent.
 */
namespace Piltor.Platform.Preferences;

/// <summary>Texts that are kept between runs, apart for each server.</summary>
public static class Prefs
{
    static readonly RunLocal<SavedTable> table = new(() => new(PlatformServices.SavePath("preferences.json")));

    public static bool HasKey(string key) => table.Value[key] is not null;

    public static string GetString(string key, string fallback = "") => table.Value[key] ?? fallback;

    /// <summary>
    /// Rewrites the whole file, unless the key already holds this value.
    /// </summary>
    public static void SetString(string key, string value) => table.Value[key] = value;

    public static void DeleteKey(string key) => table.Value[key] = null;
}
