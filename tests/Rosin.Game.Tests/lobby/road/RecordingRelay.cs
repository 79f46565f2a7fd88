using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Rosin.Server;

namespace Rosin.Tests;

/// <summary>
/// Stands between one client and the lobby on a free loopback port, passing every byte on and noting each message frame by its
/// class, in the order that the frames crossed. It can hold each answer back a while, so that a client that does not wait for
/// its answers is caught sending ahead.
/// </summary>
internal sealed class RecordingRelay : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<string> messages = new();
    private readonly List<Socket> sockets = [];
    private readonly Task running;

    /// <param name="server">The server's door, which the relay reaches through TLS, taking only the key <paramref name="pin"/>.</param>
    /// <param name="certificate">The server's own certificate, which the relay shows the client, so that the client's pin holds.</param>
    public RecordingRelay(IPEndPoint server, X509Certificate2 certificate, string pin, TimeSpan holdAnswers)
    {
        listener.Start();
        running = Task.Run(async () =>
        {
            Socket client = await listener.AcceptSocketAsync();
            var upstream = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            await upstream.ConnectAsync(server);
            client.NoDelay = true;
            lock (sockets)
            {
                sockets.AddRange([client, upstream]);
            }

            var toClient = new SslStream(new NetworkStream(client, ownsSocket: false));
            await toClient.AuthenticateAsServerAsync(new SslServerAuthenticationOptions { ServerCertificate = certificate });
            var toServer = new SslStream(new NetworkStream(upstream, ownsSocket: false));
            await toServer.AuthenticateAsClientAsync(TestTls.Pinned("127.0.0.1", pin));
            await Task.WhenAll(
                Task.Run(() => Pump(toClient, toServer, upstream, "→ ", TimeSpan.Zero)),
                Task.Run(() => Pump(toServer, toClient, client, "← ", holdAnswers)));
        });
    }

    /// <summary>The certificate that a server of this process keeps in its data folder.</summary>
    public static X509Certificate2 CertificateOf(RosinServer server) =>
        X509CertificateLoader.LoadPkcs12FromFile(Path.Combine(server.Context.Options.DataFolder, "server-certificate.pfx"), password: null);

    /// <summary>"127.0.0.1:port", where the client is to connect.</summary>
    public string Address => "127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>"→ Class" for what the client sent, "← Class" for what came back.</summary>
    public IReadOnlyList<string> Messages => [.. messages];

    public void Dispose()
    {
        listener.Stop();
        lock (sockets)
        {
            sockets.ForEach(socket => socket.Dispose());
        }

        running.Wait(TimeSpan.FromSeconds(5));
    }

    private void Pump(Stream input, Stream output, Socket to, string direction, TimeSpan hold)
    {
        try
        {
            byte[] type = new byte[1];
            while (input.Read(type) == 1)
            {
                // Pings are one byte; a session frame has its length next, a group frame its kind and index first.
                byte[] head = type[0] switch
                {
                    RawFrames.Session => ReadBytes(input, 4),
                    RawFrames.Group or RawFrames.GroupRelay => ReadBytes(input, 13),
                    _ => [],
                };
                byte[] document = head.Length == 0 ? [] : ReadBytes(input, BitConverter.ToInt32(head, head.Length - 4));
                if (document.Length > 0)
                {
                    TcpPacket packet = PacketUtil.ReadPacket<TcpPacket>(new MemoryStream(document));
                    messages.Enqueue(direction + packet.Packet!.GetType().Name);
                    Thread.Sleep(hold);
                }

                output.Write([.. type, .. head, .. document]);
                output.Flush();
            }
        }
        catch (Exception failure) when (failure is IOException or SocketException or ObjectDisposedException or InvalidOperationException)
        {
        }
        finally
        {
            try
            {
                to.Shutdown(SocketShutdown.Both);
            }
            catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
            {
            }
        }
    }

    private static byte[] ReadBytes(Stream input, int count)
    {
        byte[] bytes = new byte[count];
        input.ReadExactly(bytes);
        return bytes;
    }
}
