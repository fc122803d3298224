using System.ComponentModel;
using System.Diagnostics;

namespace Piltor.Desktop.Windowing;

/// <summary>The desktop's own opener of web addresses on Linux, which says by its exit status whether it found one.</summary>
public static class Browser
{
    /// <summary>Answers, once the opener has ended, whether it showed the address.</summary>
    /// <param name="opener">The program to run; the desktop's own unless a test gives another.</param>
    public static async Task<bool> Open(Uri address, string opener = "xdg-open")
    {
        // The address goes as one argument of its own, never through a shell.
        var start = new ProcessStartInfo(opener) { UseShellExecute = false, ArgumentList = { address.AbsoluteUri } };
        try
        {
            using var process = Process.Start(start);
            if (process is null)
                return false;

            await process.WaitForExitAsync().ConfigureAwait(false);
            return process.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
