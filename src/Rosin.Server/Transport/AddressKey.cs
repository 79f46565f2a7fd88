using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Rosin.Server.Transport;

/// <summary>
/// Whom an address stands for when the server counts per address: an IPv4 address itself, an IPv6 address by its /64 network,
/// which one household or host is given whole. An IPv6 address also counts by its /48, the largest block that one site is
/// commonly given: a holder of a /56 or a /48 has 256 or 65,536 networks of /64, and counted by them alone would multiply his
/// allowance that many times.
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

    /// <summary>The /48 block of an IPv6 address; none for an IPv4 address, which counts by itself alone.</summary>
    public static UInt128? BlockOf(IPAddress? address)
    {
        if (address is null || address.IsIPv4MappedToIPv6 || address.AddressFamily != AddressFamily.InterNetworkV6)
        {
            return null;
        }

        // The block's 48 bits, marked apart from every /64 key.
        return ((UInt128)(BinaryPrimitives.ReadUInt64BigEndian(address.GetAddressBytes()) >> 16) << 64) | 2;
    }
}
