using System.Collections.Concurrent;

namespace Rosin.Engine;

/// <summary>Brings awaits and work from other threads back to the thread that runs the frames.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Pending = [];

    internal static SynchronizationContext Context { get; } = new FrameContext();

    public static void Post(Action action) => Pending.Enqueue(action);

    internal static void RunPending()
    {
        for (int left = Pending.Count; left > 0 && Pending.TryDequeue(out Action? action); left--)
        {
            Log.Guard(action);
        }
    }

    private sealed class FrameContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => MainThread.Post(() => d(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}

/// <summary>Work on other threads. A host on virtual time lets it finish between frames, so that a run can be repeated.</summary>
public static class Background
{
    private static readonly List<Task> Running = [];

    public static Task Run(Action work) => Track(Task.Run(work));

    public static Task<T> Run<T>(Func<T> work) => Track(Task.Run(work));

    internal static void WaitForAll()
    {
        Task[] tasks;
        lock (Running)
        {
            tasks = [.. Running];
            Running.Clear();
        }

        foreach (Task task in tasks)
        {
            // A failure belongs to whoever awaits the task.
            task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        }
    }

    private static T Track<T>(T task) where T : Task
    {
        lock (Running)
        {
            Running.RemoveAll(static other => other.IsCompleted);
            Running.Add(task);
        }

        return task;
    }
}
