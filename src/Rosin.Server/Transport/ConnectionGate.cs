using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging;

namespace Rosin.Server.Transport;

/// <summary>
/// Counts the connections of every door, in all, per door, per address and per IPv6 block, before any TLS is spent on them. Past
/// any cap a new connection is closed at once, and those already in are served as before. The cap in all stays below what the
/// process's file handles and memory allow, and each door has its share of it, so that a horde on one door never refuses a
/// sign-in or a player on another.
/// </summary>
public sealed class ConnectionGate
{
    /// <summary>File handles kept for the store, the log, the certificate and the runtime's own.</summary>
    private const int ReservedHandles = 512;

    /// <summary>What a connection may come to hold at most: its buffers and a full write queue.</summary>
    private const long BytesPerConnection = 2L << 20;

    private readonly Dictionary<UInt128, int> perAddress = [];
    private readonly Dictionary<UInt128, int> perBlock = [];
    private readonly int[] perDoor = new int[Enum.GetValues<Door>().Length];
    private readonly int[] doorCaps;
    private readonly Lock gate = new();
    private readonly int addressCap;
    private readonly int blockCap;
    private readonly ILogger log;
    private int open;

    public ConnectionGate(DoorLimits limits, ILogger log)
    {
        Cap = Math.Max(1, Math.Min(limits.Connections, AffordableConnections()));
        doorCaps = [.. Enum.GetValues<Door>().Select(door => Math.Max(1, (int)(Cap * DoorLimits.DoorShare(door))))];
        addressCap = limits.ConnectionsPerAddress;
        blockCap = Math.Max(limits.ConnectionsPerBlock, addressCap);
        this.log = log;
    }

    /// <summary>The most connections at once over all doors.</summary>
    public int Cap { get; }

    /// <summary>Connections open now.</summary>
    public int Open => Volatile.Read(ref open);

    /// <summary>The most connections at once that the door may hold.</summary>
    public int CapOf(Door door) => doorCaps[(int)door];

    /// <summary>Puts the gate in front of a door's own handling.</summary>
    public ConnectionDelegate Wrap(Door door, ConnectionDelegate next) => async context =>
    {
        IPAddress? address = (context.RemoteEndPoint as IPEndPoint)?.Address;
        UInt128 key = AddressKey.Of(address);
        UInt128? block = AddressKey.BlockOf(address);
        if (!TryEnter(door, key, block, out string? full))
        {
            log.LogWarning("Refused connection {Id} from {Remote}: {Full}", context.ConnectionId, context.RemoteEndPoint, full);
            context.Abort(new ConnectionAbortedException("full"));
            return;
        }

        try
        {
            await next(context);
        }
        finally
        {
            Leave(door, key, block);
        }
    };

    private bool TryEnter(Door door, UInt128 key, UInt128? block, out string? full)
    {
        lock (gate)
        {
            int mine = perAddress.GetValueOrDefault(key);
            int ours = block is { } held ? perBlock.GetValueOrDefault(held) : 0;
            full = open >= Cap ? $"the server holds its {Cap} connections"
                : perDoor[(int)door] >= CapOf(door) ? $"the {door} door holds its {CapOf(door)} connections"
                : mine >= addressCap ? $"the address holds its {addressCap} connections"
                : ours >= blockCap ? $"the address's /48 block holds its {blockCap} connections"
                : null;
            if (full is not null)
            {
                return false;
            }

            perAddress[key] = mine + 1;
            if (block is { } entered)
            {
                perBlock[entered] = ours + 1;
            }

            perDoor[(int)door]++;
            open++;
            return true;
        }
    }

    private void Leave(Door door, UInt128 key, UInt128? block)
    {
        lock (gate)
        {
            open--;
            perDoor[(int)door]--;
            Decrement(perAddress, key);
            if (block is { } held)
            {
                Decrement(perBlock, held);
            }
        }
    }

    private static void Decrement(Dictionary<UInt128, int> counts, UInt128 key)
    {
        int left = counts[key] - 1;
        if (left == 0)
        {
            counts.Remove(key);
        }
        else
        {
            counts[key] = left;
        }
    }

    /// <summary>How many connections the process's file handles and memory leave room for.</summary>
    private static int AffordableConnections()
    {
        long byMemory = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerConnection;
        long byHandles = OpenFileLimit() is long handles ? handles - ReservedHandles : long.MaxValue;
        return (int)Math.Clamp(Math.Min(byMemory, byHandles), 1, int.MaxValue);
    }

    /// <summary>The soft limit of open files, where the system tells it.</summary>
    private static long? OpenFileLimit()
    {
        const string Limits = "/proc/self/limits";
        if (!OperatingSystem.IsLinux() || !File.Exists(Limits))
        {
            return null;
        }

        foreach (string line in File.ReadLines(Limits))
        {
            if (line.StartsWith("Max open files", StringComparison.Ordinal))
            {
                string[] fields = line["Max open files".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                return fields.Length > 0 && long.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out long soft) ? soft : null;
            }
        }

        return null;
    }
}
