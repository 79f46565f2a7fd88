using Microsoft.Extensions.Logging;

namespace Rosin.Server.Transport;

/// <summary>
/// A log that writes at most so many lines of each kind (each message template) in a window of time, and counts the rest: the
/// first line of a kind in a new window, or <see cref="Flush"/>, says how many of that kind were dropped. Whatever one peer
/// sends, its lines stay few. The kinds it tells apart are bounded; beyond them, lines are counted under one kind.
/// </summary>
public sealed class ThrottledLog(ILogger inner, TimeProvider time, int linesPerKind, TimeSpan window) : ILogger
{
    private const int MaxKinds = 64;
    private const string OtherKind = "(other lines)";

    private readonly Dictionary<string, Kind> kinds = [];
    private readonly Lock gate = new();

    /// <summary>What one connection may write: twenty lines of a kind a minute.</summary>
    public static ThrottledLog PerConnection(ILogger inner, TimeProvider time) => new(inner, time, 20, TimeSpan.FromMinutes(1));

    /// <summary>What one door, all its connections together, may write: two hundred lines of a kind a minute.</summary>
    public static ThrottledLog PerDoor(ILogger inner, TimeProvider time) => new(inner, time, 200, TimeSpan.FromMinutes(1));

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => inner.BeginScope(state);

    public bool IsEnabled(LogLevel logLevel) => inner.IsEnabled(logLevel);

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!inner.IsEnabled(logLevel))
        {
            return;
        }

        string name = KindOf(state);
        long dropped;
        lock (gate)
        {
            DateTimeOffset now = time.GetUtcNow();
            if (!kinds.TryGetValue(name, out Kind? kind))
            {
                if (kinds.Count >= MaxKinds)
                {
                    name = OtherKind;
                }

                if (!kinds.TryGetValue(name, out kind))
                {
                    kinds[name] = kind = new Kind { Start = now };
                }
            }

            dropped = 0;
            if (now - kind.Start >= window)
            {
                dropped = kind.Dropped;
                kind.Start = now;
                kind.Written = 0;
                kind.Dropped = 0;
            }

            if (kind.Written >= linesPerKind)
            {
                kind.Dropped++;
                return;
            }

            kind.Written++;
        }

        if (dropped > 0)
        {
            Dropped(name, dropped);
        }

        inner.Log(logLevel, eventId, state, exception, formatter);
    }

    /// <summary>Says what was dropped and not yet told, as when the connection closes.</summary>
    public void Flush()
    {
        List<(string Name, long Count)> untold = [];
        lock (gate)
        {
            foreach ((string name, Kind kind) in kinds)
            {
                if (kind.Dropped > 0)
                {
                    untold.Add((name, kind.Dropped));
                    kind.Dropped = 0;
                }
            }
        }

        untold.ForEach(each => Dropped(each.Name, each.Count));
    }

    private void Dropped(string name, long count) =>
        inner.LogWarning("{Count} more lines like \"{Kind}\" were dropped", count, LogText.Clean(name));

    private static string KindOf<TState>(TState state)
    {
        if (state is IReadOnlyList<KeyValuePair<string, object?>> values)
        {
            foreach (KeyValuePair<string, object?> value in values)
            {
                if (value.Key == "{OriginalFormat}" && value.Value is string template)
                {
                    return template;
                }
            }
        }

        return OtherKind;
    }

    private sealed class Kind
    {
        public DateTimeOffset Start { get; set; }

        public int Written { get; set; }

        public long Dropped { get; set; }
    }
}
