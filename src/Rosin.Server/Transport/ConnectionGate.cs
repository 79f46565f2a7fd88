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
/// door's never are: anyone may ask there). When a door is full, a new connection that has said its first bytes (a silent connect,
/// as a storm's are, waits at the accept until it does) takes the place of the oldest unproven one of
/// the address (for IPv6, the /48) that holds the most unproven there, as long as it holds at least two more than the
/// newcomer's: a horde of idle or trickling connections from a few hundred addresses keeps no fresh address out, and one that is reopened
/// as fast as it is closed is mostly refused at the gate, at the cost of an accept, rather than changing places with itself.
/// </summary>
public sealed class ConnectionGate
{
    /// <summary>An IPv6 /48 block opens as many connections as this many addresses.</summary>
    private const int AddressesPerBlock = 4;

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
    private readonly Allowances<UInt128> connectsByAddress;
    private readonly Allowances<UInt128> connectsByBlock;
    private readonly HashSet<UInt128> unmetered;
    private int open;

    public ConnectionGate(DoorLimits limits, ILogger log, TimeProvider time)
    {
        connectsByAddress = new Allowances<UInt128>(limits.ConnectBurst, limits.ConnectsPerSecond, time);
        connectsByBlock = new Allowances<UInt128>(limits.ConnectBurst * AddressesPerBlock, limits.ConnectsPerSecond * AddressesPerBlock, time);
        unmetered = [.. limits.UnmeteredAddresses.Select(AddressKey.Of)];
        Cap = Math.Max(1, Math.Min(limits.Connections, AffordableConnections()));
        doorCaps = [.. Enum.GetValues<Door>().Select(door => Math.Max(1, (int)(Cap * DoorLimits.DoorShare(door))))];
        HandshakeDeadline = limits.HandshakeDeadline;
        addressCap = limits.ConnectionsPerAddress;
        blockCap = Math.Max(limits.ConnectionsPerBlock, addressCap);
        this.log = log;
    }

    /// <summary>The most connections at once over all doors.</summary>
    public int Cap { get; }

    /// <summary>How long a connection has for its TLS handshake, and a silent connect at a full door for its first bytes.</summary>
    public TimeSpan HandshakeDeadline { get; }

    /// <summary>Connections open now.</summary>
    public int Open => Volatile.Read(ref open);

    /// <summary>The most connections at once that the door may hold.</summary>
    public int CapOf(Door door) => doorCaps[(int)door];

    /// <summary>
    /// Asks, as a connect is taken from the system's queue and before anything is spent on it, whether the door lets it in: a
    /// pass when it does (the connection it opens is then handed to <see cref="Attach"/>), none when it is refused. A door that
    /// is full makes room first, as <see cref="Wrap"/> does, but only for a connect that has <paramref name="spoken"/>: a storm
    /// of connects that never say a word would otherwise close an idle session with each one, and every session so closed
    /// comes back with a new handshake. A silent connect that would have been let in is refused with
    /// <paramref name="untilItSpeaks"/> set, and may ask again once its first bytes have come.
    /// </summary>
    public Pass? Admit(Door door, IPAddress? address, bool spoken, out bool untilItSpeaks)
    {
        var pass = new Pass(this, door, AddressKey.Of(address), AddressKey.BlockOf(address));
        if (!TryEnter(pass, spoken, out string? full, out Pass? gaveWay, out ConnectionContext? closing))
        {
            untilItSpeaks = full is null;
            if (!untilItSpeaks)
            {
                log.LogWarning("Refused a connection from {Remote} at the {Door} door: {Full}", address, door, full);
            }

            return null;
        }

        untilItSpeaks = false;

        GiveWay(pass, gaveWay, closing, address);
        return pass;
    }

    /// <summary>
    /// Gives an admitted pass its connection. False when the pass has given way to a newer connection in the meantime: the
    /// connection is then to be closed, and counts for nothing.
    /// </summary>
    public bool Attach(Pass pass, ConnectionContext context)
    {
        lock (gate)
        {
            if (pass.State == PassState.Gone)
            {
                return false;
            }

            pass.Context = context;
            context.Features.Set(pass);
            return true;
        }
    }

    /// <summary>
    /// Puts the gate in front of a door's own handling: a connection admitted when it was accepted goes through on its pass,
    /// and gives it back when it ends; one that comes by another way is counted here, as it would have been at its accept.
    /// </summary>
    public ConnectionDelegate Wrap(Door door, ConnectionDelegate next) => async context =>
    {
        Pass? pass = context.Features.Get<Pass>();
        if (pass is null)
        {
            IPAddress? address = (context.RemoteEndPoint as IPEndPoint)?.Address;
            pass = new Pass(this, door, AddressKey.Of(address), AddressKey.BlockOf(address)) { Context = context };
            if (!TryEnter(pass, mayDisplace: true, out string? full, out Pass? gaveWay, out ConnectionContext? closing))
            {
                log.LogWarning("Refused connection {Id} from {Remote}: {Full}", context.ConnectionId, context.RemoteEndPoint, full);
                context.Abort(new ConnectionAbortedException("full"));
                return;
            }

            GiveWay(pass, gaveWay, closing, address);
            context.Features.Set(pass);
        }

        try
        {
            await next(context);
        }
        finally
        {
            Leave(pass);
        }
    };

