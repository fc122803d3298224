using Piltor.Game.Core.Settings;
using Piltor.Protocol;

namespace Piltor.Desktop.Launching;

public sealed class UsageException(string message) : Exception(message);

/// <summary>What the flags ask for, over the PILTOR_ variables and appsettings.json.</summary>
/// <param name="Server">None to play on the embedded server.</param>
public sealed record LaunchOptions(GameSettings Settings, Uri? Server, string DataDirectory)
{
    const string Usage = "Usage: play [--server URL] [--store NAME] [--data DIR]";

    /// <exception cref="UsageException" />
    public static LaunchOptions Parse(string[] args) => ParseAsync(args).GetAwaiter().GetResult();

    /// <summary>Checks the flags at once, and reads the settings on a worker, since that takes a while.</summary>
    /// <exception cref="UsageException">For a bad flag at once, for unreadable settings from the task.</exception>
    public static Task<LaunchOptions> ParseAsync(string[] args)
    {
        var flags = ReadFlags(args);
        Dictionary<string, string?> overrides = [];
        var server = Given("Server") is { } address ? ParseServer(address) : null;
        if (server is not null)
            overrides["Server"] = server.AbsoluteUri;
        if (Given("Store") is { } store)
            overrides["Store"] = ParseStore(store);
        var data = Path.GetFullPath(Given("Data") ?? DataFolder.Default);
        return Task.Run(() => new LaunchOptions(LoadSettings(overrides), server, data));

        string? Given(string name) => flags.GetValueOrDefault($"--{name.ToLowerInvariant()}")
            ?? (Environment.GetEnvironmentVariable($"PILTOR_{name}") is { Length: > 0 } value ? value : null);
    }

    static Dictionary<string, string> ReadFlags(string[] args)
    {
        Dictionary<string, string> flags = [];
        for (var left = new Queue<string>(args); left.TryDequeue(out var argument);)
        {
            var parts = argument.Split('=', 2);
            if (parts[0] is not ("--server" or "--store" or "--data"))
                throw new UsageException($"Unknown flag '{parts[0]}'. {Usage}");

            var value = parts is [_, var joined] ? joined : left.TryDequeue(out var next) ? next : "";
            flags[parts[0]] = value is "" or ['-', '-', ..]
                ? throw new UsageException($"{parts[0]} needs a value. {Usage}")
                : value;
        }

        return flags;
    }

    // Paths are appended to it, so it has to end in a slash.
    static Uri ParseServer(string address) =>
        Uri.TryCreate(address.TrimEnd('/') + "/", UriKind.Absolute, out var uri)
        && uri is { Scheme: "http" or "https", Query: "", Fragment: "" }
            ? uri
            : throw new UsageException($"'{address}' is not a server's address, such as http://127.0.0.1:1992.");

    static string ParseStore(string store) =>
        Enum.GetNames<StoresName>().FirstOrDefault(name => name.Equals(store, StringComparison.OrdinalIgnoreCase))
        ?? throw new UsageException(
            $"'{store}' is none of the stores: {string.Join(", ", Enum.GetNames<StoresName>())}.");

    static GameSettings LoadSettings(Dictionary<string, string?> overrides)
    {
        try
        {
            return GameSettings.Load(overrides);
        }
        catch (Exception error) when (error is InvalidOperationException or InvalidDataException or IOException)
        {
            throw new UsageException($"The settings cannot be read: {error.Message}");
        }
    }
}
