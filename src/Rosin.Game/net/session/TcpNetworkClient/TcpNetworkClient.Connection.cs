using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;

namespace Rosin;

// Opening and closing the connection.
public partial class TcpNetworkClient
{
    private const int SocketBufferBytes = 1 << 20;

    /// <summary>Opens the connection and starts the reader and the writer. A failure to connect ends it with that error.</summary>
    public async Task ConnectInternal()
    {
        cts?.Cancel();
        if (m_Tasks is { } previous)
        {
            VLUtil.LogWarning("Wait Tasks");
            await Task.WhenAll(previous).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
            m_Tasks = null;
        }

        disconnecting = false;
        Volatile.Write(ref m_WaitPong, false);

        IPAddress address = ResolveAddress();
        var connecting = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        SetOptions(connecting);
        if (Interlocked.Exchange(ref socket, connecting) is { } replaced)
        {
            Close(replaced);
        }

        await connecting.ConnectAsync(address, Port);
        Link link = await SecureAsync(connecting);

        // Whatever waited on the last connection cannot be answered on this one. What was queued meanwhile (a group message
        // does not look at the connection) is dropped with the old queue, and its awaiting caller hears so rather than waiting
        // for ever.
        LetGoOfWaiting();
        ConcurrentQueue<ITcpInvokeAwaiter> dropped = sends;
        sends = new ConcurrentQueue<ITcpInvokeAwaiter>();
        while (dropped.TryDequeue(out ITcpInvokeAwaiter? stale))
        {
            stale.Cancel();
        }

        receives = new ConcurrentQueue<TcpPacketContainer>();
        wasConnected = true;
        Log.Info($"[{Identifier}] TcpNetworkClient Connected");

        var connection = new CancellationTokenSource();
        cts = connection;

        // The server has just answered the secure handshake: a connection this fresh is not a silent one, and the delay rule,
        // which measures from the last byte heard, must not find it delayed before the first frame arrives.
        DateTime connected = Clock.Now;
        WriteTime(ref lastReceiveTicks, connected);
        WriteTime(ref m_NextPingTime, connected + options.PingInterval);
        m_Tasks =
        [
            Task.Factory.StartNew(() => ProcessRead(link, connection.Token), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default),
            Task.Factory.StartNew(() => ProcessWrite(link, connection.Token), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default),
        ];
    }

    /// <summary>Connects again, without events or counting.</summary>
    public Task ReconnectOut() => ConnectInternal();

    /// <summary>A disconnect that the game asks for: no reconnection follows, and the disconnected event says so.</summary>
    public void Disconnect(string message)
    {
        Interlocked.Increment(ref closesAsked);
        disconnecting = true;
        DisconnectInternal(message);
    }

    public void Disconnect(Exception exception)
    {
        Interlocked.Increment(ref closesAsked);
        disconnecting = true;
        DisconnectInternal(exception);
    }

    /// <summary>
    /// Closes the connection, from any thread. Only the caller that takes the socket closes it and decides what follows: the
    /// disconnected event, or a reconnection when the loss was not asked for.
    /// </summary>
    public void DisconnectInternal(string message)
    {
        Socket? closing = Interlocked.Exchange(ref socket, null);
        if (closing == null)
        {
            return;
        }

        disconnectReason = (disconnecting ? "Disconnect : " : "Disconnected : ") + message;
        cts?.Cancel();
        while (sends.TryDequeue(out ITcpInvokeAwaiter? queued))
        {
            queued.Cancel();
        }

        // A request already written will get no answer now. An awaited one without a time-out would wait for ever, so it ends
        // here; it stays in the slot, so that an answer that did arrive still matches it.
        if (Volatile.Read(ref m_CurrentInvoke) is ITcpInvokeAwaiter { IsException: true } waiting and not ITimedInvoke { UseTimeout: true })
        {
            waiting.Cancel();
        }

        Close(closing);
        Interlocked.Exchange(ref secured, null)?.Dispose();
        IsHandshake = false;
        // A close the game asked for is routine; a lost connection is retried or reported, and is the network's, not a fault here.
        string line = "[" + GetIdentifier("{0}-") + "TcpNetworkClient] " + disconnectReason;
        if (disconnecting)
        {
            VLUtil.Log("{0}", line);
        }
        else
        {
            VLUtil.LogWarning("{0}", line);
        }

        if (IsFinish)
        {
            return;
        }

        if (disconnecting)
        {
            m_InvokeDisconnected = true;
        }
        else if (Volatile.Read(ref m_ReconnectCount) < options.ReconnectCount && OnReconnected != null)
        {
            SetReconnecting();
        }
        else
        {
            m_InvokeDisconnected = true;
        }
    }

