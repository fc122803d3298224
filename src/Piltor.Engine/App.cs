namespace Piltor.Engine;

/// <summary>The game's dealings with the program around it.</summary>
public static class App
{
    public static string Clipboard
    {
        get => Run.Current.Options.Shell.Clipboard;
        set => Run.Current.Options.Shell.Clipboard = value;
    }

    public static void Quit() => Run.Current.QuitRequested = true;

    /// <summary>Opens an http or https address. Anything else could start a program, and is refused.</summary>
    public static bool OpenUrl(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Refused to open '{address}': not a web address.");
            return false;
        }

        Run.Current.Options.Shell.Open(uri);
        return true;
    }
}
