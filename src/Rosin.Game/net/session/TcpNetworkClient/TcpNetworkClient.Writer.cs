using System.Buffers;
using System.Collections.Concurrent;
using System.Net.Sockets;

namespace Rosin;

// The background writer: requests from the send queue onto the socket, one waiting request at a time, and the pings.
public partial class TcpNetworkClient
{
    private void ProcessWrite(Link connection, CancellationToken token)
    {
        VLUtil.Log("[{0}] ProcessWrite Start", Identifier);
        while (connection.Socket.Connected && Volatile.Read(ref socket) == connection.Socket && !token.IsCancellationRequested)
        {
            if (simulateDelay || (isApplicationPaused && UseApplicationPause && !sendDelay))
            {
                Idle(token);
                continue;
            }

            try
            {
                // Reset before looking, so that a request queued after the look still wakes the wait below.
                writeWanted.Reset();
                if (!WriteNext(connection, token))
                {
                    AwaitWork(token);
                }
            }
            catch (ThreadInterruptedException)
            {
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }

        VLUtil.Log("[{0}] ProcessWrite End", Identifier);
    }

    /// <summary>Longest wait of an idle writer between looks at the connection, on the game's clock.</summary>
    private const int LongestWriterWait = 1000;

    /// <summary>Set whenever there may be something to write: a request queued, or the one in flight answered.</summary>
    private readonly ManualResetEventSlim writeWanted = new(false);

    private void WakeWriter() => writeWanted.Set();

    /// <summary>
    /// Waits until there is something to write or the next ping is due, rather than looking every frame: with many
    /// connections in one process, a writer that woke each frame for nothing kept the cores busy waking threads.
    /// </summary>
    private void AwaitWork(CancellationToken token)
    {
        double untilPing = (ReadTime(ref m_NextPingTime) - Clock.Now).TotalMilliseconds;
        int wait = (int)Math.Clamp(untilPing, 10, LongestWriterWait);
        Task due = Clock.Delay(wait, token);
        try
        {
            WaitHandle.WaitAny([writeWanted.WaitHandle, ((IAsyncResult)due).AsyncWaitHandle]);
        }
        catch (ObjectDisposedException)
        {
        }
    }

    /// <summary>Pings when due, then writes the first queued request unless one waits for its answer. False when idle.</summary>
    private bool WriteNext(Link connection, CancellationToken token)
    {
        if (Clock.Now >= ReadTime(ref m_NextPingTime))
        {
            SendPing(connection, token);
        }

        ConcurrentQueue<ITcpInvokeAwaiter> queue = sends;
        if (Volatile.Read(ref m_CurrentInvoke) != null || !queue.TryPeek(out ITcpInvokeAwaiter? request))
        {
            return false;
        }

        // An awaited request takes the waiting slot before it leaves the queue, so that the main thread, which asks whether
        // anything is awaited, never finds it in neither place and lets the player's touches through meanwhile.
        if (request.IsWait)
        {
            Volatile.Write(ref m_CurrentInvoke, request);
            NetworkingChange = true;
        }

        if (!queue.TryDequeue(out ITcpInvokeAwaiter? taken) || taken != request)
        {
            // The connection was lost meanwhile and its queue cancelled, this request with it.
            Interlocked.CompareExchange(ref m_CurrentInvoke, null, request);
            if (taken != null)
            {
                taken.Cancel();
            }

            return false;
        }

        TcpPacketContainer container = request.PacketContainer;
        container.Packet.ServerTime = Clock.Now;
        if (container.Packet.Packet is ITcpSendDelay)
        {
            sendDelay = false;
            VLUtil.LogWarning("[" + Identifier + "] SendDelay");
        }

        byte[] frame = TcpFrame.Write(container, out int length);
        try
        {
            // The connection can end between taking the request and writing it, after the disconnect has cancelled the queue
            // and looked at the waiting slot: then nobody else would tell its awaiting caller.
            if (!WriteExactly(connection, frame.AsMemory(0, length), token))
            {
                request.Cancel();
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(frame);
        }

        return true;
    }

    /// <summary>Writes all the bytes, continuing after a partial send. False when the connection ended first.</summary>
    private bool WriteExactly(Link connection, ReadOnlyMemory<byte> range, CancellationToken token)
    {
        for (int written = 0; written < range.Length;)
        {
            if (!connection.Socket.Connected || Volatile.Read(ref socket) != connection.Socket)
            {
                return false;
            }

            // The TLS stream writes a range whole, or fails.
            ReadOnlyMemory<byte> rest = range[written..];
            Task<int> send = Start(async () =>
            {
                await connection.Stream.WriteAsync(rest, token);
                return rest.Length;
            });
            if (!AwaitSocket(send, token, $"[{Identifier}] Write Timedout", out int count))
            {
                return false;
            }

            if (count > range.Length - written)
            {
                throw new InvalidOperationException($"{GetIdentifier("[{0}] ")}tcp write length error({count}).");
            }

            DateTime now = Clock.Now;
            WriteTime(ref lastSendTicks, now);
            if (!options.UsePong)
            {
                WriteTime(ref m_NextPingTime, now + options.PingInterval);
            }

            written += count;
        }

        return true;
    }
}
