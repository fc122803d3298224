namespace Piltor.Desktop.Windowing;

sealed unsafe class DesktopShell(SDL_Window* window) : IShell
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    // The address goes to the system's opener as one escaped argument, never as part of a command line.
    public void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"Could not open a browser: {SDL_GetError()}");
    }

    public void SetTyping(bool typing) => _ = typing ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
}
