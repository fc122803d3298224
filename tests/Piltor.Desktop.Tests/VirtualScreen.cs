using System.Globalization;

namespace Piltor.Desktop.Tests;

/// <summary>An X server of a test's own, with a mouse and a Persian keyboard.</summary>
public sealed class VirtualScreen : IDisposable
{
    readonly ChildProcess server;
    readonly string display;

    /// <param name="hasGl">Without it the game has to draw with the processor.</param>
    public VirtualScreen(bool hasGl = true)
    {
        // The server picks a free display and prints its number once it is ready. "-r" turns off key repeat.
        server = new(null, "Xvfb", "-displayfd", "1", "-noreset", "-r", "-nolisten", "tcp",
            "-screen", "0", $"{Screen.Width}x{Screen.Height}x24", hasGl ? "+extension" : "-extension", "GLX");
        display = ":" + server.ReadLine();
        Execute("setxkbmap", "ir");
    }

    public ChildProcess Start(string assembly, params string[] arguments) =>
        ChildProcess.Dotnet(display, assembly, arguments);

    /// <summary>Waits for the game's window to show, and gives it the keyboard.</summary>
    public void FocusWindow() => OnWindow("windowfocus", "--sync");

    public void ResizeWindow(int width, int height) => OnWindow("windowsize", "--sync", "%1", $"{width}", $"{height}");

    /// <summary>What this much of the game's window shows, from its top left corner.</summary>
    public SkiaSharp.SKBitmap Picture(int width, int height) =>
        WindowPixels.Read(display, nuint.Parse(OnWindow()[0], CultureInfo.InvariantCulture), width, height);

    /// <summary>Marks the window hidden or shown again, as a window manager does when it is minimised and restored.</summary>
    public void Minimise(bool minimised = true)
    {
        if (minimised)
            OnProperty("-f", "_NET_WM_STATE", "32a", "-set", "_NET_WM_STATE", "_NET_WM_STATE_HIDDEN");
        else
            OnProperty("-remove", "_NET_WM_STATE");
    }

    /// <summary>What the window tells the window manager under that name, as xprop shows it.</summary>
    public string Property(string name) => string.Join('\n', OnProperty(name));

    /// <summary>Clicks at a pixel of the virtual screen, with no pause within or between the clicks.</summary>
    public void Click(int x, int y, int times = 1) =>
        Execute("xdotool", "mousemove", $"{x}", $"{y}", "click", "--repeat", $"{times}", "--delay", "0", "1");

    /// <summary>Types letters that the Persian layout has.</summary>
    public void Type(string text) => Execute("xdotool", "type", text);

    /// <summary>Presses keys or chords, by X name or key code: "Escape", "shift+space", "ctrl+38".</summary>
    public void Press(params string[] keys) => Execute("xdotool", ["key", .. keys]);

    public void Dispose() => server.Dispose();

    string[] OnWindow(params string[] command) =>
        Execute("xdotool", ["search", "--sync", "--onlyvisible", "--class", "piltor", .. command]);

    string[] OnProperty(params string[] command) => Execute("xprop", ["-id", OnWindow()[0], .. command]);

    /// <summary>Runs a tool to its end, and returns what it printed.</summary>
    string[] Execute(string program, params string[] arguments)
    {
        using var tool = new ChildProcess(display, program, arguments);
        Assert.True(tool.WaitForExit() == 0, $"{program} failed: {string.Join('\n', tool.Errors)}");
        return [.. tool.Unread];
    }
}
