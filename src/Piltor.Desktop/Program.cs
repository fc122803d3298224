using Piltor.Desktop.Launching;
using Piltor.Desktop.Windowing;
using Piltor.Game;
using Piltor.Game.Core.Settings;
using Piltor.Platform;

try
{
    var (settings, server, data) = LaunchOptions.Parse(args);

    // Declared before the window, so that it is still there while the game ends.
    EmbeddedServer? embedded = null;
    try
    {
        using var window = new GameWindow();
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
