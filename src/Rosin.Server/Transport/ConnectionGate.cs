using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.Extensions.Logging;

namespace Rosin.Server.Transport;

/// <summary>
/// Counts the connections of every door, in all, per door, per address and per IPv6 block, before any TLS is spent on them. Past
/// the cap of its address or block a new connection is closed at once, and those already in are served as before. The cap in all
/// stays below what the process's file handles and memory allow, and each door has its share of it, so that a horde on one door
/// never refuses a sign-in or a player on another. A connection is unproven until its door says it has signed in (the sign-in
/// door's never are: anyone may ask there). When a door is full, a new connection takes the place of the oldest unproven one of
/// the address (for IPv6, the /48) that holds the most unproven there, as long as it holds at least two more than the
/// newcomer's: a horde of idle or trickling connections from a few hundred addresses keeps no fresh address out, and one that is reopened
/// as fast as it is closed is mostly refused at the gate, at the cost of an accept, rather than changing places with itself.
/// </summary>
public sealed class ConnectionGate
{
    /// <summary>File handles kept for the store, the log, the certificate and the runtime's own.</summary>
    private const int ReservedHandles = 512;

    /// <summary>What a connection may come to hold at most: its buffers and a full write queue.</summary>
    private const long BytesPerConnection = 2L << 20;

    private readonly Dictionary<UInt128, int> perAddress = [];
    private readonly Dictionary<UInt128, int> perBlock = [];
    private readonly Waiting[] unproven = [.. Enum.GetValues<Door>().Select(_ => new Waiting())];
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
        var pass = new Pass(this, door, AddressKey.Of(address), AddressKey.BlockOf(address), context);
        if (!TryEnter(pass, out string? full, out Pass? gaveWay))
        {
            log.LogWarning("Refused connection {Id} from {Remote}: {Full}", context.ConnectionId, context.RemoteEndPoint, full);
            context.Abort(new ConnectionAbortedException("full"));
            return;
        }

        if (gaveWay is not null)
        {
            log.LogWarning("Closed connection {Id} from {Remote}, which had not signed in, to let {New} in: the {Door} door holds its {Cap} connections",
                gaveWay.Context.ConnectionId, gaveWay.Context.RemoteEndPoint, context.RemoteEndPoint, door, CapOf(door));
            gaveWay.Context.Abort(new ConnectionAbortedException("gave way to a newer connection"));
        }

