namespace Piltor.Platform.Preferences;

/// <summary>Secrets that are kept between runs, encrypted, and apart for each server.</summary>
public static class ProtectedStorage
{
    static readonly RunLocal<SavedTable> table = new(() =>
        new(PlatformServices.SavePath("secrets.bin"), new(PlatformServices.SavePath("secrets.key"))));

    public static string? Get(string name) => table.Value[name];

    /// <summary>Keeps a secret or, given none, forgets it.</summary>
    public static void Set(string name, string? secret) => table.Value[name] = secret;
}
