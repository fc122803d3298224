namespace Piltor.Desktop.Windowing;

sealed unsafe class DesktopShell(SDL_Window* window) : IShell
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    // SDL starts Linux's opener and does not wait to hear whether it found a browser.
    public Task<bool> Open(Uri address)
    {
        if (OperatingSystem.IsLinux())
            return Browser.Open(address);
        if (SDL_OpenURL(address.AbsoluteUri))
            return Task.FromResult(true);

        Log.Warning($"Could not open a browser: {SDL_GetError()}");
        return Task.FromResult(false);
    }

    public void SetTyping(bool typing) => _ = typing ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
}
