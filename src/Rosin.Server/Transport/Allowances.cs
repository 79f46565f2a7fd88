namespace Rosin.Server.Transport;

/// <summary>
/// A bucket of <paramref name="burst"/> uses for each key (an account, an address) that fills again at
/// <paramref name="perSecond"/>. The table is bounded: when it is full of keys still drawing on their buckets, a new key is
/// refused until some fill up again.
/// </summary>
public sealed class Allowances<TKey>(double burst, double perSecond, TimeProvider time)
    where TKey : notnull
{
    private const int MaxKeys = 65_536;

    private readonly Dictionary<TKey, Bucket> buckets = [];

    /// <summary>Takes one use from the key's bucket; false when it has none left now, <paramref name="whenFull"/> when the table has no room for a new key.</summary>
    public bool TryTake(TKey key, bool whenFull = false)
    {
        lock (buckets)
        {
            if (Of(key) is not { } bucket)
            {
                return whenFull;
            }

            if (bucket.Uses < 1)
            {
                return false;
            }

            bucket.Uses--;
            return true;
        }
    }

    /// <summary>Whether the key has a use left now, without taking it; <paramref name="whenFull"/> when the table has no room for a new key.</summary>
    public bool Has(TKey key, bool whenFull = false)
    {
        lock (buckets)
        {
            return Of(key) is { } bucket ? bucket.Uses >= 1 : whenFull;
        }
    }

    /// <summary>Empties the key's bucket, for a key that has spent what it was given on nothing.</summary>
    public void Empty(TKey key)
    {
        lock (buckets)
        {
            if (Of(key) is { } bucket)
            {
                bucket.Uses = 0;
            }
        }
    }

    private Bucket? Of(TKey key)
    {
        DateTimeOffset now = time.GetUtcNow();
        if (!buckets.TryGetValue(key, out Bucket? bucket))
        {
            if (buckets.Count >= MaxKeys && !Prune(now))
            {
                return null;
            }

            buckets[key] = bucket = new Bucket { Uses = burst, At = now };
        }

        Refill(bucket, now);
        return bucket;
    }

    private void Refill(Bucket bucket, DateTimeOffset now)
    {
        double seconds = Math.Max(0, (now - bucket.At).TotalSeconds);
        bucket.Uses = Math.Min(burst, bucket.Uses + seconds * perSecond);
        bucket.At = now;
    }

    /// <summary>Forgets the keys whose buckets are full again; true when that made room.</summary>
    private bool Prune(DateTimeOffset now)
    {
        foreach ((TKey key, Bucket bucket) in buckets.ToArray())
        {
            Refill(bucket, now);
            if (bucket.Uses >= burst)
            {
                buckets.Remove(key);
            }
        }

        return buckets.Count < MaxKeys;
    }

    private sealed class Bucket
    {
        public double Uses { get; set; }

        public DateTimeOffset At { get; set; }
    }
}
