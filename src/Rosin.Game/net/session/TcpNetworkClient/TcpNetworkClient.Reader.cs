using System.Buffers;
using System.Net.Sockets;

namespace Rosin;

// The background reader: frames from the socket into the receive queue.
public partial class TcpNetworkClient
{
    private void ProcessRead(Link link, CancellationToken token)
    {
        VLUtil.Log("[{0}] ProcessRead Start", Identifier);
        var frame = new FrameReader(this, link, token);
        while (!token.IsCancellationRequested)
        {
            if (simulateDelay)
            {
                Idle(token);
                continue;
            }

            try
            {
                frame.Step(Clock.Now);
            }
            catch (Exception failure) when (failure is IOException or OperationCanceledException)
            {
                DisconnectInternal(failure);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
                DisconnectInternal(failure);
            }
        }

        VLUtil.Log("[{0}] ProcessRead End", Identifier);
    }

    /// <summary>The 10 ms pause of an idle pass of the reader or the writer, on the game's clock.</summary>
    private static void Idle(CancellationToken token)
    {
        try
        {
            Clock.Delay(10, token).Wait(token);
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>
    /// Waits for a socket operation or the time-out, whichever comes first. False when the connection was cancelled, timed out
    /// or failed; the connection is closed by then.
    /// </summary>
    private bool AwaitSocket(Task<int> operation, CancellationToken token, string timedOut, out int count)
    {
        count = 0;
        try
        {
            // Under a debugger a stop at a breakpoint must not cost the connection.
            if (isDebugging)
            {
                operation.Wait(token);
            }
            else
            {
                Task.WaitAny([operation, Clock.Delay((int)options.ServerTimeout.TotalMilliseconds, token)], token);
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (AggregateException)
        {
        }

        if (token.IsCancellationRequested)
        {
            Observe(operation);
            return false;
        }

        if (!operation.IsCompleted)
        {
            Observe(operation);
            DisconnectInternal(timedOut);
            return false;
        }

        if (operation.Exception is { } failure)
        {
            DisconnectInternal(failure);
            return false;
        }

        if (operation.IsCanceled)
        {
            return false;
        }

        count = operation.Result;
        return true;
    }

    /// <summary>A socket operation as a task; one that fails at once, on a socket closed meanwhile, fails as a task too.</summary>
    private static Task<int> Start(Func<ValueTask<int>> operation)
    {
        try
        {
            return operation().AsTask();
        }
        catch (Exception failure) when (failure is ObjectDisposedException or SocketException or InvalidOperationException or IOException)
        {
            return Task.FromException<int>(failure);
        }
    }

    private static void Observe(Task operation) => operation.ContinueWith(static done => _ = done.Exception, TaskScheduler.Default);

    /// <summary>The reader's one state, the part of a frame it expects next, and its header buffers.</summary>
    private sealed class FrameReader(TcpNetworkClient client, Link link, CancellationToken token)
    {
        private readonly byte[] type = new byte[1];
        private readonly byte[] length = new byte[sizeof(int)];
        private readonly byte[] address = new byte[TcpFrame.GroupAddressSize];
        private TcpType state = TcpType.Invalid;

        /// <summary>Reads one part of a frame. A read that ends without its bytes leaves the state as it was.</summary>
        public void Step(DateTime passTime)
        {
            switch (state)
            {
                case TcpType.Invalid:
                    if (ReadExactly(type))
                    {
                        state = (TcpType)type[0];
                    }

                    break;
                case TcpType.Ping:
                    state = TcpType.Invalid;
                    break;
                case TcpType.Pong:
                    client.OnPong(passTime);
                    state = TcpType.Invalid;
                    break;
                case TcpType.Session:
                    if (ReadExactly(length) && ReadDocument(TcpFrame.ReadLength(length), group: null))
                    {
                        state = TcpType.Invalid;
                    }

                    break;
                case TcpType.Group or TcpType.GroupRelay:
                    if (ReadExactly(address) && ReadDocument(TcpFrame.ReadLength(address.AsSpan(9)), TcpFrame.ReadGroupInfo(address)))
                    {
                        state = TcpType.Invalid;
                    }

                    break;
                default:
                    throw new InvalidDataException($"not handled type : {TcpFrame.NameOf(state)}");
            }
        }

        private bool ReadDocument(int size, TcpPacketGroupInfo? group)
        {
            if (size == 0)
            {
                // An empty read is what a closed connection gives.
                client.DisconnectInternal("Disconnected");
                return false;
            }

            byte[] buffer = ArrayPool<byte>.Shared.Rent(size);
            try
            {
                if (!ReadExactly(buffer.AsMemory(0, size)))
                {
                    return false;
                }

                client.receives.Enqueue(new TcpPacketContainer { Packet = TcpFrame.Read(buffer, size), GroupInfo = group });
                return true;
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(buffer);
            }
        }

        private bool ReadExactly(Memory<byte> range)
        {
            for (int filled = 0; filled < range.Length;)
            {
                if (!link.Socket.Connected || Volatile.Read(ref client.socket) != link.Socket)
                {
                    return false;
                }

                int offset = filled;
                Task<int> receive = Start(() => link.Stream.ReadAsync(range[offset..], token));
                if (!client.AwaitSocket(receive, token, "Read Timedout", out int count))
                {
                    return false;
                }

                if (count == 0)
                {
                    client.DisconnectInternal("Disconnected");
                    return false;
                }

                if (count > range.Length - filled)
                {
                    VLUtil.LogError("{0}tcp read length error : {1}, {2}", client.GetIdentifier("[{0}] "), count, range.Length - filled);
                    throw new InvalidOperationException($"tcp read length error({count}).");
                }

                WriteTime(ref client.lastReceiveTicks, Clock.Now);
                filled += count;
            }

            return true;
        }
    }
}
