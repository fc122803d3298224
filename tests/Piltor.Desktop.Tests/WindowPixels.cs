/*
 * Reads a window's pixels through Xlib. Read opens a connection of its own, fetches one image of
 * the window and copies it pixel by pixel into a bitmap, which the caller must dispose. The
 * connection is closed even when an assertion fails.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Piltor.Desktop.Tests;

/// <summary>What a window shows, read from the X server as another program would see it.</summary>
static class WindowPixels
{
    const string Xlib = "libX11.so.6";
    const int ZPixmap = 2;

    /// <summary>The window's pixels from its top left corner, as far as it reaches.</summary>
    public static SKBitmap Read(string display, nuint window, int width, int height)
    {
        var connection = XOpenDisplay(display);
        Assert.True(connection != 0, $"There is no X display {display}.");
        try
        {
            // The area must lie inside the window: for a larger one X gives an error, not a
            // smaller image.
            var image = XGetImage(connection, window, 0, 0, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
            Assert.True(image != 0, "The window cannot be read.");
            var pixels = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
            for (var y = 0; y < height; y++)
            {
                // A pixel comes without a usable alpha, so full alpha is added: 0x102030 becomes
                // 0xFF102030.
                for (var x = 0; x < width; x++)
                    pixels.SetPixel(x, y, new SKColor((uint)XGetPixel(image, x, y) | 0xFF000000));
            }

            // The image is native memory, which the garbage collector does not free.
            XDestroyImage(image);
            return pixels;
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [DllImport(Xlib)]
    static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(Xlib)]
    static extern int XCloseDisplay(nint display);

    [DllImport(Xlib)]
    static extern nint XGetImage(
        nint display, nuint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [DllImport(Xlib)]
    static extern nuint XGetPixel(nint image, int x, int y);

    [DllImport(Xlib)]
    static extern int XDestroyImage(nint image);
}
