using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging;

namespace Rosin.Server.Transport;

/// <summary>
/// The doors' sockets, with the gate at the accept: each door's listening socket is taken up by a thread of its own, which asks
/// the gate about every connect as it comes off the system's queue and resets a refused one there and then, so that a storm of
/// connects costs an accept and a reset each, never a connection's pipes, a TLS handshake or a turn of the thread pool that the
/// players' reads wait on. Only a connect that the gate lets in is made a connection, by the SDK's own socket transport, and
/// handed to Kestrel. A door is bound at a <see cref="DoorEndPoint"/>; any other address is the SDK transport's alone.
/// </summary>
public sealed class GatedSockets(ConnectionGate gate, int backlog, TimeProvider time, ILoggerFactory logs) : IConnectionListenerFactory, IConnectionListenerFactorySelector
{
    public bool CanBind(EndPoint endpoint) => endpoint is DoorEndPoint;

    public ValueTask<IConnectionListener> BindAsync(EndPoint endpoint, CancellationToken cancellationToken = default)
    {
        if (endpoint is not DoorEndPoint door)
        {
            throw new NotSupportedException($"{endpoint} is not a door of this server.");
        }

        Socket socket;
        try
        {
            socket = SocketTransportOptions.CreateDefaultBoundListenSocket(door.Address);
        }
        catch (SocketException taken) when (taken.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            // As the SDK's own transport says it: Kestrel then names the door's address and port in the failure it raises.
            throw new AddressInUseException(taken.Message, taken);
        }

        try
        {
            socket.Listen(backlog);
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        return ValueTask.FromResult<IConnectionListener>(new Listener(gate, door.Door, socket, time, logs));
    }

    /// <summary>One door's listening socket, its accepting thread, and the connects let in that Kestrel has yet to take.</summary>
    private sealed class Listener : IConnectionListener
    {
        private readonly ConnectionGate gate;
        private readonly Door door;
        private readonly TimeProvider time;
        private readonly Socket socket;
        private readonly SocketConnectionContextFactory connections;
        private readonly ILogger log;
        private readonly Channel<(Socket Socket, ConnectionGate.Pass Pass)> admitted =
            Channel.CreateUnbounded<(Socket, ConnectionGate.Pass)>(new UnboundedChannelOptions { SingleReader = true });
        /// <summary>The most silent connects that wait at once at one door, and from one address.</summary>
        private const int MostSilent = 1024, MostSilentPerAddress = 4;

        private readonly HashSet<Socket> silent = [];
        /// <summary>The silent connects that wait, by holder (an address; for IPv6 its /48), oldest first.</summary>
        private readonly Dictionary<UInt128, List<Socket>> silentBy = [];
        private readonly Thread accepting;
        private readonly ManualResetEventSlim stopping = new();
        private int closed;

        public Listener(ConnectionGate gate, Door door, Socket socket, TimeProvider time, ILoggerFactory logs)
        {
            this.time = time;
            this.gate = gate;
            this.door = door;
            this.socket = socket;
            log = ThrottledLog.PerDoor(logs.CreateLogger("Rosin.Server.Doors"), time);
            connections = new SocketConnectionContextFactory(new SocketConnectionFactoryOptions(), logs.CreateLogger("Rosin.Server.Sockets"));
            EndPoint = socket.LocalEndPoint!;
            accepting = new Thread(Accept) { IsBackground = true, Name = $"{door} door" };
            accepting.Start();
        }

        public EndPoint EndPoint { get; }

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            try
            {
                while (await admitted.Reader.WaitToReadAsync(cancellationToken))
                {
                    while (admitted.Reader.TryRead(out (Socket Socket, ConnectionGate.Pass Pass) next))
                    {
                        if (next.Pass.HasGivenWay)
                        {
                            Reset(next.Socket);
                            continue;
                        }

                        ConnectionContext context;
                        try
                        {
                            context = connections.Create(next.Socket);
                        }
                        catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
                        {
                            // Its peer went away before it could be made a connection: that connect is lost, never the door.
                            Reset(next.Socket);
                            next.Pass.Leave();
                            continue;
                        }

                        if (gate.Attach(next.Pass, context))
                        {
                            return context;
                        }

                        // It gave way to a newer connect while it waited here: it never reaches its door.
                        await context.DisposeAsync();
                    }
                }
            }
            catch (OperationCanceledException)
            {
            }

            return null;
        }

        public ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            Close();
            return ValueTask.CompletedTask;
        }

