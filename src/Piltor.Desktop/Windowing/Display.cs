using SkiaSharp;

namespace Piltor.Desktop.Windowing;

/// <summary>Paints a whole window of this many pixels.</summary>
delegate void Painting(SKCanvas canvas, int width, int height);

/// <summary>The native window, and a way of getting the screen's picture into it.</summary>
abstract unsafe class Display(SDL_Window* window) : IDisposable
{
    const float UsualRefreshRate = 60;

    public SDL_Window* Window { get; } = window;

    /// <summary>In the units of pointer positions, which on a dense display are larger than pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Window, &width, &height);
            return new(width, height);
        }
    }

    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Window));
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    public virtual bool VSync { get; set; }

    public bool KeepAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <exception cref="NoDisplayException" />
    public static Display Open(string title)
    {
        PictureMemory.ReturnFreedPictures();
        StartVideo();
        return (Display?)GlDisplay.TryOpen(title) ?? SoftwareDisplay.TryOpen(title) ?? throw NoDisplay();
    }

    public void SetIcon(SKImage image)
    {
        var icon = SDL_CreateSurface(image.Width, image.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var format = new SKImageInfo(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        if (icon is not null && image.ReadPixels(format, icon->pixels, icon->pitch))
            SDL_SetWindowIcon(Window, icon);
        SDL_DestroySurface(icon);
    }

    /// <summary>Shows a frame at the window's size in pixels.</summary>
    public void Show(Painting paint)
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(Window, &width, &height) && width > 0 && height > 0)
            Show(paint, width, height);
    }

    public virtual void Dispose()
    {
        SDL_DestroyWindow(Window);
        SDL_Quit();
    }

    protected abstract void Show(Painting paint, int width, int height);

    /// <summary>A window of the design's size on this display, or as large as fits; null on failure.</summary>
    protected static SDL_Window* CreateWindow(string title, SDL_WindowFlags flags = default)
    {
        var monitor = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(monitor));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(monitor, &room))
            scale = Math.Min(scale, Math.Min((float)room.w / Screen.Width, (float)room.h / Screen.Height));

        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(title, (int)(Screen.Width * scale), (int)(Screen.Height * scale), flags);
        if (window is null)
            return null;

        SDL_SetWindowMinimumSize(window, Screen.Width / 4, Screen.Height / 4);
        X11Title.Set(window, title);
        return window;
    }

    static void StartVideo()
    {
        // Left to itself, SDL would settle for a window that nobody can see.
        if (OperatingSystem.IsLinux())
        {
            var hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        }

        SDL_SetHint(SDL_HINT_APP_NAME, "Piltor");
        SDL_SetHint(SDL_HINT_APP_ID, "piltor");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw NoDisplay();
    }

    static NoDisplayException NoDisplay() => new(SDL_GetError());
}