        context.Features.Set(pass);
        try
        {
            await next(context);
        }
        finally
        {
            Leave(pass);
        }
    };

    private bool TryEnter(Pass pass, out string? full, out Pass? gaveWay)
    {
        gaveWay = null;
        lock (gate)
        {
            int mine = perAddress.GetValueOrDefault(pass.Key);
            int ours = pass.Block is { } held ? perBlock.GetValueOrDefault(held) : 0;
            full = mine >= addressCap ? $"the address holds its {addressCap} connections"
                : ours >= blockCap ? $"the address's /48 block holds its {blockCap} connections"
                : null;
            if (full is null && (open >= Cap || perDoor[(int)pass.Door] >= CapOf(pass.Door)))
            {
                string holds = open >= Cap ? $"the server holds its {Cap} connections" : $"the {pass.Door} door holds its {CapOf(pass.Door)} connections";
                Waiting waiting = unproven[(int)pass.Door];
                gaveWay = waiting.OldestOfHeaviest(waiting.CountOf(pass.Holder) + 2);
                if (gaveWay is null)
                {
                    full = holds;
                }
                else
                {
                    Release(gaveWay);
                }
            }

            if (full is not null)
            {
                return false;
            }

            perAddress[pass.Key] = mine + 1;
            if (pass.Block is { } entered)
            {
                perBlock[entered] = perBlock.GetValueOrDefault(entered) + 1;
            }

            perDoor[(int)pass.Door]++;
            open++;
            unproven[(int)pass.Door].Add(pass);
            return true;
        }
    }

    private void Prove(Pass pass)
    {
        lock (gate)
        {
            if (pass.State == PassState.Unproven)
            {
                unproven[(int)pass.Door].Remove(pass);
                pass.State = PassState.Proven;
            }
        }
    }

    private void Leave(Pass pass)
    {
        lock (gate)
        {
            if (pass.State != PassState.Gone)
            {
                Release(pass);
            }
        }
    }

    /// <summary>Gives back what the connection holds of every count; under the lock.</summary>
    private void Release(Pass pass)
    {
        if (pass.State == PassState.Unproven)
        {
            unproven[(int)pass.Door].Remove(pass);
        }

        pass.State = PassState.Gone;
        open--;
        perDoor[(int)pass.Door]--;
        Decrement(perAddress, pass.Key);
        if (pass.Block is { } held)
        {
            Decrement(perBlock, held);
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

    internal enum PassState
    {
        Unproven,
        Proven,
        Gone,
    }

    /// <summary>
    /// One connection's place at the gate, kept among its connection's features: its door tells it once the connection has
    /// signed in, and from then on it never gives way to a newer one.
    /// </summary>
    public sealed class Pass
    {
        private readonly ConnectionGate owner;

        internal Pass(ConnectionGate owner, Door door, UInt128 key, UInt128? block, ConnectionContext context)
        {
            this.owner = owner;
            Door = door;
            Key = key;
            Block = block;
            Context = context;
        }

        internal Door Door { get; }

        internal UInt128 Key { get; }

        internal UInt128? Block { get; }

        /// <summary>
        /// Whose unproven connections this one counts among when the heaviest must give way: an IPv6 address's /48, whose
        /// holder speaks from 65,536 networks of /64 and would otherwise spread a horde one connection a network, none of
        /// them ever heavier than a newcomer's.
        /// </summary>
        internal UInt128 Holder => Block ?? Key;

        internal ConnectionContext Context { get; }

        internal PassState State { get; set; }

        internal LinkedListNode<Pass>? Node { get; set; }

        /// <summary>The connection has signed in.</summary>
        public void Prove() => owner.Prove(this);
    }

    /// <summary>
    /// A door's unproven connections, oldest first for each holder (an IPv4 address, an IPv6 /48), and the holders by how many
    /// they hold, so that the one to give way is found in a logarithm's time however large the horde; under the gate's lock.
    /// </summary>
    private sealed class Waiting
    {
        private readonly Dictionary<UInt128, LinkedList<Pass>> byAddress = [];
        private readonly SortedSet<(int Count, UInt128 Key)> byCount = [];

        public int CountOf(UInt128 key) => byAddress.TryGetValue(key, out LinkedList<Pass>? passes) ? passes.Count : 0;

        public void Add(Pass pass)
        {
            if (!byAddress.TryGetValue(pass.Holder, out LinkedList<Pass>? passes))
            {
                byAddress[pass.Holder] = passes = new LinkedList<Pass>();
            }

            byCount.Remove((passes.Count, pass.Holder));
            pass.Node = passes.AddLast(pass);
            byCount.Add((passes.Count, pass.Holder));
        }

        public void Remove(Pass pass)
        {
            LinkedList<Pass> passes = byAddress[pass.Holder];
            byCount.Remove((passes.Count, pass.Holder));
            passes.Remove(pass.Node!);
            pass.Node = null;
            if (passes.Count == 0)
            {
                byAddress.Remove(pass.Holder);
            }
            else
            {
                byCount.Add((passes.Count, pass.Holder));
            }
        }

        /// <summary>The oldest unproven connection of the address that holds the most, if it holds at least <paramref name="least"/>.</summary>
        public Pass? OldestOfHeaviest(int least) =>
            byCount.Count > 0 && byCount.Max is var (count, key) && count >= least ? byAddress[key].First!.Value : null;
    }
}
