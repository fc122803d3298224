namespace Piltor.Engine;

/// <summary>The game's dealings with the program around it.</summary>
public static class App
{
    static readonly RunLocal<int?> targetFrameRate = new();
    static readonly RunLocal<bool> vSync = new(() => true);
    static readonly RunLocal<bool> keepScreenAwake = new();
    static readonly RunLocal<Action<Uri>?> unopened = new();

    /// <summary>The most frames to play in a second. Without one, the rate is the display's.</summary>
    public static int? TargetFrameRate
    {
        get => targetFrameRate.Value;
        set => targetFrameRate.Value = value;
    }

    /// <summary>Whether a finished frame waits for the display's next refresh.</summary>
    public static bool VSync
    {
        get => vSync.Value;
        set => vSync.Value = value;
    }

    public static bool KeepScreenAwake
    {
        get => keepScreenAwake.Value;
        set => keepScreenAwake.Value = value;
    }

    public static string Clipboard
    {
        get => Run.Current.Options.Shell.Clipboard;
        set => Run.Current.Options.Shell.Clipboard = value;
    }

    /// <summary>What becomes of an address that <see cref="OpenUrl" /> handed on and no browser took.</summary>
    public static Action<Uri>? Unopened
    {
        get => unopened.Value;
        set => unopened.Value = value;
    }

    public static void Quit() => Run.Current.QuitRequested = true;

    /// <summary>
    /// Opens an http or https address, and answers whether it was handed on. Anything else could start a program, and
    /// is refused. Should no browser take it, <see cref="Unopened" /> hears of it in a later frame.
    /// </summary>
    public static bool OpenUrl(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Refused to open '{address}': not a web address.");
            return false;
        }

        Run.Current.Inbox.When(Run.Current.Options.Shell.Open(uri), opening =>
        {
            if (opening.IsCompletedSuccessfully && opening.Result)
                return;

            Log.Warning($"No browser opened {uri.AbsoluteUri}.");
            Unopened?.Invoke(uri);
        });
        return true;
    }
}
