using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Rosin.Dev;

/// <summary>
/// A loopback TCP proxy that holds back every chunk, in each direction, by the latency give or take the jitter, as a long line
/// would. The bytes keep their order: a chunk never overtakes the one before it.
/// </summary>
public sealed class DelayingProxy : IAsyncDisposable
{
    private const int ChunkBytes = 16 * 1024;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly TimeSpan latency, jitter;
    private readonly Random random;
    private readonly CancellationTokenSource stop = new();
    private readonly List<Task> running = [];
    private readonly List<TcpClient> sockets = [];
    private IPEndPoint? target;

    public DelayingProxy(TimeSpan latency, TimeSpan jitter, int seed)
    {
        this.latency = latency;
        this.jitter = jitter;
        random = new Random(seed);
        listener.Start();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>Starts passing connections on to the door behind it.</summary>
    public void Forward(IPEndPoint door)
    {
        target = door;
        Track(AcceptAsync());
    }

    private void CloseAll()
    {
        lock (sockets)
        {
            sockets.ForEach(socket => socket.Close());
            sockets.Clear();
        }
    }

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        listener.Stop();
        CloseAll();
        Task[] tasks;
        lock (running)
        {
            tasks = [.. running];
        }

        await Task.WhenAll(tasks).ContinueWith(_ => { }, TaskScheduler.Default);
        stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient inbound;
            try
            {
                inbound = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            Track(PairAsync(inbound));
        }
    }

    private async Task PairAsync(TcpClient inbound)
    {
        var outbound = new TcpClient { NoDelay = true };
        inbound.NoDelay = true;
        lock (sockets)
        {
            sockets.Add(inbound);
            sockets.Add(outbound);
        }

        try
        {
            await outbound.ConnectAsync(target!, stop.Token);
            using var pair = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
            Task up = PumpAsync(inbound.GetStream(), outbound.GetStream(), pair.Token);
            Task down = PumpAsync(outbound.GetStream(), inbound.GetStream(), pair.Token);
            await Task.WhenAny(up, down);
            await pair.CancelAsync();
        }
        catch (Exception exception) when (exception is OperationCanceledException or SocketException or IOException or ObjectDisposedException)
        {
        }
        finally
        {
            inbound.Close();
            outbound.Close();
        }
    }

    /// <summary>Reads chunks as they come and writes each out once its time is due, in the order read.</summary>
    private async Task PumpAsync(NetworkStream from, NetworkStream to, CancellationToken token)
    {
        Channel<(DateTime Due, byte[] Bytes)> line = Channel.CreateUnbounded<(DateTime, byte[])>();
        Task writer = WriteAsync(line.Reader, to, token);
        try
        {
            DateTime lastDue = DateTime.MinValue;
            var buffer = new byte[ChunkBytes];
            while (true)
            {
                int read = await from.ReadAsync(buffer, token);
                if (read == 0)
                {
                    break;
                }

                DateTime due = DateTime.UtcNow + Hold();
                lastDue = due > lastDue ? due : lastDue;
                line.Writer.TryWrite((lastDue, buffer[..read]));
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or IOException or ObjectDisposedException)
        {
        }
        finally
        {
            line.Writer.TryComplete();
        }

        await writer;
        try
        {
            to.Socket.Shutdown(SocketShutdown.Send);
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
        }
    }

    private static async Task WriteAsync(ChannelReader<(DateTime Due, byte[] Bytes)> line, NetworkStream to, CancellationToken token)
    {
        try
        {
            await foreach ((DateTime due, byte[] bytes) in line.ReadAllAsync(token))
            {
                TimeSpan wait = due - DateTime.UtcNow;
                if (wait > TimeSpan.Zero)
                {
                    await Task.Delay(wait, token);
                }

                await to.WriteAsync(bytes, token);
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or IOException or ObjectDisposedException)
        {
        }
    }

    private TimeSpan Hold()
    {
        double spread;
        lock (random)
        {
            spread = (random.NextDouble() * 2) - 1;
        }

        return latency + (jitter * spread);
    }

    private void Track(Task task)
    {
        lock (running)
        {
            running.RemoveAll(done => done.IsCompleted);
            running.Add(task);
        }
    }
}
