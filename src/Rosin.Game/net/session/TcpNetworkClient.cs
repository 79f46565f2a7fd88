namespace Rosin;

/// <summary>A connection to the game server.</summary>
public class TcpNetworkClient : Component
{
    private const string NotConnected = "TcpClient is Not Connected. Please Init";

    /// <summary>Its work is done: losing it now is neither reported nor repaired.</summary>
    public bool IsFinish;

    /// <summary>The writer may send one pause announcement while the app is paused.</summary>
    public bool SendDelay;

    public event Action<TcpNetworkClient, bool, string>? OnDisconnected;

    public event Action<TcpNetworkClient>? OnReconnected;

    public event Action<TcpNetworkClient>? OnReconnecting;

    public event Action<TcpNetworkClient, PacketError>? OnPacketError;

    public event Action<TcpNetworkClient, bool>? OnNetworking;

    public long SessionKey { get; set; }

    public long AccessToken { get; set; }

    public bool IsDebugging { get; set; }

    public bool IsHandshake { get; set; }

    public bool IsConnected => false;

    public bool CanSend => IsConnected && IsHandshake;

    public bool IsNetworking => false;

    public bool Disconnecting { get; private set; }

    public string Identifier { get; private set; } = "";

    public static TcpNetworkClient CreateInstance()
    {
        var holder = new SceneObject(nameof(TcpNetworkClient));
        KeepAcrossScenes(holder);
        return holder.Add<TcpNetworkClient>();
    }

    public void InitInternal(string identifier, string url, TcpNetworkClientOptions? options = null) => Identifier = identifier;

    public Task<RecvT> Init<RecvT>(string identifier, string ip, TcpInvoke<RecvT> handshake, TcpNetworkClientOptions? options = null)
        where RecvT : TcpAck => Task.FromException<RecvT>(new TcpNetworkClientNotInitedException(NotConnected));

    public void Send(TcpC2S packet) => throw new TcpNetworkClientNotInitedException(NotConnected);

    public void Invoke<InvokeT, AckT>(InvokeT sendPacket, Action<InvokeT, AckT>? action)
        where InvokeT : TcpInvoke<AckT>
        where AckT : TcpAck => throw new TcpNetworkClientNotInitedException(NotConnected);

    public Task<AckT> InvokeAsync<AckT>(TcpInvoke<AckT> packet, bool use_timeout)
        where AckT : TcpAck => Task.FromException<AckT>(new TcpNetworkClientNotInitedException(NotConnected));

    public void AddHandler<T>(Action<TcpNetworkClient, T> action)
    {
    }

    public void Disconnect(string message)
    {
        Disconnecting = true;
        OnDisconnected?.Invoke(this, true, "Disconnect : " + message);
        _ = (OnReconnected, OnReconnecting, OnPacketError, OnNetworking);
    }

    public void SetReconnecting()
    {
    }

    public void DisableReconnecting()
    {
    }
}

/// <summary>The connection's time-outs and pacing.</summary>
public class TcpNetworkClientOptions;

/// <summary>A request made on a client that is not connected.</summary>
public class TcpNetworkClientNotInitedException(string message) : Exception(message);
