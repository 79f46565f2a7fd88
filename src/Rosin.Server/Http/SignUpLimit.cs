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
    private readonly Allowances<UInt128> buckets = new(burst, perHour / 3600.0, time);

    /// <summary>Takes one sign-up from the address's allowance; false when it has none left now.</summary>
    public bool TryTake(IPAddress? address) => (perHour > 0 || burst > 0) && buckets.TryTake(AddressKey.Of(address));
}