    public void DisconnectInternal(Exception exception)
    {
        while (Volatile.Read(ref socket) != null)
        {
            if (exception is AggregateException { InnerException: { } inner })
            {
                exception = inner;
                continue;
            }

            // The line failing is the network's doing; anything else that ends a connection is a fault of ours.
            if (exception is SocketException or IOException)
            {
                VLUtil.LogWarning("{0}", exception.Message + " " + exception.StackTrace);
            }
            else
            {
                VLUtil.LogError("{0}", exception.Message + " " + exception.StackTrace);
            }

            DisconnectInternal(exception is SocketException failure ? $"[{failure.SocketErrorCode}] {failure.Message}" : exception.Message);
            return;
        }
    }

    /// <summary>
    /// Empties the waiting slot once no answer can reach it any more: a request without a time-out hears that it was lost, as
    /// a queued one does; one with a time-out fails to its caller when that runs out.
    /// </summary>
    private void LetGoOfWaiting()
    {
        if (Interlocked.Exchange(ref m_CurrentInvoke, null) is { } waiting and not ITimedInvoke { UseTimeout: true })
        {
            waiting.Cancel();
        }
    }

    /// <summary>
    /// Closes a socket on a thread of its own. The socket lingers: its close waits until what was written has left, up to the
    /// linger time, which a server that reads nothing, stalled or gone, makes the whole of it. Closed where it was let go, the
    /// game's loop, which lets go of connections on leaving a match or the lobby, stood still for that long, and meanwhile no
    /// ping left and a server in the same process counted the player as gone. The reader and the writer have been cancelled by
    /// then, so nothing else uses the socket.
    /// </summary>
    private static void Close(Socket closing) => new Thread(closing.Dispose) { IsBackground = true, Name = "Socket close" }.Start();

    /// <summary>
    /// Speaks TLS over the new socket, and takes the server only when its certificate carries the key that the game pins, as
    /// the HTTPS check does. A server that does not finish the handshake within the time-out is a failure to connect.
    /// </summary>
    private async Task<Link> SecureAsync(Socket connecting)
    {
        var stream = new SslStream(new NetworkStream(connecting, ownsSocket: false), leaveInnerStreamOpen: false);
        Interlocked.Exchange(ref secured, stream)?.Dispose();
        var pin = new AmazonCertificateHandler();
        var authentication = new SslClientAuthenticationOptions
        {
            TargetHost = IP,
            RemoteCertificateValidationCallback = (_, certificate, _, _) => certificate != null && pin.ValidateCertificate(certificate.GetRawCertData()),
        };
        using var patience = new CancellationTokenSource();
        Task handshake = stream.AuthenticateAsClientAsync(authentication, patience.Token);
        if (!isDebugging && await Task.WhenAny(handshake, Clock.Delay((int)options.ServerTimeout.TotalMilliseconds, patience.Token)) != handshake)
        {
            await patience.CancelAsync();
            Observe(handshake);
            throw new SocketException((int)SocketError.TimedOut);
        }

        await patience.CancelAsync();
        await handshake;
        return new Link(connecting, stream);
    }

    /// <summary>One connection's socket, and the TLS stream over it that the reader and the writer speak through.</summary>
    private sealed record Link(Socket Socket, SslStream Stream);

    /// <summary>
    /// An address literal as it is; a host name through a blocking lookup, whose first IPv4 address serves, or its first IPv6 one
    /// for a host that has only those.
    /// </summary>
    private IPAddress ResolveAddress()
    {
        if (IPAddress.TryParse(IP, out IPAddress? literal))
        {
            return literal;
        }

        IPAddress[] found = Dns.GetHostAddresses(IP);
        IPAddress address = Array.Find(found, each => each.AddressFamily == AddressFamily.InterNetwork)
            ?? Array.Find(found, each => each.AddressFamily == AddressFamily.InterNetworkV6)
            ?? throw new SocketException((int)SocketError.AddressNotAvailable);
        VLUtil.Log("[{0}] {1} : {2}", Identifier, IP, address);
        return address;
    }

    private void SetOptions(Socket connecting)
    {
        connecting.NoDelay = true;
        if (OperatingSystem.IsWindows())
        {
            connecting.ExclusiveAddressUse = false;
        }

        connecting.SendBufferSize = SocketBufferBytes;
        connecting.ReceiveBufferSize = SocketBufferBytes;
        connecting.SendTimeout = connecting.ReceiveTimeout = (int)(options.ServerTimeout.TotalMilliseconds * 2);
        connecting.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        connecting.SetSocketOption(SocketOptionLevel.Tcp, SocketOptionName.NoDelay, true);
        connecting.LingerState = new LingerOption(true, (int)options.ServerTimeout.TotalSeconds);
    }
}
