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

    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    /// <remarks>
    /// What is handed back completes on the worker, which there and then hands each await of it to the frames' queue; only
    /// after that does the tracked run end. So a host on virtual time that waits for the run finds the await queued by the
    /// next frame, however late the worker's thread is given the core back.
    /// </remarks>
    public static Task<T> Run<T>(Func<T> work)
    {
        var result = new TaskCompletionSource<T>();
        Track(Task.Run(() =>
        {
            try
            {
                result.SetResult(work());
            }
            catch (OperationCanceledException canceled)
            {
                result.SetCanceled(canceled.CancellationToken);
            }
            catch (Exception failure)
            {
                result.SetException(failure);
            }
        }));
        return result.Task;
    }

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
