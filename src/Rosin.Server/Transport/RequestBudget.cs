namespace Rosin.Server.Transport;

/// <summary>
/// How many requests that cost the server work, a read or a write of the database, one connection or one account may ask for:
/// a bucket of <see cref="DoorLimits.RequestBurst"/> that fills again at <see cref="DoorLimits.RequestsPerSecond"/>. A request past
/// it is not refused but served later, in the order asked, so that an honest burst only waits; one that would have to wait
/// longer than <see cref="DoorLimits.RequestWait"/> is not taken at all.
/// </summary>
public sealed class RequestBudget(DoorLimits limits, TimeProvider time)
{
    private readonly Lock gate = new();
    private double tokens = limits.RequestBurst;
    private long countedAt = time.GetTimestamp();

    /// <summary>Takes one request's share: how long it is to wait before it is served, or null when that is too long, and nothing is taken.</summary>
    public TimeSpan? Take()
    {
        lock (gate)
        {
            Refill();
            if (tokens - 1 < -limits.RequestsPerSecond * limits.RequestWait.TotalSeconds)
            {
                return null;
            }

            tokens--;
            return tokens >= 0 ? TimeSpan.Zero : TimeSpan.FromSeconds(-tokens / limits.RequestsPerSecond);
        }
    }

    /// <summary>Nothing is owed and the bucket is full again: the budget may be forgotten.</summary>
    public bool IsFull
    {
        get
        {
            lock (gate)
            {
                Refill();
                return tokens >= limits.RequestBurst;
            }
        }
    }

    private void Refill()
    {
        long now = time.GetTimestamp();
        tokens = Math.Min(limits.RequestBurst, tokens + (time.GetElapsedTime(countedAt, now).TotalSeconds * limits.RequestsPerSecond));
        countedAt = now;
    }
}

/// <summary>
/// The request budget of each account that has signed in, over all its connections and both game doors. The table is bounded:
/// when it is full, the budgets that are full again are forgotten, and until one is, a new account's requests are not taken.
/// </summary>
public sealed class AccountBudgets(DoorLimits limits, TimeProvider time)
{
    private const int MaxAccounts = 65_536;

    private readonly Dictionary<long, RequestBudget> budgets = [];

    /// <summary>As <see cref="RequestBudget.Take"/>, for the account.</summary>
    public TimeSpan? Take(long account)
    {
        RequestBudget? budget;
        lock (budgets)
        {
            if (!budgets.TryGetValue(account, out budget))
            {
                if (budgets.Count >= MaxAccounts)
                {
                    foreach ((long key, RequestBudget full) in budgets.Where(pair => pair.Value.IsFull).ToList())
                    {
                        budgets.Remove(key);
                    }

                    if (budgets.Count >= MaxAccounts)
                    {
                        return null;
                    }
                }

                budgets[account] = budget = new RequestBudget(limits, time);
            }
        }

        return budget.Take();
    }
}