    /// <summary>Closes the connection that gave way to the newcomer's, if one did; one still on its way in is closed as it arrives.</summary>
    private void GiveWay(Pass newcomer, Pass? gaveWay, ConnectionContext? closing, IPAddress? address)
    {
        if (gaveWay is null)
        {
            return;
        }

        log.LogWarning("Closed connection {Id}, which had not signed in, to let {New} in: the {Door} door holds its {Cap} connections",
            closing?.ConnectionId ?? "(not yet opened)", address, newcomer.Door, CapOf(newcomer.Door));
        closing?.Abort(new ConnectionAbortedException("gave way to a newer connection"));
    }

    /// <summary>
    /// Counts the connection in, making room at a full door when <paramref name="mayDisplace"/>. False when it is refused: with
    /// the reason in <paramref name="full"/>, or with none when only <paramref name="mayDisplace"/> kept it out.
    /// </summary>
    private bool TryEnter(Pass pass, bool mayDisplace, out string? full, out Pass? gaveWay, out ConnectionContext? closing)
    {
        gaveWay = null;
        closing = null;
        lock (gate)
        {
            int mine = perAddress.GetValueOrDefault(pass.Key);
            int ours = pass.Block is { } held ? perBlock.GetValueOrDefault(held) : 0;
            bool metered = !unmetered.Contains(pass.Key);
            full = mine >= addressCap ? $"the address holds its {addressCap} connections"
                : ours >= blockCap ? $"the address's /48 block holds its {blockCap} connections"
                // A table full of addresses still drawing on their allowances lets a new one in: the counts above still hold it.
                : metered && !connectsByAddress.Has(pass.Key, whenFull: true) ? "the address opens connections faster than it may"
                : metered && pass.Block is { } block && !connectsByBlock.Has(block, whenFull: true) ? "the address's /48 block opens connections faster than it may"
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
                else if (!mayDisplace)
                {
                    gaveWay = null;
                    return false;
                }
                else
                {
                    // Taken under the lock: a connection attached after this finds its pass gone, and closes itself.
                    closing = gaveWay.Context;
                    Release(gaveWay);
                }
            }

            if (full is not null)
            {
                return false;
            }

            if (metered)
            {
                // Only a connect let in spends its address's allowance: one refused, or kept waiting for its first bytes, costs
                // the server an accept and nothing more.
                connectsByAddress.TryTake(pass.Key);
                if (pass.Block is { } spending)
                {
                    connectsByBlock.TryTake(spending);
                }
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

    /// <summary>
    /// How heavy the connection's address is: how many connections it holds at the gate (an IPv6 /48 a quarter of its count, if
    /// that is more), and none for an unmetered address or a connection that came by another way.
    /// </summary>
    public int WeightOf(ConnectionContext context)
    {
        if (context.Features.Get<Pass>() is not { } pass || unmetered.Contains(pass.Key))
        {
            return 0;
        }

        lock (gate)
        {
            int mine = perAddress.GetValueOrDefault(pass.Key);
            return pass.Block is { } block ? Math.Max(mine, perBlock.GetValueOrDefault(block) / AddressesPerBlock) : mine;
        }
    }

    private void Prove(Pass pass)
    {
        lock (gate)
        {
            if (pass.State == PassState.Unproven)
            {
                unproven[(int)pass.Door].Remove(pass);
            }

            if (pass.State is PassState.Unproven or PassState.Busy)
            {
                pass.State = PassState.Proven;
            }
        }
    }

    /// <summary>An unproven connection is being served a request: until it is answered, it does not give way to a newer one.</summary>
    private void Busy(Pass pass)
    {
        lock (gate)
        {
            if (pass.State == PassState.Unproven)
            {
                unproven[(int)pass.Door].Remove(pass);
                pass.State = PassState.Busy;
            }
        }
    }

    /// <summary>Its request has been answered: it may give way again, as the newest of its address's.</summary>
    private void Idle(Pass pass)
    {
        lock (gate)
        {
            if (pass.State == PassState.Busy)
            {
                pass.State = PassState.Unproven;
                unproven[(int)pass.Door].Add(pass);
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

        /// <summary>Unproven, and being served a request: out of the reach of newcomers until it is answered.</summary>
        Busy,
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

        internal Pass(ConnectionGate owner, Door door, UInt128 key, UInt128? block)
        {
            this.owner = owner;
            Door = door;
            Key = key;
            Block = block;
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

        /// <summary>The connection, once it is opened; none while an admitted connect is still on its way to its door.</summary>
        internal ConnectionContext? Context { get; set; }

        internal PassState State { get; set; }

        internal LinkedListNode<Pass>? Node { get; set; }

        /// <summary>The connection has signed in.</summary>
        public void Prove() => owner.Prove(this);

        /// <summary>The connection's request is being served; a connection that never signs in, as the sign-in door's, gives way only between requests.</summary>
        public void Busy() => owner.Busy(this);

        /// <summary>The connection's requests have been answered.</summary>
        public void Idle() => owner.Idle(this);

        /// <summary>The connection has gone, or an admitted connect never became one.</summary>
        internal void Leave() => owner.Leave(this);

        /// <summary>It gave way to a newer connection; read without the gate's lock, so a hint that <see cref="Attach"/> settles.</summary>
        internal bool HasGivenWay => State == PassState.Gone;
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
