using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Rosin.Testing;

namespace Rosin.Server.Tests;

/// <summary>
/// A network of a test's own, which a child server is started in (<see cref="ServerProcess.StartAsync"/>): its loopback, a link
/// that carries the machine's own address, and whole IPv6 blocks routed to the machine itself, so that the test speaks from any
/// address of those blocks and the server sees that address as it would see a stranger's. Nothing of it reaches the machine's
/// own network, and it goes with the server. Laying it out takes the machine administrator's rights, which the tests run with.
/// </summary>
internal sealed class OwnNetwork : IDisposable
{
    /// <summary>The machine's own address, on its one link.</summary>
    public static readonly IPAddress OwnAddress = NetworkLayout.OwnAddress;

    private const int NetworkNamespace = 0x40000000;

    private readonly BlockingCollection<Action> work = [];
    private readonly Thread thread;

    /// <summary>Speaks from inside the network that <paramref name="server"/> runs in.</summary>
    public OwnNetwork(ServerProcess server)
    {
        // Only the thread that enters the network is in it, and every socket made on that thread: it stays there, and makes them all.
        var entered = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        thread = new Thread(() =>
        {
            // A server gone already, or a network that cannot be entered, fails the test that asked: thrown here, it would end
            // the whole run.
            try
            {
                using Microsoft.Win32.SafeHandles.SafeFileHandle network = File.OpenHandle($"/proc/{server.Id}/ns/net");
                if (setns((int)network.DangerousGetHandle(), NetworkNamespace) != 0)
                {
                    entered.SetException(new InvalidOperationException($"The server's network could not be entered: error {Marshal.GetLastPInvokeError()}."));
                    return;
                }
            }
            catch (IOException failure)
            {
                entered.SetException(failure);
                return;
            }
            catch (UnauthorizedAccessException failure)
            {
                entered.SetException(failure);
                return;
            }

            entered.SetResult();
            foreach (Action each in work.GetConsumingEnumerable())
            {
                each();
            }
        })
        { IsBackground = true, Name = "Own network" };
        thread.Start();
        entered.Task.GetAwaiter().GetResult();
    }

    /// <summary>The layout: loopback, the link with <see cref="OwnAddress"/>, and each block given routed to this machine.</summary>
    public static string Layout(params string[] blocks) => NetworkLayout.Commands(link: true, blocks);

    /// <summary>An HTTPS client that speaks from <paramref name="from"/> and takes the server only by its key.</summary>
    public HttpClient Https(Uri server, string pin, IPAddress from) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, token) =>
        {
            Socket socket = SocketFrom(from);
            try
            {
                await socket.ConnectAsync(new IPEndPoint(IPAddress.Parse(context.DnsEndPoint.Host.Trim('[', ']')), context.DnsEndPoint.Port), token);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch (Exception)
            {
                socket.Dispose();
                throw;
            }
        },
        SslOptions = new System.Net.Security.SslClientAuthenticationOptions
        {
            RemoteCertificateValidationCallback = (_, certificate, _, _) =>
                certificate is not null && certificate.GetPublicKeyString().Equals(pin, StringComparison.OrdinalIgnoreCase),
        },
    })
    { BaseAddress = server };

    public void Dispose() => work.CompleteAdding();

    /// <summary>A socket of this network, bound to the address given.</summary>
    private Socket SocketFrom(IPAddress from)
    {
        var made = new TaskCompletionSource<Socket>(TaskCreationOptions.RunContinuationsAsynchronously);
        work.Add(() =>
        {
            var socket = new Socket(from.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                socket.Bind(new IPEndPoint(from, 0));
                made.SetResult(socket);
            }
            catch (Exception failure)
            {
                // The caller hears of it; this thread goes on making sockets for the others.
                socket.Dispose();
                made.SetException(failure);
            }
        });
        return made.Task.GetAwaiter().GetResult();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int setns(int descriptor, int kind);
}
