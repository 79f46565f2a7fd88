namespace Rosin.Engine;

/// <summary>The one source of wall-clock time, real or virtual as the host chooses.</summary>
public static class Clock
{
    private static readonly PriorityQueue<TaskCompletionSource, (TimeSpan Due, long Order)> Delays = new();
    private static long origin;
    private static long delayCount;

#pragma warning disable RS0030 // The one place that may name the system's clock.
    static Clock() => Use(TimeProvider.System);
#pragma warning restore RS0030

    public static TimeProvider Provider { get; private set; } = null!;

    public static DateTime Now => Provider.GetLocalNow().DateTime;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>Since the clock was set. Never goes back, whatever happens to the date.</summary>
    public static TimeSpan Elapsed => Provider.GetElapsedTime(origin);

    /// <summary>Completes on the main thread, in the first frame after the span.</summary>
    public static Task Delay(int milliseconds, CancellationToken token = default)
    {
        var delay = new TaskCompletionSource();
        lock (Delays)
        {
            Delays.Enqueue(delay, (Elapsed + TimeSpan.FromMilliseconds(milliseconds), delayCount++));
        }

        return delay.Task.WaitAsync(token);
    }

    internal static void Use(TimeProvider provider) => (Provider, origin) = (provider, provider.GetTimestamp());

    internal static void CompleteDueDelays()
    {
        // Taken a batch at a time, so that a thousand waiters cost one turn of the lock, not one each; a delay that a
        // continuation starts and that is already due is taken in the next batch, as before.
        // The batch is made only once a delay is due: most frames have none.
        List<TaskCompletionSource>? due = null;
        while (TakeDue(ref due))
        {
            foreach (TaskCompletionSource delay in due)
            {
                delay.SetResult();
            }

            due.Clear();
        }
    }

    private static bool TakeDue([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] ref List<TaskCompletionSource>? due)
    {
        lock (Delays)
        {
            TimeSpan now = Elapsed;
            while (Delays.TryPeek(out _, out var next) && next.Due < now)
            {
                (due ??= []).Add(Delays.Dequeue());
            }
        }

        return due is { Count: > 0 };
    }
}
