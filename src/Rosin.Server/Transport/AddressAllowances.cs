using System.Net;

namespace Rosin.Server.Transport;

/// <summary>
/// A bucket of <paramref name="burst"/> uses for each address that fills again at <paramref name="perSecond"/>. An IPv6 address
/// counts by its /64 network, which one household or host is given whole, and also by its /48 block, as the connection gate
/// counts it: a holder of a /48 speaks from 65,536 networks of /64, and counted by them alone would have that many times an
/// address's allowance. A block has <see cref="AddressesPerBlock"/> addresses' worth, at once and a second. A use refused by
/// either bucket takes nothing from the other.
/// </summary>
public sealed class AddressAllowances(double burst, double perSecond, TimeProvider time)
{
    /// <summary>What one /48 block may take, in addresses' worth: the share that the connection gate gives a block.</summary>
    public const int AddressesPerBlock = 4;

    private readonly Allowances<UInt128> addresses = new(burst, perSecond, time);
    private readonly Allowances<UInt128> blocks = new(burst * AddressesPerBlock, perSecond * AddressesPerBlock, time);
    private readonly Lock taking = new();

    /// <summary>
    /// Takes one use from the address's allowance and its block's; false when either has none left now, <paramref name="whenFull"/>
    /// when a table has no room for a new address or block.
    /// </summary>
    public bool TryTake(IPAddress? address, bool whenFull = false)
    {
        UInt128? block = AddressKey.BlockOf(address);
        lock (taking)
        {
            // Only this draws on the two tables, under this lock: a block found with a use keeps it until it is taken.
            if (block is { } held && !blocks.Has(held, whenFull))
            {
                return false;
            }

            if (!addresses.TryTake(AddressKey.Of(address), whenFull))
            {
                return false;
            }

            if (block is { } taken)
            {
                _ = blocks.TryTake(taken, whenFull);
            }

            return true;
        }
    }
}