        public ValueTask DisposeAsync()
        {
            Close();
            accepting.Join();
            while (admitted.Reader.TryRead(out (Socket Socket, ConnectionGate.Pass Pass) left))
            {
                Reset(left.Socket);
                left.Pass.Leave();
            }

            Socket[] waiting;
            lock (silent)
            {
                waiting = [.. silent];
                silent.Clear();
                silentBy.Clear();
            }

            foreach (Socket left in waiting)
            {
                Reset(left);
            }

            connections.Dispose();
            stopping.Dispose();
            return ValueTask.CompletedTask;
        }

        private void Close()
        {
            if (Interlocked.Exchange(ref closed, 1) == 0)
            {
                // Closing the socket wakes the thread blocked in its accept.
                stopping.Set();
                socket.Dispose();
            }
        }

        /// <summary>Takes every connect off the system's queue, resets what the gate refuses and passes on what it lets in.</summary>
        private void Accept()
        {
            while (Volatile.Read(ref closed) == 0)
            {
                Socket next;
                try
                {
                    next = socket.Accept();
                }
                catch (Exception stopped) when (stopped is SocketException or ObjectDisposedException)
                {
                    if (Volatile.Read(ref closed) == 0 && stopped is SocketException { SocketErrorCode: not SocketError.OperationAborted and not SocketError.Interrupted } failed)
                    {
                        // The connect is lost, the door stays open. A network's error on one connect is for that connect alone, and
                        // the next is taken at once; out of file handles or memory, the door waits a moment for some to be freed.
                        log.LogWarning("The {Door} door could not take a connect: {Reason}", door, stopped.Message);
                        if (failed.SocketErrorCode is SocketError.TooManyOpenSockets or SocketError.NoBufferSpaceAvailable)
                        {
                            stopping.Wait(TimeSpan.FromMilliseconds(10));
                        }

                        continue;
                    }

                    break;
                }

                Take(next);
            }

            admitted.Writer.TryComplete();
        }

        /// <summary>
        /// Asks the gate about one connect, and passes it on, resets it, or, when a full door would make room for it once it has
        /// spoken, lets it wait for its first bytes.
        /// </summary>
        private void Take(Socket next)
        {
            ConnectionGate.Pass? pass = null;
            try
            {
                if (Gone(next))
                {
                    // Reset or closed by its peer while it waited in the queue, as a storm's connects mostly are: nothing
                    // is spent on it, not even a count at the gate.
                    Reset(next);
                    return;
                }

                pass = gate.Admit(door, (next.RemoteEndPoint as IPEndPoint)?.Address, spoken: next.Available > 0, out bool untilItSpeaks);
                if (pass is null)
                {
                    if (untilItSpeaks && Volatile.Read(ref closed) == 0)
                    {
                        Wait(next);
                    }
                    else
                    {
                        Reset(next);
                    }

                    return;
                }

                next.NoDelay = true;
                if (!admitted.Writer.TryWrite((next, pass)))
                {
                    Reset(next);
                    pass.Leave();
                }
            }
            catch (SocketException)
            {
                // Reset by its peer before it was let in: the one connect is lost, never the door.
                Reset(next);
                pass?.Leave();
            }
        }

