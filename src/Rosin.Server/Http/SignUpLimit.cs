using System.Net;
using Rosin.Server.Transport;

namespace Rosin.Server.Http;

/// <summary>
/// How many new members one address may make: a bucket of <paramref name="burst"/> sign-ups per address that fills again at
/// <paramref name="perHour"/> an hour, counted by /64 and by /48 as <see cref="AddressAllowances"/> counts. A bucket holds at
/// least one sign-up while the hourly rate is above nothing, or it could never fill to one. The tables of addresses are
/// bounded; when one is full of addresses still drawing on their buckets, new addresses wait.
/// </summary>
public sealed class SignUpLimit(int burst, int perHour, TimeProvider time)
{
    /// <summary>What one /48 block may make, in addresses' worth: the share that the connection gate gives a block.</summary>
    public const int AddressesPerBlock = AddressAllowances.AddressesPerBlock;

    private readonly AddressAllowances allowances = new(perHour > 0 ? Math.Max(1, burst) : burst, perHour / 3600.0, time);

    /// <summary>Takes one sign-up from the address's allowance and its block's; false when either has none left now.</summary>
    public bool TryTake(IPAddress? address) => (perHour > 0 || burst > 0) && allowances.TryTake(address);
}
