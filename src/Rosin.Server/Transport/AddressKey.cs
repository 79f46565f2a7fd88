using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Rosin.Server.Transport;

/// <summary>
/// Whom an address stands for when the server counts per address: an IPv4 address itself, an IPv6 address by its /64 network,
/// which one household or host is given whole.
/// </summary>
public static class AddressKey
{
    public static UInt128 Of(IPAddress? address)
    {
        if (address is null)
        {
            return UInt128.MaxValue;
        }

        if (address.IsIPv4MappedToIPv6)
        {
            address = address.MapToIPv4();
        }

        byte[] bytes = address.GetAddressBytes();
        if (address.AddressFamily == AddressFamily.InterNetwork)
        {
            return BinaryPrimitives.ReadUInt32BigEndian(bytes);
        }

        // The network's 64 bits, marked apart from every IPv4 address.
        return ((UInt128)BinaryPrimitives.ReadUInt64BigEndian(bytes) << 64) | 1;
    }
}
