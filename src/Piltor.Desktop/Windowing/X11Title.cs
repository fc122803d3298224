/*
 * Writes a window's title to the X server as UTF-8, by asking SDL for the display and window
 * number and setting the _NET_WM_NAME property through Xlib.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Piltor.Desktop.Windowing;

/// <summary>On X11, SDL gives the title only in a Latin-1 property, where Persian is garbled.</summary>
static unsafe class X11Title
{
    const string Xlib = "libX11.so.6";

    public static void Set(SDL_Window* window, string title)
    {
        var properties = SDL_GetWindowProperties(window);
        var server = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        // SDL hands back the default, 0, when the window has no X11 display, as under Wayland.
        if (server == 0)
            return;

        var id = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var (name, type) = (XInternAtom(server, "_NET_WM_NAME", 0), XInternAtom(server, "UTF8_STRING", 0));
        var text = Encoding.UTF8.GetBytes(title);
        // Format 8 marks the data as single bytes, so the length counts UTF-8 bytes, not
        // characters. Mode 0 replaces the old title.
        XChangeProperty(server, id, name, type, format: 8, mode: 0, text, text.Length);
    }

    [DllImport(Xlib)]
    static extern nuint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(Xlib)]
    static extern int XChangeProperty(
        nint display, nuint window, nuint property, nuint type, int format, int mode, byte[] data, int length);
}
