namespace Rosin.Tests;

/// <summary>
/// A stand-in game server on a free loopback port, speaking raw frames inside TLS, and the client's side of a test: the headless host whose
/// frames drive the client, paced so that the connection's time-outs mean what they say.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private static readonly TimeSpan PatienceForAConnection = TimeSpan.FromSeconds(10);
    private readonly RawListener listener;
    private readonly List<RawConnection> peers = [];

    /// <param name="address">The loopback address that it listens on: IPv4's unless given.</param>
    public LoopbackServer(bool toleratesExceptions = false, System.Net.IPAddress? address = null)
    {
        listener = new RawListener(address);
        Host = new HeadlessHost { ToleratesExceptions = toleratesExceptions };

        // The client takes the stand-in for its server by the stand-in's own key, as it takes a real one by its key.
        AmazonCertificateHandler.PUB_KEY = TestTls.PublicKey;
    }

    public HeadlessHost Host { get; }

    public string Address => listener.Address;

    /// <summary>A connection has been made to the server that nobody has accepted yet.</summary>
    public bool HasWaitingConnection => listener.HasWaiting;

    /// <summary>The address of a port where nobody listens.</summary>
    public static string NobodysAddress()
    {
        using var closed = new RawListener();
        return closed.Address;
    }

    public static TcpNetworkClient NewClient()
    {
        TcpNetworkClient client = TcpNetworkClient.CreateInstance();
        client.IsDebugging = false;
        return client;
    }

    /// <summary>A client that has signed in as account 7 with the lobby's handshake, and the server's end of its connection.</summary>
    public (TcpNetworkClient Client, RawConnection Peer) SignIn(TcpNetworkClientOptions? options = null, string identifier = "Game")
    {
        TcpNetworkClient client = NewClient();
        Task<ConnectAck> init = client.Init(identifier, Address, new Connect { platform_id = "guest", torvik_access_token = "torvik-secret" }, options);
        RawConnection peer = Accept();
        (long id, _) = Expect<Connect>(peer);
        peer.Send(Session(id, new ConnectAck { account_idx = 7, access_token = 99_001 }));
        RunUntil(() => init.IsCompleted);
        client.SessionKey = init.Result.account_idx;
        return (client, peer);
    }

    /// <summary>The next connection made to the server, while the frames run.</summary>
    public RawConnection Accept(bool answersPings = true)
    {
        // On a thread of its own, not a pooled one, which a busy machine may hand out only after the client's time-out.
        var accepting = new TaskCompletionSource<RawConnection>();
        new Thread(() =>
        {
            try
            {
                accepting.SetResult(listener.Accept(PatienceForAConnection, answersPings));
            }
            catch (Exception failure)
            {
                accepting.SetException(failure);
            }
        })
        { IsBackground = true, Name = "Accept" }.Start();
        RunUntil(() => accepting.Task.IsCompleted);
        peers.Add(accepting.Task.Result);
        return accepting.Task.Result;
    }

    // The peer here is the test's own thread, which answers only once the frames have shown it the request: at real time,
    // a short time-out of the client's means as much on a busy machine as on an idle one.
    public void RunUntil(Func<bool> isReached, double seconds = 30) => Host.RunUntilPaced(isReached, seconds, RealTime);

    public void RunSeconds(double seconds) => Host.RunSecondsPaced(seconds, RealTime);

    private int RealTime => 1000 / Host.FramesPerSecond;

    /// <summary>The next message that the client sent, which must be of that class, with its request id.</summary>
    public (long Id, T Message) Expect<T>(RawConnection peer)
    {
        RawFrame frame = ReceiveFrame(peer);
        TcpPacket envelope = Decode(frame);
        return (envelope.C2S_ID, Assert.IsType<T>(envelope.Packet));
    }

    public RawFrame ReceiveFrame(RawConnection peer)
    {
        RawFrame? frame = null;
        RunUntil(() => (frame = peer.TryReceive(TimeSpan.Zero)) != null);
        return frame!;
    }

    public static TcpPacket Decode(RawFrame frame) => PacketUtil.ReadPacket<TcpPacket>(new MemoryStream(frame.Document));

    public static byte[] Document(long id, object message) => PacketUtil.WritePacket(new TcpPacket { C2S_ID = id, Packet = message }).ToArray();

    public static byte[] Session(long id, object message) => RawFrames.SessionFrame(Document(id, message));

    public static byte[] Group(long index, long id, object message, byte type = RawFrames.Group) =>
        RawFrames.GroupFrame(type, (byte)ETcpGroup.PVP, index, Document(id, message));

    public void Dispose()
    {
        SignInRig.DisconnectAll();
        peers.ForEach(peer => peer.Dispose());
        listener.Dispose();
        Host.Dispose();
    }
}
