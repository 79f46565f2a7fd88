/*
 * Sends bytes through the delaying proxy to an echo server on the loopback address and checks
 * their delay and order. The client talks only to the proxy's port, and the proxy forwards to the
 * echo's listener. Closing the client ends the echo loop, so that comes before awaiting it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>The slow line that ./dev pvp puts in front of the match door.</summary>
public sealed class DelayingProxyTests
{
    [Fact]
    public async Task Bytes_come_back_late_by_the_latency_each_way_and_in_the_order_sent_whatever_the_jitter()
    {
        // Port 0 lets the system choose a free port, which is known only after Start.
        using var door = new TcpListener(IPAddress.Loopback, 0);
        door.Start();
        Task echo = EchoOnceAsync(door);
        await using var proxy = new DelayingProxy(TimeSpan.FromMilliseconds(60), TimeSpan.FromMilliseconds(50), seed: 3);
        proxy.Forward((IPEndPoint)door.LocalEndpoint);

        // Without NoDelay the small writes could be gathered into fewer packets.
        using var client = new TcpClient { NoDelay = true };
        await client.ConnectAsync(IPAddress.Loopback, proxy.Port);
        NetworkStream line = client.GetStream();
        var clock = Stopwatch.StartNew();
        byte[] sent = [.. Enumerable.Range(0, 40).Select(value => (byte)value)];
        // Single bytes with pauses give the proxy many pieces, whose differing delays could put
        // them out of order.
        foreach (byte value in sent)
        {
            await line.WriteAsync(new[] { value });
            await Task.Delay(2);
        }

        var received = new byte[sent.Length];
        int first = await line.ReadAsync(received.AsMemory(0, 1));
        TimeSpan firstBack = clock.Elapsed;
        await line.ReadExactlyAsync(received.AsMemory(first));

        // There and back, each way at least the latency less the jitter.
        Assert.True(firstBack >= TimeSpan.FromMilliseconds(2 * (60 - 50)), $"back after {firstBack.TotalMilliseconds} ms");
        Assert.Equal(sent, received);
        client.Close();
        await echo;
    }

    private static async Task EchoOnceAsync(TcpListener door)
    {
        using TcpClient peer = await door.AcceptTcpClientAsync();
        NetworkStream stream = peer.GetStream();
        var buffer = new byte[256];
        // A read of 0 means the other side has closed.
        for (int read; (read = await stream.ReadAsync(buffer)) > 0;)
        {
            await stream.WriteAsync(buffer.AsMemory(0, read));
        }
    }
}
