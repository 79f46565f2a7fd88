using System.Net;
using Rosin.Server.Transport;

namespace Rosin.Server.Http;

/// <summary>
/// How many new members one address may make: a bucket of <paramref name="burst"/> sign-ups per address that fills again at
/// <paramref name="perHour"/> an hour. An IPv6 address counts by its /64 network, which one household or host is given whole,
/// and also by its /48 block, as the connection gate counts it: a holder of a /48 speaks from 65,536 networks of /64, and
/// counted by them alone would make that many times his allowance. A block makes <see cref="AddressesPerBlock"/> addresses'
/// worth, at once and an hour. A sign-up refused by either bucket takes nothing from the other. The tables of addresses are
/// bounded; when one is full of addresses still drawing on their buckets, new addresses wait.
/// </summary>
public sealed class SignUpLimit(int burst, int perHour, TimeProvider time)
{
    /// <summary>What one /48 block may make, in addresses' worth: the share that the connection gate gives a block.</summary>
    public const int AddressesPerBlock = 4;

    private readonly Allowances<UInt128> addresses = new(burst, perHour / 3600.0, time);
    private readonly Allowances<UInt128> blocks = new(burst * (double)AddressesPerBlock, perHour * (double)AddressesPerBlock / 3600, time);
    private readonly Lock taking = new();

    /// <summary>Takes one sign-up from the address's allowance and its block's; false when either has none left now.</summary>
    public bool TryTake(IPAddress? address)
    {
        if (perHour <= 0 && burst <= 0)
        {
            return false;
        }

        UInt128? block = AddressKey.BlockOf(address);
        lock (taking)
        {
            // Only this limit draws on the two tables, under this lock: a block found with a use keeps it until it is taken.
            if (block is { } held && !blocks.Has(held))
            {
                return false;
            }

            if (!addresses.TryTake(AddressKey.Of(address)))
            {
                return false;
            }

            if (block is { } taken)
            {
                _ = blocks.TryTake(taken);
            }

            return true;
        }
    }
}
