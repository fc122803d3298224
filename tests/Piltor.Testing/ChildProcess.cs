using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Piltor.Testing;

/// <summary>A program that a test has started, and what it prints. Disposing ends it.</summary>
public sealed class ChildProcess : IDisposable
{
    // Only ever used up by a failing test, so it can allow for a very busy machine.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly Process process;
    readonly BlockingCollection<string> output = [];
    readonly ConcurrentQueue<string> errors = [];

    /// <param name="display">The X display to use; none to have no display at all.</param>
    public ChildProcess(string? display, string program, params string[] arguments)
    {
        process = new()
        {
            StartInfo = new(program, arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                StandardOutputEncoding = Encoding.UTF8,
                Environment =
                {
                    ["DISPLAY"] = display,
                    ["WAYLAND_DISPLAY"] = null,
                    ["XMODIFIERS"] = null,
                    ["SDL_VIDEO_DRIVER"] = null,
                    // Left to find out for itself that a machine without a sound card has none.
                    ["SDL_AUDIO_DRIVER"] = null,
                    ["LC_ALL"] = "C.UTF-8",
                },
            },
        };
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is null)
                output.CompleteAdding();
            else
                output.Add(line.Data);
        };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                errors.Enqueue(line.Data);
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IEnumerable<string> Errors => errors;

    /// <summary>The lines that have been printed and not yet read.</summary>
    public IEnumerable<string> Unread => output;

    /// <summary>Starts one of the assemblies that lie beside the tests.</summary>
    public static ChildProcess Dotnet(string? display, string assembly, params string[] arguments) =>
        new(display, "dotnet", [Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), .. arguments]);

    public string ReadLine() => output.TryTake(out var line, Patience) ? line : throw Failure("printed no more");

    /// <summary>Waits for a line, and returns those that came before it.</summary>
    public List<string> ReadUntil(string expected)
    {
        List<string> before = [];
        while (output.TryTake(out var line, Patience))
        {
            if (line == expected)
                return before;
            before.Add(line);
        }

        throw Failure($"printed [{string.Join(", ", before)}] but not '{expected}'");
    }

    public int WaitForExit()
    {
        if (!process.WaitForExit(Patience))
            throw Failure("did not end");

        // Only the wait without a limit also waits for the last of the output.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Asks the program to end, as a service manager does: SIGTERM.</summary>
    public void Terminate()
    {
        if (kill(process.Id, 15) != 0)
            throw Failure($"cannot be signalled: error {Marshal.GetLastPInvokeError()}");
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    InvalidOperationException Failure(string what) =>
        new($"{process.StartInfo.FileName} {what}.\n{string.Join('\n', errors)}");

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);
}
