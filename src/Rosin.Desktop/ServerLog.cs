using Microsoft.Extensions.Logging;

namespace Rosin.Desktop;

/// <summary>
/// Puts the warnings and errors of the game's own server into the game's log, and so into rosin.log. A fault that recurs,
/// as one does at every sign-in, is written a few times a minute at most; the next line that gets through says how many
/// like it were left out.
/// </summary>
public sealed class ServerLog(TimeProvider time) : ILoggerProvider
{
    /// <summary>How many lines of one kind get through in a <see cref="Window"/>.</summary>
    public const int LinesPerWindow = 3;

    public static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    private readonly Lock gate = new();
    private readonly Dictionary<string, Tally> tallies = [];

    public ILogger CreateLogger(string categoryName) => new Writer(this, categoryName);

    public void Dispose()
    {
    }

    /// <summary>The text to log, or null while lines of this kind are held back.</summary>
    private string? Pass(string kind, string message)
    {
        lock (gate)
        {
            DateTimeOffset now = time.GetUtcNow();
            if (tallies.Count > 1000)
            {
                tallies.Clear();
            }

            if (!tallies.TryGetValue(kind, out Tally? tally) || now - tally.Start >= Window)
            {
                int left = tally?.Held ?? 0;
                tallies[kind] = new Tally { Start = now, Passed = 1 };
                return left > 0 ? $"{message} ({left} more like it were left out)" : message;
            }

            if (tally.Passed < LinesPerWindow)
            {
                tally.Passed++;
                return message;
            }

            tally.Held++;
            return null;
        }
    }

    private sealed class Tally
    {
        public DateTimeOffset Start { get; init; }

        public int Passed { get; set; }

        public int Held { get; set; }
    }

    private sealed class Writer(ServerLog owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel))
            {
                return;
            }

            // Lines of one kind share their template, whatever the values in them.
            string template = state is IReadOnlyList<KeyValuePair<string, object?>> values
                && values.FirstOrDefault(pair => pair.Key == "{OriginalFormat}").Value is string format ? format : formatter(state, exception);
            string? message = owner.Pass(category + "|" + template, $"Server ({category}): {formatter(state, exception)}"
                + (exception is null ? "" : $" ({exception.GetType().Name}: {exception.Message})"));
            if (message == null)
            {
                return;
            }

            if (logLevel >= LogLevel.Error)
            {
                Engine.Log.Error(message + (exception is null ? "" : "\n" + exception));
            }
            else
            {
                Engine.Log.Warning(message);
            }
        }
    }
}
