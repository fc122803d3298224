namespace Piltor.Engine;

public enum LogType { Log, Warning, Error, Exception }

public sealed record LogEntry(LogType Type, string Message, string StackTrace, bool IsNotice = false);

public static class Log
{
    static readonly RunLocal<Action<LogEntry>?> listeners = new();
    static readonly RunLocal<bool> writing = new();

    public static event Action<LogEntry> Written
    {
        add => listeners.Value += value;
        remove => listeners.Value -= value;
    }

    public static void Info(string message) => Write(new(LogType.Log, message, ""));

    public static void Warning(string message) => Write(new(LogType.Warning, message, ""));

    public static void Error(string message) => Write(new(LogType.Error, message, ""));

    /// <summary>An entry of error level that tells of no fault. It is reported, but kept from the player.</summary>
    public static void Notice(string message) => Write(new(LogType.Error, message, "", IsNotice: true));

    public static void Exception(Exception error) =>
        Write(new(LogType.Exception, $"{error.GetType().Name}: {error.Message}", error.StackTrace ?? ""));

    /// <summary>Runs a callback whose failure must not end the frame.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }

    static void Write(LogEntry entry)
    {
        // A listener that logs would otherwise call itself without end.
        if (writing.Value)
            return;

        writing.Value = true;
        try
        {
            listeners.Value?.Invoke(entry);
        }
        finally
        {
            writing.Value = false;
        }
    }
}
