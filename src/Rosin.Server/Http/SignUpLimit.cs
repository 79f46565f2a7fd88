using System.Net;
using Rosin.Server.Transport;

namespace Rosin.Server.Http;

/// <summary>
/// How many new members one address may make: a bucket of <paramref name="burst"/> sign-ups per address that fills again at
/// <paramref name="perHour"/> an hour. An IPv6 address counts by its /64 network, which one household or host is given whole.
/// The table of addresses is bounded; when it is full of addresses still drawing on their buckets, new addresses wait.
/// </summary>
public sealed class SignUpLimit(int burst, int perHour, TimeProvider time)
{
    private const int MaxAddresses = 65_536;

    private readonly Dictionary<UInt128, Bucket> buckets = [];
    private readonly Lock gate = new();

    /// <summary>Takes one sign-up from the address's allowance; false when it has none left now.</summary>
    public bool TryTake(IPAddress? address)
    {
        if (perHour <= 0 && burst <= 0)
        {
            return false;
        }

        UInt128 key = AddressKey.Of(address);
        DateTimeOffset now = time.GetUtcNow();
        lock (gate)
        {
            if (!buckets.TryGetValue(key, out Bucket? bucket))
            {
                if (buckets.Count >= MaxAddresses && !Prune(now))
                {
                    return false;
                }

                bucket = new Bucket { Tokens = burst, At = now };
                buckets[key] = bucket;
            }

            Refill(bucket, now);
            if (bucket.Tokens < 1)
            {
                return false;
            }

            bucket.Tokens--;
            return true;
        }
    }

    private void Refill(Bucket bucket, DateTimeOffset now)
    {
        double hours = Math.Max(0, (now - bucket.At).TotalHours);
        bucket.Tokens = Math.Min(burst, bucket.Tokens + hours * perHour);
        bucket.At = now;
    }

    /// <summary>Forgets the addresses whose buckets are full again; true when that made room.</summary>
    private bool Prune(DateTimeOffset now)
    {
        foreach ((UInt128 key, Bucket bucket) in buckets.ToArray())
        {
            Refill(bucket, now);
            if (bucket.Tokens >= burst)
            {
                buckets.Remove(key);
            }
        }

        return buckets.Count < MaxAddresses;
    }

    private sealed class Bucket
    {
        public double Tokens { get; set; }

        public DateTimeOffset At { get; set; }
    }
}