        /// <summary>
        /// Keeps a silent connect until it speaks, its peer closes it or its time is up, waiting on the system's own readiness
        /// and not on a thread. Few wait from one address (for IPv6, one /48): one past that count is reset. Few wait at once:
        /// when as many wait as may, the oldest of the holder with the most waiting gives way to a holder with none, so that a
        /// horde's silent connects from many addresses never push a newcomer's out while his greeting is on its way.
        /// </summary>
        private void Wait(Socket next)
        {
            IPAddress? address = (next.RemoteEndPoint as IPEndPoint)?.Address;
            UInt128 holder = AddressKey.BlockOf(address) ?? AddressKey.Of(address);
            Socket? givesWay = null;
            lock (silent)
            {
                List<Socket>? mine = silentBy.GetValueOrDefault(holder);
                int held = mine?.Count ?? 0;
                if (held >= MostSilentPerAddress)
                {
                    Reset(next);
                    return;
                }

                if (silent.Count >= MostSilent)
                {
                    // Only a holder with none waiting takes a place: a horde's addresses, each with some waiting already, would
                    // otherwise take each other's places without end, every one a reset and a fresh wait.
                    if (held > 0 || Heaviest() is not { } heaviest || heaviest.Held.Count < 2)
                    {
                        Reset(next);
                        return;
                    }

                    givesWay = heaviest.Held[0];
                    Forget(givesWay, heaviest.Holder, heaviest.Held);
                }

                if (mine is null)
                {
                    silentBy[holder] = mine = [];
                }

                mine.Add(next);
                silent.Add(next);
            }

            if (givesWay is not null)
            {
                // Its wait for its first bytes ends with the reset, and finds it already forgotten.
                Reset(givesWay);
            }

            _ = HearAsync(next, holder);
        }

        /// <summary>The holder with the most connects waiting; the first found at the most that one may hold.</summary>
        private (UInt128 Holder, List<Socket> Held)? Heaviest()
        {
            (UInt128 Holder, List<Socket> Held)? heaviest = null;
            foreach ((UInt128 holder, List<Socket> held) in silentBy)
            {
                if (heaviest is null || held.Count > heaviest.Value.Held.Count)
                {
                    heaviest = (holder, held);
                    if (held.Count >= MostSilentPerAddress)
                    {
                        break;
                    }
                }
            }

            return heaviest;
        }

        /// <summary>Takes a waiting connect off the counts, under the lock.</summary>
        private void Forget(Socket waiting, UInt128 holder, List<Socket> held)
        {
            silent.Remove(waiting);
            held.Remove(waiting);
            if (held.Count == 0)
            {
                silentBy.Remove(holder);
            }
        }

        /// <summary>Asks the gate again about a silent connect once it has spoken; resets it if it never does.</summary>
        private async Task HearAsync(Socket waiting, UInt128 holder)
        {
            bool spoke = false;
            try
            {
                // A game sends its TLS greeting as it connects; one that has not within its handshake's time never would have
                // finished it.
                using var patience = new CancellationTokenSource(gate.HandshakeDeadline, time);
                spoke = await waiting.ReceiveAsync(new byte[1], SocketFlags.Peek, patience.Token) > 0;
            }
            catch (Exception gone) when (gone is SocketException or ObjectDisposedException or OperationCanceledException)
            {
            }

            lock (silent)
            {
                if (!silentBy.TryGetValue(holder, out List<Socket>? held) || !silent.Contains(waiting))
                {
                    // The door has closed, or it gave way to a newcomer's connect, and either reset it.
                    return;
                }

                Forget(waiting, holder, held);
            }

            if (spoke && Volatile.Read(ref closed) == 0)
            {
                Take(waiting);
            }
            else
            {
                Reset(waiting);
            }
        }

        /// <summary>
        /// The peer has closed or reset the connection before saying anything: its socket reads as ready with nothing to read. A
        /// player's game has either sent its TLS greeting already or not yet, and reads as ready with bytes, or not ready.
        /// </summary>
        private static bool Gone(Socket accepted) => accepted.Poll(0, SelectMode.SelectRead) && accepted.Available == 0;

        /// <summary>Closes a socket at once, with a reset and nothing kept of it: the refused connect's end costs no time-wait here.</summary>
        private static void Reset(Socket refused)
        {
            try
            {
                refused.LingerState = new LingerOption(true, 0);
            }
            catch (Exception gone) when (gone is SocketException or ObjectDisposedException)
            {
                // Reset by its peer already, or closed.
            }

            refused.Dispose();
        }
    }
}

/// <summary>Where a door listens, and which door it is, so that the gate at its accept counts the door's share.</summary>
public sealed class DoorEndPoint(IPEndPoint address, Door door) : EndPoint
{
    public IPEndPoint Address { get; } = address;

    public Door Door { get; } = door;

    public override AddressFamily AddressFamily => Address.AddressFamily;

    public override string ToString() => $"{Address} ({Door})";
}
