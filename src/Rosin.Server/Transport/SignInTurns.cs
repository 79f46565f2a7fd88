namespace Rosin.Server.Transport;

/// <summary>
/// Turns at the store's one writer for the sign-ins of members already known, over every member and door:
/// <see cref="DoorLimits.SignInsAtOnce"/> at once, the rest waiting in the order they came, and one that would wait longer than
/// <see cref="DoorLimits.RequestWait"/> is not taken.
/// Each member's own budget bounds how often he signs in, but a few hundred of them, each within his budget, would otherwise
/// fill the writer's queue, and every newcomer's first write would wait behind them all; a newcomer's sign-up is held to the
/// sign-up allowance of his address instead, and takes no turn here. A member who signed in again within
/// <see cref="DoorLimits.SignInAgain"/> waits behind every member who did not: a player back for a new game signs in once, while a flood of
/// members signing in again and again would otherwise fill every turn ahead of him until his wait ran out. A player who comes
/// back with his session's token, as one whose line dropped does, takes his turn among the first sign-ins whenever he signed
/// in last: he signed in a moment ago, and behind a flood he would be refused.
/// </summary>
public sealed class SignInTurns(DoorLimits limits, TimeProvider time)
{
    /// <summary>Members whose last sign-in is remembered; past it the oldest are forgotten, so the memory stays bounded.</summary>
    private const int Remembered = 100_000;

    private readonly Lock gate = new();
    private readonly LinkedList<TaskCompletionSource<bool>> first = new(), again = new();
    private readonly Dictionary<long, long> lastSignIn = [];
    private int free = limits.SignInsAtOnce;

    /// <summary>
    /// Waits for a turn for the member (any number that stands for him alone), to be disposed once the sign-in is written; null
    /// when none came in time. <paramref name="comingBack"/>: he comes back with a session token already checked, and waits as
    /// a first sign-in does.
    /// </summary>
    public async Task<IDisposable?> TakeAsync(long member, CancellationToken token, bool comingBack = false)
    {
        LinkedList<TaskCompletionSource<bool>> queue;
        LinkedListNode<TaskCompletionSource<bool>> waiting;
        lock (gate)
        {
            bool signedInAgain = Remember(member) && !comingBack;
            if (free > 0 && first.Count == 0 && again.Count == 0)
            {
                free--;
                return new Turn(this);
            }

            queue = signedInAgain ? again : first;
            waiting = queue.AddLast(new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously));
        }

        using var patience = new CancellationTokenSource(limits.RequestWait, time);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(patience.Token, token);
        bool granted;
        using (either.Token.Register(() => waiting.Value.TrySetResult(false)))
        {
            granted = await waiting.Value.Task;
        }

        if (granted)
        {
            return new Turn(this);
        }

        lock (gate)
        {
            // A turn handed to it as it gave up went on to the next.
            if (waiting.List is not null)
            {
                queue.Remove(waiting);
            }
        }

        token.ThrowIfCancellationRequested();
        return null;
    }

    /// <summary>Notes the member's sign-in; true when he signed in within <see cref="DoorLimits.SignInAgain"/> before. Under the lock.</summary>
    private bool Remember(long member)
    {
        long now = time.GetTimestamp();
        bool signedInAgain = lastSignIn.TryGetValue(member, out long last) && time.GetElapsedTime(last, now) < limits.SignInAgain;
        if (lastSignIn.Count >= Remembered && !lastSignIn.ContainsKey(member))
        {
            foreach (long old in lastSignIn.Where(seen => time.GetElapsedTime(seen.Value, now) >= limits.SignInAgain).Select(seen => seen.Key).ToList())
            {
                lastSignIn.Remove(old);
            }

            if (lastSignIn.Count >= Remembered)
            {
                lastSignIn.Clear();
            }
        }

        lastSignIn[member] = now;
        return signedInAgain;
    }

    /// <summary>Hands a finished turn to the first who still waits, those not signing in again first.</summary>
    private void Release()
    {
        lock (gate)
        {
            while ((first.First ?? again.First) is { } next)
            {
                next.List!.Remove(next);
                if (next.Value.TrySetResult(true))
                {
                    return;
                }
            }

            free++;
        }
    }

    private sealed class Turn(SignInTurns turns) : IDisposable
    {
        private int done;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref done, 1) == 0)
            {
                turns.Release();
            }
        }
    }
}
