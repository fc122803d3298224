using Piltor.Platform.Device;

namespace Piltor.Platform.Rating;

/// <summary>An intent addressed to one store application: what it should do, with which address.</summary>
public sealed record StoreIntent(string Action, string Data, string Package);

/// <summary>
/// Starts intents of the store applications. A desktop has none of a phone's applications but those its list of
/// installed packages names, so an intent reaches a store only when the list has it, and is kept for that store.
/// </summary>
public static class StoreIntents
{
    public const string ActionEdit = "ACTION_EDIT";
    public const string ActionView = "ACTION_VIEW";

    static readonly RunLocal<List<StoreIntent>> started = new(() => []);

    /// <summary>The intents that reached their store, oldest first.</summary>
    public static IReadOnlyList<StoreIntent> Started => started.Value;

    /// <exception cref="ArgumentException">The action is not an intent action, or the address not an address.</exception>
    /// <exception cref="InvalidOperationException">No installed application is the target.</exception>
    public static void Start(string action, string uri, string package)
    {
        if (action is not (ActionEdit or ActionView))
            throw new ArgumentException($"'{action}' is not an intent action.", nameof(action));
        if (!Uri.IsWellFormedUriString(uri, UriKind.Absolute))
            throw new ArgumentException($"'{uri}' is not an address.", nameof(uri));
        if (InstalledPackages.GetPackageInfo(package) is null)
            throw new InvalidOperationException($"No activity found to handle {uri}: {package} is not installed.");

        started.Value.Add(new(action, uri, package));
    }
}
