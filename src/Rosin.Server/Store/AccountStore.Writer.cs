using Microsoft.Data.Sqlite;

namespace Rosin.Server.Store;

/// <summary>
/// The one writing connection and its thread. Requests that arrive while a commit is on its way to the disk wait together, and the
/// next commit takes them all: each runs inside a savepoint of its own, so that one that throws is rolled back alone and the others
/// of its group still commit. A request hears of its result only once its group is on disk.
/// </summary>
public sealed partial class AccountStore
{
    /// <summary>How many requests one commit takes at most, so that a long queue is not held back behind one huge group.</summary>
    private const int LargestGroup = 512;

    private readonly Lock queueGate = new();
    private readonly SemaphoreSlim queued = new(0);
    private List<PendingWrite> waiting = [];
    private List<PendingWrite> taking = [];
    private Thread? writerThread;
    private volatile bool closing;

    /// <summary>Commits since the store opened, and the requests that they carried: their ratio is the size of a group.</summary>
    public long Commits => Interlocked.Read(ref commits);

    public long CommittedWrites => Interlocked.Read(ref committedWrites);

    /// <summary>The requests waiting for the writer's next group.</summary>
    internal int QueuedWrites
    {
        get
        {
            lock (queueGate)
            {
                return waiting.Count;
            }
        }
    }

    private long commits;
    private long committedWrites;

    /// <summary>
    /// Runs <paramref name="work"/> in the store's write transaction, and returns once that transaction is on disk. A throw from
    /// <paramref name="work"/> undoes only its own changes and comes back out of this call; nothing of it is kept.
    /// </summary>
    public Task<T> WriteAsync<T>(Func<SqliteTransaction, T> work, CancellationToken token = default)
    {
        var pending = new PendingWrite<T>(work, token);
        lock (queueGate)
        {
            if (closing)
            {
                return Task.FromException<T>(new ObjectDisposedException(nameof(AccountStore), "The store is closed."));
            }

            waiting.Add(pending);
        }

        queued.Release();
        return pending.Task;
    }

    private void StartWriter()
    {
        writerThread = new Thread(WriteGroups) { IsBackground = true, Name = "Account store writer" };
        writerThread.Start();
    }

    /// <summary>Lets the queued requests finish and stops the writer.</summary>
    private void StopWriter()
    {
        lock (queueGate)
        {
            closing = true;
        }

        queued.Release();
        writerThread?.Join();
    }

    private void WriteGroups()
    {
        savedInGroup = [];
        while (true)
        {
            queued.Wait();
            List<PendingWrite> group;
            lock (queueGate)
            {
                if (waiting.Count == 0)
                {
                    if (closing)
                    {
                        return;
                    }

                    continue;
                }

                // The two lists trade places, so that requests go on arriving while this group is written.
                (group, waiting, taking) = (waiting, taking, waiting);
                if (group.Count > LargestGroup)
                {
                    waiting.AddRange(group.Skip(LargestGroup));
                    group.RemoveRange(LargestGroup, group.Count - LargestGroup);
                    queued.Release();
                }
            }

            try
            {
                Commit(group);
            }
            catch (Exception failure)
            {
                // Whatever went wrong outside a request, the writer lives on; nobody of this group was acknowledged.
                Log?.Failed(failure);
                Fail(group, failure);
            }

            group.Clear();
        }
    }

    private void Commit(List<PendingWrite> group)
    {
        try
        {
            CommitGroup(group);
        }
        finally
        {
            GroupWritten();
        }
    }

