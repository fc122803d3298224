using SkiaSharp;

namespace Piltor.Desktop.Windowing;

/// <summary>
/// A run in a native window. Making one opens the window and makes the run current: define and load scenes,
/// then <see cref="Play"/>. It belongs to the main thread.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    readonly Display display;
    readonly InputTranslator input;
    readonly Speaker? speaker;
    readonly FramePacer pacer = new();
    readonly Letterbox letterbox = new();
    readonly Painting drawFrame;
    bool closed;
    bool minimised;

    /// <param name="launchPicture">
    /// A PNG of the whole screen, shown the moment the window opens, while the first scene is made ready.
    /// </param>
    /// <exception cref="NoDisplayException" />
    public GameWindow(string? launchPicture = null)
    {
        // Decoded while the window opens.
        var picture = launchPicture is null ? null : Task.Run(() => Decode(launchPicture));
        var icon = DrawIcon();
        drawFrame = DrawFrame;
        display = Display.Open("پیلتور");
        if (picture?.Result is { } image)
            ShowAtOnce(image);
        Run = new Run(new RunOptions { Shell = new DesktopShell(display.Window) });
        Log.Written += Report;
        input = new(Run.Input, display);
        speaker = Speaker.TryOpen(Sound.Mixer);
        SetIconWhenReady(icon);
    }

    public Run Run { get; }

    /// <summary>Plays until the window is closed or the game quits.</summary>
    public void Play()
    {
        while (!closed && !Run.QuitRequested)
            PlayFrame();
    }

    /// <summary>Waits for the next frame's turn, then takes input, plays the frame and shows it.</summary>
    public void PlayFrame()
    {
        Run.MakeCurrent();
        PlayFrame(pacer.Wait(App.TargetFrameRate, display.RefreshRate));
    }

    /// <summary>Plays and shows a frame of this length at once.</summary>
    public void PlayFrame(float seconds)
    {
        Run.MakeCurrent();
        TakeEvents();
        Run.Tick(seconds);
        display.VSync = App.VSync;
        display.KeepAwake = App.KeepScreenAwake;
        Show(drawFrame);
    }

    public void Dispose()
    {
        speaker?.Dispose();
        Run.Dispose();
        display.Dispose();
        letterbox.Dispose();
    }

    internal void Show(Painting paint) => display.Show(paint);

    // Without its picture the window stays dark until the first frame, as any window would.
    static SKImage? Decode(string file)
    {
        using var data = File.Exists(file) ? SKData.Create(file) : null;
        using var encoded = data is null ? null : SKImage.FromEncodedData(data);
        return encoded?.ToRasterImage(ensurePixelData: true);
    }

    void ShowAtOnce(SKImage picture)
    {
        using (picture)
            display.Show((canvas, width, height) =>
            {
                Screen.DrawStill(canvas, width, height, picture);
                letterbox.Draw(canvas, width, height);
            });
    }

    void DrawFrame(SKCanvas canvas, int width, int height)
    {
        Screen.Draw(canvas, width, height);
        letterbox.Draw(canvas, width, height);
    }

    // Vector art is slow to rasterise for the first time, so the icon is drawn on a worker while the window opens
    // and the first scene is built, which then finds that first time behind it.
    static Task<SKImage> DrawIcon() =>
        Task.Run(() => Sprite.Read(Path.Combine(AppContext.BaseDirectory, "assets", "Sprites", "Icon.svg")).ToImage());

    void SetIconWhenReady(Task<SKImage> icon) => Run.Inbox.When(icon, made =>
    {
        if (made.IsCompletedSuccessfully)
            display.SetIcon(made.Result);
        else
            Log.Warning($"The window has no icon: {made.Exception?.InnerException?.Message}");
    });

    static void Report(LogEntry entry)
    {
        if (entry is { Type: not LogType.Log, IsNotice: false })
            Console.Error.WriteLine($"{entry.Type}: {entry.Message}\n{entry.StackTrace}".TrimEnd());
    }

    // Like an app in the background, a minimised game plays no frames: it sleeps here.
    void TakeEvents()
    {
        SDL_Event next;
        while (!closed && (minimised ? SDL_WaitEvent(&next) : SDL_PollEvent(&next)))
        {
            switch (next.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    closed = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    SetMinimised(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    SetMinimised(false);
                    break;
                default:
                    input.Take(next);
                    break;
            }
        }
    }

    void SetMinimised(bool value)
    {
        if (minimised == value)
            return;

        minimised = value;
        speaker?.SetPaused(value);
        Run.SetPaused(value);
    }
}
