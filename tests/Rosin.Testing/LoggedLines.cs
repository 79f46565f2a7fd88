using System.Collections.Concurrent;
using Rosin.Engine;

namespace Rosin.Testing;

/// <summary>
/// What the game logs while this is held, from whatever thread: the log is raised on the thread that logs, and the game logs
/// from its sockets' and background work too. Each read is a copy, so that a line logged meanwhile cannot break a check that
/// goes through them.
/// </summary>
public sealed class LoggedLines : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> entries = new();

    public LoggedLines() => Log.Received += entries.Enqueue;

    public IReadOnlyList<LogEntry> Entries => [.. entries];

    public IReadOnlyList<string> Messages => [.. entries.Select(entry => entry.Message)];

    public void Dispose() => Log.Received -= entries.Enqueue;
}
