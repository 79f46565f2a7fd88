/*
 * Each operation enlists itself in Pending when constructed. AdvanceAll then polls IsReady, and
 * once it holds runs Finish, settles the awaiters and raises Completed. Subclasses vary only those
 * two steps.
 */
using System.Runtime.CompilerServices;

namespace Rosin.Engine;

/// <summary>Work that the loop finishes at the start of a later frame. A routine can yield it and a method can await it.</summary>
public class Operation
{
    private static readonly List<Operation> Pending = [];

    private readonly TaskCompletionSource completion = new();

    internal Operation()
    {
        lock (Pending)
        {
            Pending.Add(this);
        }
    }

    public event Action<Operation>? Completed;

    public virtual bool IsDone => completion.Task.IsCompleted;

    public float Progress { get; private protected set; }

    public TaskAwaiter GetAwaiter() => completion.Task.GetAwaiter();

    internal static void AdvanceAll()
    {
        Operation[] operations;
        lock (Pending)
        {
            Pending.RemoveAll(static operation => operation.completion.Task.IsCompleted);
            // Hooks and handlers may construct further operations, which add to Pending, so the
            // loop walks a copy and newcomers wait for the next pass.
            operations = [.. Pending];
        }

        foreach (Operation operation in operations)
        {
            Log.Guard(operation.Advance);
        }
    }

    private protected virtual bool IsReady() => true;

    private protected virtual void Finish()
    {
    }

    private void Advance()
    {
        if (!IsReady())
        {
            return;
        }

        Log.Guard(Finish);
        // Set before the result, since awaiting code may run inside SetResult and should read full
        // progress.
        Progress = 1;
        completion.SetResult();
        Completed?.Invoke(this);
    }
}
