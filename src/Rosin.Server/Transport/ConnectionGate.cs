using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging;

namespace Rosin.Server.Transport;

/// <summary>
/// Counts the connections of every door, in all and per address, before any TLS is spent on them. Past either cap a new
/// connection is closed at once, and those already in are served as before. The cap in all stays below what the process's file
/// handles and memory allow.
/// </summary>
public sealed class ConnectionGate
{
    /// <summary>File handles kept for the store, the log, the certificate and the runtime's own.</summary>
    private const int ReservedHandles = 512;

    /// <summary>What a connection may come to hold at most: its buffers and a full write queue.</summary>
    private const long BytesPerConnection = 2L << 20;

    private readonly Dictionary<UInt128, int> perAddress = [];
    private readonly Lock gate = new();
    private readonly int addressCap;
    private readonly ILogger log;
    private int open;

    public ConnectionGate(DoorLimits limits, ILogger log)
    {
        Cap = Math.Max(1, Math.Min(limits.Connections, AffordableConnections()));
        addressCap = limits.ConnectionsPerAddress;
        this.log = log;
    }

    /// <summary>The most connections at once over all doors.</summary>
    public int Cap { get; }

    /// <summary>Connections open now.</summary>
    public int Open => Volatile.Read(ref open);

    /// <summary>Puts the gate in front of a door's own handling.</summary>
    public ConnectionDelegate Wrap(ConnectionDelegate next) => async context =>
    {
        UInt128 key = AddressKey.Of((context.RemoteEndPoint as IPEndPoint)?.Address);
        if (!TryEnter(key, out string? full))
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
            Leave(key);
        }
    };

    private bool TryEnter(UInt128 key, out string? full)
    {
        lock (gate)
        {
            int mine = perAddress.GetValueOrDefault(key);
            full = open >= Cap ? $"the server holds its {Cap} connections"
                : mine >= addressCap ? $"the address holds its {addressCap} connections"
                : null;
            if (full is not null)
            {
                return false;
            }

            perAddress[key] = mine + 1;
            open++;
            return true;
        }
    }

    private void Leave(UInt128 key)
    {
        lock (gate)
        {
            open--;
            int left = perAddress[key] - 1;
            if (left == 0)
            {
                perAddress.Remove(key);
            }
            else
            {
                perAddress[key] = left;
            }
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
