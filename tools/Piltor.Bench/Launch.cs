using System.Diagnostics;
using System.Globalization;

namespace Piltor.Bench;

/// <summary>A program started on the bench's screen, watched from outside. Disposing ends it.</summary>
sealed class Launch : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly Process process;
    readonly Stopwatch clock;

    /// <param name="program">A .NET program, which is started as a player would start it.</param>
    public Launch(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [program, .. arguments]) { RedirectStandardOutput = true };
        clock = Stopwatch.StartNew();
        process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
    }

    public static string Bench => typeof(Launch).Assembly.Location;

    /// <summary>The game as it is built, beside the bench.</summary>
    public static string Game =>
        Path.Combine(Path.GetDirectoryName(Bench)!, "..", "..", "Piltor.Desktop", "release", "piltor.dll");

    /// <summary>Its peak resident memory so far, in megabytes.</summary>
    public double PeakMegabytes => File.ReadLines($"/proc/{process.Id}/status")
        .Where(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
        .Select(line => double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1],
            CultureInfo.InvariantCulture) / 1024)
        .Single();

    /// <summary>Milliseconds from the start to the first pixel that it drew on the screen.</summary>
    /// <param name="before">What the screen showed before it started.</param>
    public double UntilFirstFrame(ScreenWatch screen, uint[] before)
    {
        while (screen.Read().SequenceEqual(before))
        {
            if (process.HasExited || clock.Elapsed > Patience)
                throw new InvalidOperationException("The program drew nothing.");
            Thread.Sleep(1);
        }

        return clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>Waits for the program to print a line that starts so.</summary>
    public void UntilItSays(string word)
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(word, StringComparison.Ordinal))
                return;
        }

        throw new InvalidOperationException($"The program ended without saying '{word}'.");
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }
}
