using System.Security.Cryptography;
using System.Text;
using Piltor.Platform.Notifications;

namespace Piltor.Platform;

public static class PlatformServices
{
    internal static PlatformOptions Options => Run.Service<PlatformOptions>();

    /// <summary>Gives a run its network, its saved values and its notifications, and makes it current.</summary>
    public static void Install(Run run, PlatformOptions options)
    {
        run.MakeCurrent().Provide(options);
        LocalNotifications.Watch();
    }

    /// <summary>The path of a file that belongs to the run's server.</summary>
    internal static string SavePath(string name)
    {
        // Hashed, because an address does not make a safe folder name.
        var server = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Options.ServerKey)), 0, 8);
        return Path.Combine(Options.DataDirectory, "saves", server, name);
    }
}