    private void CommitGroup(List<PendingWrite> group)
    {
        var done = new List<PendingWrite>(group.Count);
        SqliteTransaction transaction;
        try
        {
            transaction = writing.BeginTransaction(deferred: false);
        }
        catch (Exception failure)
        {
            Fail(group, failure);
            return;
        }

        using (transaction)
        {
            for (int index = 0; index < group.Count; index++)
            {
                PendingWrite pending = group[index];
                if (pending.IsCancelled)
                {
                    pending.Cancel();
                    continue;
                }

                transaction.Save("request");
                try
                {
                    pending.Run(transaction);
                    transaction.Release("request");
                    done.Add(pending);
                }
                catch (Exception failure)
                {
                    if (!RollBackRequest(transaction))
                    {
                        // The transaction went with the request that broke it, and nothing of the group was written. The
                        // others go again, once, in the next group; a second loss is the database's fault, not theirs.
                        Log?.Failed(failure);
                        pending.Fail(Translated(failure));
                        Again([.. done, .. group.Skip(index + 1)], failure);
                        return;
                    }

                    pending.Fail(Translated(failure));
                }
            }

            try
            {
                transaction.Commit();
            }
            catch (Exception failure)
            {
                Log?.Failed(failure);
                Fail(done, failure);
                return;
            }
        }

        Interlocked.Increment(ref commits);
        Interlocked.Add(ref committedWrites, done.Count);
        foreach (PendingWrite pending in done)
        {
            pending.Complete();
        }

        BoundLog();
    }

    /// <summary>Undoes one request's changes; false when the whole transaction is already gone.</summary>
    private bool RollBackRequest(SqliteTransaction transaction)
    {
        if (SQLitePCL.raw.sqlite3_get_autocommit(writing.Handle) != 0)
        {
            return false;
        }

        try
        {
            transaction.Rollback("request");
            transaction.Release("request");
            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    private void Again(List<PendingWrite> requests, Exception failure)
    {
        Fail(requests.Where(pending => pending.Retried), failure);
        List<PendingWrite> again = [.. requests.Where(pending => !pending.Retried)];
        if (again.Count == 0)
        {
            return;
        }

        foreach (PendingWrite pending in again)
        {
            pending.Retried = true;
        }

        lock (queueGate)
        {
            waiting.InsertRange(0, again);
        }

        queued.Release();
    }

    /// <summary>A request's own failure as its caller hears it: a full disk is told apart, whatever else stays as it was thrown.</summary>
    private static Exception Translated(Exception failure) => IsDiskFull(failure) ? new StoreFullException(failure) : failure;

    private static void Fail(IEnumerable<PendingWrite> requests, Exception failure)
    {
        Exception why = IsDiskFull(failure) ? new StoreFullException(failure) : new StoreWriteException("The change was not written: " + failure.Message, failure);
        foreach (PendingWrite pending in requests)
        {
            pending.Fail(why);
        }
    }

    private abstract class PendingWrite(CancellationToken token)
    {
        public bool IsCancelled => token.IsCancellationRequested;

        /// <summary>Whether it was run once already, in a group that a request of another's lost.</summary>
        public bool Retried { get; set; }

        public abstract void Run(SqliteTransaction transaction);

        public abstract void Complete();

        public abstract void Fail(Exception failure);

        public abstract void Cancel();

        protected CancellationToken Token => token;
    }

    private sealed class PendingWrite<T>(Func<SqliteTransaction, T> work, CancellationToken token) : PendingWrite(token)
    {
        // Continuations run on the pool, never on the writer's thread, which would otherwise hold the next group up.
        private readonly TaskCompletionSource<T> answer = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T result = default!;

        public Task<T> Task => answer.Task;

        public override void Run(SqliteTransaction transaction) => result = work(transaction);

        public override void Complete() => answer.TrySetResult(result);

        public override void Fail(Exception failure) => answer.TrySetException(failure);

        public override void Cancel() => answer.TrySetCanceled(Token);
    }
}

/// <summary>A change that did not reach the disk, although it was itself sound; it was not applied.</summary>
public sealed class StoreWriteException(string message, Exception inner) : Exception(message, inner);

/// <summary>
/// The disk of the database is full: the change was not written, and nothing of it was applied. The same change goes through once
/// space is freed; the store needs no restart for it.
/// </summary>
public sealed class StoreFullException(Exception inner) : Exception("The disk of the database is full; the change was not written.", inner);
