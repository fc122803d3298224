/*
 * TryOpen builds the window, the OpenGL context and Skia's context in that order; if one fails, it
 * destroys those already made and returns null, and Display.Open turns to SoftwareDisplay. Show
 * then paints on a surface wrapped around the window's own framebuffer, kept from frame to frame
 * until the size in pixels changes. Dispose takes everything down in reverse.
 */
using SkiaSharp;

namespace Piltor.Desktop.Windowing;

/// <summary>Draws with the graphics card, straight into the window.</summary>
sealed unsafe class GlDisplay(SDL_Window* window, SDL_GLContextState* gl, GRContext context) : Display(window)
{
    const int StencilBits = 8;
    const long TextureBudget = 512L << 20;

    GRBackendRenderTarget? target;
    SKSurface? surface;
    /// <summary>
    /// Null until first set, so the first assignment reaches SDL even when it is false.
    /// </summary>
    bool? vSync;

    public override bool VSync
    {
        get => vSync == true;
        set
        {
            if (vSync != value)
                SDL_GL_SetSwapInterval(value ? 1 : 0);
            vSync = value;
        }
    }

    public static GlDisplay? TryOpen(string title)
    {
        // SDL reads this when it makes the window, so it has to come before CreateWindow.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        var window = CreateWindow(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
            return null;

        var gl = SDL_GL_CreateContext(window);
        if (gl is not null)
        {
            using var functions = GRGlInterface.CreateOpenGl(FindFunction);
            if (functions is not null && GRContext.CreateGl(functions) is { } context)
            {
                context.SetResourceCacheLimit(TextureBudget);
                return new(window, gl, context);
            }

            SDL_GL_DestroyContext(gl);
        }

        SDL_DestroyWindow(window);
        return null;
    }

    public override void Dispose()
    {
        // Skia's objects go first, since freeing them needs the GL context.
        DropSurface();
        context.Dispose();
        SDL_GL_DestroyContext(gl);
        base.Dispose();
    }

    protected override void Show(Painting paint, int width, int height)
    {
        if (surface is null || target?.Size != new SKSizeI(width, height))
        {
            DropSurface();
            // Framebuffer 0 is the window's own, and GL counts its rows from the bottom.
            var buffer = new GRGlFramebufferInfo(fboId: 0, SKColorType.Rgba8888.ToGlSizedFormat());
            target = new(width, height, sampleCount: 0, StencilBits, buffer);
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        paint(surface.Canvas, width, height);
        // Skia queues its drawing, which would miss the swap if not flushed.
        context.Flush();
        SDL_GL_SwapWindow(Window);
    }

    // GLX answers any name with an address, and Skia would then call EGL functions that do not exist.
    static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    void DropSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
