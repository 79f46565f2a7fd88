#pragma warning disable CS0067 // raised once the connection is written

namespace Rosin;

/// <summary>A connection to the game server.</summary>
// TODO: the socket, framing, requests, pings and reconnection.
public class TcpNetworkClient : Component
{
    /// <summary>Its work is done: losing it now is neither reported nor repaired.</summary>
    public bool IsFinish;

    /// <summary>The writer may send one pause announcement while the app is paused.</summary>
    public bool SendDelay;

    public event Action<TcpNetworkClient, bool, string>? OnDisconnected;

    public event Action<TcpNetworkClient>? OnReconnected;

    public event Action<TcpNetworkClient>? OnReconnecting;

    public event Action<TcpNetworkClient, bool>? OnServerDelay;

    public event Action<TcpNetworkClient, PacketError>? OnPacketError;

    public event Action<TcpNetworkClient, bool>? OnNetworking;

    /// <summary>The signed-in account.</summary>
    public long SessionKey { get; set; }

    public long AccessToken { get; set; }

    public bool IsDebugging { get; set; }

    public bool IsHandshake { get; set; }

    public virtual bool IsConnected => false;

    public bool IsDelay { get; set; }

    public bool IsFrameSkip { get; set; }

    public string URL => "";

    /// <summary>The last measured round trip.</summary>
    public TimeSpan Ping => TimeSpan.Zero;

    public static TcpNetworkClient CreateInstance() => new SceneObject(nameof(TcpNetworkClient)).Add<TcpNetworkClient>();

    public void InitInternal(string identifier, string url, TcpNetworkClientOptions options)
    {
    }

    public Task<RecvT> Init<RecvT>(string identifier, string ip, TcpInvoke<RecvT> handshake, TcpNetworkClientOptions options)
        where RecvT : TcpAck => Task.FromException<RecvT>(new TcpNetworkClientNotInitedException("TcpClient is Not Connected. Please Init"));

    public virtual Task<AckT> InvokeAsync<AckT>(TcpInvoke<AckT> packet, bool use_timeout)
        where AckT : TcpAck => Task.FromException<AckT>(new TcpNetworkClientNotInitedException("TcpClient is Not Connected. Please Init"));

    public Task<(GroupT, AckT)> JoinGroup<GroupT, AckT>(long group_idx, TcpGroupJoinInvoke<AckT> join_packet)
        where GroupT : TcpNetworkGroup
        where AckT : TcpGroupJoinAck =>
        Task.FromException<(GroupT, AckT)>(new TcpNetworkClientNotInitedException("TcpClient is Not Connected. Please Init"));

    public void AddHandler<T>(Action<TcpNetworkClient, T> action)
    {
    }

    public void ClearGroup(ETcpGroup groupType)
    {
    }

    public void Disconnect(string message)
    {
    }

    public void SetReconnecting()
    {
    }

    public void DisableReconnecting()
    {
    }
}

/// <summary>The kinds of server group.</summary>
public enum ETcpGroup
{
    PVP,
    Chat,
}

/// <summary>The time-outs and retries of a connection.</summary>
public class TcpNetworkClientOptions;

/// <summary>A request was made on a client that has no connection.</summary>
public class TcpNetworkClientNotInitedException(string message) : Exception(message);
