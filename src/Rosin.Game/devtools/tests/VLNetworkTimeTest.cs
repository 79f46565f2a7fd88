using System.Buffers.Binary;
using System.Net.Sockets;

namespace Rosin;

/// <summary>The network time test: asks an SNTP server, whose address is a setting of the test scene, for the time.</summary>
public class VLNetworkTimeTest : Component
{
    public string m_strHost = "";
    public int m_iPort = 123;
    public float m_fTimeoutSeconds = 3;

    // Seconds from the start of 1900, where SNTP counts from, to 1970.
    private const long EraOffset = 2208988800;

    /// <summary>The client of the last query, once it has answered.</summary>
    public SntpClient? Client { get; private set; }

    protected override void OnStart() => _ = Query();

    public async Task Query()
    {
        if (m_strHost.Length == 0)
        {
            Log.Error("ERROR: no time server is set");
            return;
        }

        var client = new SntpClient(m_strHost, m_iPort);
        try
        {
            await client.QueryAsync(TimeSpan.FromSeconds(m_fTimeoutSeconds));
            Log.Info(client.ToString());
            Client = client;
            VLUtil.Log("DestinationTimestamp : {0}", client.DestinationTimestamp);
        }
        catch (Exception error) when (error is SocketException or TimeoutException or OperationCanceledException or InvalidDataException)
        {
            Log.Error($"ERROR: {error.Message}");
        }
    }

    /// <summary>One SNTP exchange (RFC 4330): a 48-byte request in client mode and the server's transmit time stamp.</summary>
    public sealed class SntpClient(string host, int port)
    {
        public DateTime TransmitTimestamp { get; private set; }

        public DateTime DestinationTimestamp { get; private set; }

        public async Task QueryAsync(TimeSpan timeout)
        {
            using var udp = new UdpClient();
            using var cancel = new CancellationTokenSource(timeout);
            byte[] request = new byte[48];
            request[0] = 0x1B;
            await udp.SendAsync(request, host, port, cancel.Token);
            UdpReceiveResult answer = await udp.ReceiveAsync(cancel.Token);
            DestinationTimestamp = Clock.UtcNow;
            if (answer.Buffer.Length < 48 || (answer.Buffer[0] & 0x7) != 4)
            {
                throw new InvalidDataException($"the time server answered {answer.Buffer.Length} bytes that are no SNTP answer");
            }

            uint seconds = BinaryPrimitives.ReadUInt32BigEndian(answer.Buffer.AsSpan(40));
            uint fraction = BinaryPrimitives.ReadUInt32BigEndian(answer.Buffer.AsSpan(44));
            TransmitTimestamp = DateTime.UnixEpoch.AddSeconds(seconds - EraOffset + (fraction / 4294967296.0));
        }

        public override string ToString() => $"SNTP {host}:{port} TransmitTimestamp : {TransmitTimestamp:O}";
    }
}
