/*
 * Keeps the latest log lines of warning level or above in one queue, which the loggers of all
 * categories share through their owner.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Rosin.Dev;

/// <summary>The server's last warnings and errors, which tell why it refused what the game asked.</summary>
public sealed class ServerNotes : ILoggerProvider
{
    private const int Kept = 8;

    private readonly ConcurrentQueue<string> lines = new();

    /// <summary>
    /// Oldest first; enumerating the queue takes a snapshot, so lines may be added meanwhile.
    /// </summary>
    public IEnumerable<string> Last => lines;

    public ILogger CreateLogger(string categoryName) => new Writer(this);

    public void Dispose()
    {
    }

    private void Keep(string line)
    {
        // Added before trimming, so the queue can briefly hold one more than Kept, or several more
        // when threads log at once.
        lines.Enqueue(line);
        while (lines.Count > Kept && lines.TryDequeue(out _))
        {
        }
    }

    private sealed class Writer(ServerNotes owner) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel))
            {
                owner.Keep($"{logLevel}: {formatter(state, exception)}");
            }
        }
    }
}
