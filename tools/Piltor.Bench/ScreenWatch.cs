using System.Runtime.InteropServices;

namespace Piltor.Bench;

/// <summary>A few pixels of the X screen, read from outside the program that draws them.</summary>
sealed partial class ScreenWatch : IDisposable
{
    const string Xlib = "libX11.so.6";
    const int ZPixmap = 2;
    const int Across = 5;

    readonly nint display = XOpenDisplay(null) is var opened and not 0
        ? opened
        : throw new InvalidOperationException("There is no X display to watch.");

    /// <summary>A grid of points over the middle of the screen, where any window of the game lies.</summary>
    public uint[] Read()
    {
        var root = XDefaultRootWindow(display);
        var (width, height) = (XDisplayWidth(display, 0), XDisplayHeight(display, 0));
        var pixels = new uint[Across * Across];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (x, y) = (width * (1 + i % Across) / (Across + 1), height * (1 + i / Across) / (Across + 1));
            var image = XGetImage(display, root, x, y, 1, 1, ulong.MaxValue, ZPixmap);
            pixels[i] = (uint)XGetPixel(image, 0, 0) & 0xFFFFFF;
            XDestroyImage(image);
        }

        return pixels;
    }

    /// <summary>Waits for the screen to show these pixels again, as when a window has gone.</summary>
    public void UntilShowing(uint[] pixels)
    {
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); !Read().SequenceEqual(pixels); Thread.Sleep(1))
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10))
                throw new InvalidOperationException("A window stayed on the screen.");
        }
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Xlib)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(Xlib)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(Xlib)]
    private static partial nint XGetImage(
        nint display, nuint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport(Xlib)]
    private static partial nuint XGetPixel(nint image, int x, int y);

    [LibraryImport(Xlib)]
    private static partial int XDestroyImage(nint image);
}
