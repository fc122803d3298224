using SkiaSharp;

namespace Piltor.Desktop.Windowing;

/// <summary>Draws with the processor and copies the picture to the window, for machines without OpenGL.</summary>
sealed unsafe class SoftwareDisplay(SDL_Window* window) : Display(window)
{
    SDL_Surface* picture;
    SKSurface? surface;

    public static SoftwareDisplay? TryOpen(string title)
    {
        // Or SDL would look for OpenGL once more, and replace the window to do so.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        var window = CreateWindow(title);
        return window is null ? null : new(window);
    }

    public override void Dispose()
    {
        DropSurface();
        base.Dispose();
    }

    protected override void Show(Painting paint, int width, int height)
    {
        if (surface is null || picture->w != width || picture->h != height)
        {
            DropSurface();
            picture = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            surface = SKSurface.Create(new(width, height, SKColorType.Bgra8888), picture->pixels, picture->pitch);
        }

        paint(surface.Canvas, width, height);
        SDL_BlitSurface(picture, null, SDL_GetWindowSurface(Window), null);
        SDL_UpdateWindowSurface(Window);
    }

    void DropSurface()
    {
        surface?.Dispose();
        SDL_DestroySurface(picture);
    }
}
