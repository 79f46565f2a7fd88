/*
 * Merges two sources into one bounded queue: the engine's log event, which the constructor
 * subscribes to, and the server's logger, for which one instance is both provider and logger. Both
 * end in Add, which stamps the time, and ToString gives the lines out. Dispose has to run, or the
 * static event goes on feeding this instance.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Rosin.Tests;

/// <summary>
/// The last lines that the game and its server logged, in the order they came: what a road that stalled was waiting for.
/// </summary>
internal sealed class RoadLog : ILoggerProvider, ILogger
{
    private const int Kept = 60;

    private readonly ConcurrentQueue<string> lines = new();

    public RoadLog() => Rosin.Engine.Log.Received += Keep;

    public override string ToString() => string.Join('\n', lines);

    public void Dispose() => Rosin.Engine.Log.Received -= Keep;

    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
        {
            Add($"server {logLevel}: {formatter(state, exception)}");
        }
    }

    private void Keep(LogEntry entry) => Add($"game {entry.Kind}: {entry.Message}");

    private void Add(string line)
    {
        lines.Enqueue($"[{Clock.Elapsed.TotalSeconds:F2} s] {line}");
        // With 61 lines the oldest goes; threads adding at once may briefly leave a few more or
        // fewer than 60.
        while (lines.Count > Kept && lines.TryDequeue(out _))
        {
        }
    }
}
