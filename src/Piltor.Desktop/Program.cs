using Piltor.Desktop.Launching;
using Piltor.Desktop.Windowing;
using Piltor.Game;
using Piltor.Game.Core.Settings;
using Piltor.Platform;

try
{
    // The settings are read while the window opens.
    var options = LaunchOptions.ParseAsync(args);

    // Declared before the window, so that it is still there while the game ends.
    EmbeddedServer? embedded = null;
    try
    {
        using var window = OpenWindow(options);
        var (settings, server, data) = options.GetAwaiter().GetResult();
        embedded = server is null ? new(Path.Combine(data, "embedded"), new(settings.Server)) : null;
        GameSettings.Current = settings;
        PlatformServices.Install(window.Run, new()
        {
            DataDirectory = data,
            ServerKey = server?.AbsoluteUri ?? "embedded",
            WrapHttp = embedded is null ? null : embedded.Wrap,
        });
        PiltorGame.Start();
        window.Play();
        return 0;
    }
    finally
    {
        embedded?.Dispose();
    }
}
catch (Exception error) when (error is UsageException or NoDisplayException)
{
    Console.Error.WriteLine(error.Message);
    return error is UsageException ? 2 : 1;
}

// A bad setting is told before a missing display, as it would be without one.
static GameWindow OpenWindow(Task<LaunchOptions> options)
{
    try
    {
        return new GameWindow(Path.Combine(AppContext.BaseDirectory, "assets", "Launch.png"));
    }
    catch (NoDisplayException)
    {
        options.GetAwaiter().GetResult();
        throw;
    }
}
