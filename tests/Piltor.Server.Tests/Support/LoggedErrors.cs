/*
 * Serves as both the logging provider and the single logger it hands out, so entries from all
 * categories end up in one list. Threads may log at once, so that list is only touched under its
 * own lock.
 */
using Microsoft.Extensions.Logging;

namespace Piltor.Server.Tests.Support;

/// <summary>Keeps whatever a server logs as an error, or worse.</summary>
sealed class LoggedErrors : ILoggerProvider, ILogger
{
    readonly List<string> lines = [];

    public IReadOnlyList<string> Lines
    {
        get
        {
            // Copied under the lock, so a caller can enumerate the result while logging goes on.
            lock (lines)
                return [.. lines];
        }
    }

    public ILogger CreateLogger(string categoryName) => this;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Error;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;
        lock (lines)
            lines.Add($"{formatter(state, exception)} {exception}");
    }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Dispose()
    {
    }
}
