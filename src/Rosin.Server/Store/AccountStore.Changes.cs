namespace Rosin.Server.Store;

// Which accounts the writer has changed, so that a request worked out from an earlier read can tell whether that read still holds.
public sealed partial class AccountStore
{
    /// <summary>
    /// How many counters the accounts share. Two accounts on one counter only ever make a request go the long way, through the
    /// writer, so the counters stay few however many accounts there are.
    /// </summary>
    private const int ChangeCounters = 4096;

    private readonly long[] changes = new long[ChangeCounters];

    /// <summary>The accounts that the group now being written has saved; the writer's thread alone uses it.</summary>
    [ThreadStatic]
    private static HashSet<long>? savedInGroup;

    /// <summary>
    /// A mark of the account's changes so far, to be taken before the account is read: if it is still <see cref="IsUnchangedSince"/>
    /// when the writer runs the request, no change of the account has been made since the read, committed or in the group.
    /// </summary>
    public long ChangesOf(long accountIdx) => Volatile.Read(ref changes[Counter(accountIdx)]);

    /// <summary>On the writer's thread only: whether the account is as it was when <paramref name="mark"/> was taken.</summary>
    public bool IsUnchangedSince(long accountIdx, long mark) =>
        savedInGroup is { } saved && !saved.Contains(accountIdx) && ChangesOf(accountIdx) == mark;

    private static int Counter(long accountIdx) => (int)((ulong)accountIdx % ChangeCounters);

    /// <summary>Notes that the writer has saved the account in the group under way.</summary>
    private static void Saved(long accountIdx) => savedInGroup?.Add(accountIdx);

    /// <summary>
    /// Once a group has been committed, or has failed, moves on the counters of every account that it saved. Only after the
    /// commit, so that a read which saw the counter before can only have seen the account as it was before, or newer.
    /// </summary>
    private void GroupWritten()
    {
        if (savedInGroup is not { Count: > 0 } saved)
        {
            return;
        }

        foreach (long accountIdx in saved)
        {
            Interlocked.Increment(ref changes[Counter(accountIdx)]);
        }

        saved.Clear();
    }
}
