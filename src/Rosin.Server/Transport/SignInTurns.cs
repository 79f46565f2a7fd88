namespace Rosin.Server.Transport;

/// <summary>
/// Turns at the store's one writer for the sign-ins of members already known, over every member and door:
/// <see cref="DoorLimits.SignInsAtOnce"/> at once, the rest waiting in the order they came, and one that would wait longer than
/// <see cref="DoorLimits.RequestWait"/> is not taken.
/// Each member's own budget bounds how often he signs in, but a few hundred of them, each within his budget, would otherwise
/// fill the writer's queue, and every newcomer's first write would wait behind them all; a newcomer's sign-up is held to the
/// sign-up allowance of his address instead, and takes no turn here.
/// </summary>
public sealed class SignInTurns(DoorLimits limits)
{
    private readonly SemaphoreSlim turns = new(limits.SignInsAtOnce, limits.SignInsAtOnce);

    /// <summary>Waits for a turn, to be disposed once the sign-in is written; null when none came in time.</summary>
    public async Task<IDisposable?> TakeAsync(CancellationToken token) =>
        await turns.WaitAsync(limits.RequestWait, token) ? new Turn(turns) : null;

    private sealed class Turn(SemaphoreSlim turns) : IDisposable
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
