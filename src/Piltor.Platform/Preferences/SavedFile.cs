using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Microsoft.Win32.SafeHandles;
using Newtonsoft.Json;

namespace Piltor.Platform.Preferences;

/// <summary>
/// A file that only its owner can read, and that is replaced whole or not at all. Trouble with it is logged, and
/// the game goes on with what it has in memory.
/// </summary>
sealed class SavedFile(string path)
{
    bool isInTheWay;

    /// <summary>What the file holds; none if it is missing, or was unreadable and has been set aside.</summary>
    public T? Read<T>(Func<byte[], T?> parse) where T : class
    {
        if (!Path.Exists(path))
            return null;

        try
        {
            return parse(File.ReadAllBytes(path)) ?? throw new FormatException("It holds nothing of use.");
        }
        catch (Exception error)
            when (IsDiskTrouble(error) || error is JsonException or FormatException or CryptographicException)
        {
            SetAside(error);
            return null;
        }
    }

    public void Write(byte[] bytes)
    {
        if (isInTheWay)
            return;

        var draft = $"{path}.{Environment.ProcessId}.new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        try
        {
            var folder = Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(draft, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
            Flush(folder);
        }
        catch (Exception error) when (IsDiskTrouble(error))
        {
            Log.Error($"Could not save {Path.GetFileName(path)}: {error.Message}");
        }
    }

    void SetAside(Exception reason)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.unreadable-{n}").First(p => !Path.Exists(p));
        try
        {
            File.Move(path, aside);
            Log.Warning($"An unreadable file is kept as {aside}: {reason.Message}");
        }
        catch (Exception error) when (IsDiskTrouble(error))
        {
            isInTheWay = true;
            Log.Error($"{Path.GetFileName(path)} can be neither read nor moved, and is not saved: {error.Message}");
        }
    }

    static bool IsDiskTrouble(Exception error) => error is IOException or UnauthorizedAccessException;

    // A rename outlasts a power cut only once its folder is on disk, and the framework will not open a folder.
    static void Flush(DirectoryInfo folder)
    {
        if (OperatingSystem.IsWindows())
            return;

        using var handle = new SafeFileHandle(Open(folder.FullName, flags: 0), ownsHandle: true);
        if (!handle.IsInvalid)
            RandomAccess.FlushToDisk(handle);
    }

    [DllImport("libc", EntryPoint = "open")]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
