using Piltor.Desktop.Windowing;
using SDL;
using SkiaSharp;

namespace Piltor.Bench;

/// <summary>
/// The yardstick for starting and for memory: a window on the same libraries as the game's, which shows one
/// colour and does nothing else. It runs as a program of its own until it is killed.
/// </summary>
static class EmptyWindow
{
    public const string Argument = "--empty-window";

    /// <summary>What it shows, which neither an unpainted window nor the bare screen is.</summary>
    public static readonly SKColor Colour = new(0x33, 0x66, 0x99);

    public static int Show()
    {
        using var display = Display.Open("empty");
        while (true)
        {
            SDL3.SDL_PumpEvents();
            display.Show((canvas, _, _) => canvas.Clear(Colour));
            Thread.Sleep(15);
        }
    }
}
