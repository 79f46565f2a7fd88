using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Rosin;

/// <summary>
/// One connection to a game server: the lobby session ("Game") or a match ("PVP"). A background reader and writer move frames
/// between the socket and two queues; everything the game sees (answers, pushes, events) happens on the main thread in the fixed
/// step. The reader and writer only set flags and fill queues, and take no lock.
/// </summary>
public partial class TcpNetworkClient : Component
{
    /// <summary>While set, a paused app holds the writer back. A caller that sends the app away itself may clear it for that time.</summary>
    public volatile bool UseApplicationPause = true;

    private volatile bool isApplicationPaused;
    private volatile bool sendDelay;
    private volatile TcpNetworkClientOptions options = new();
    private ConcurrentDictionary<ETcpGroup, GroupContainer> groups = new();
    private long sessionKey;
    private long accessToken;
    private volatile bool isDebugging = Debugger.IsAttached;
    private long lastReceiveTicks;
    private long lastSendTicks;
    private volatile bool disconnecting;
    private volatile string disconnectReason = "";
    private volatile bool isHandlePaused = true;
    private volatile bool m_InvokeDisconnected;
    private Socket? socket;
    private System.Net.Security.SslStream? secured;
    private Task[]? m_Tasks;
    private volatile ConcurrentQueue<TcpPacketContainer> receives = new();
    private volatile ConcurrentQueue<ITcpInvokeAwaiter> sends = new();
    private volatile CancellationTokenSource? cts;
    private volatile bool simulateDelay;
    private DateTime ProcessTime;
    private bool wasConnected;
    private readonly byte[] pingBuffer = new byte[1];

    /// <summary>Raised once after a final disconnect: the client, whether it was asked for, and the reason.</summary>
    public event Action<TcpNetworkClient, bool, string>? OnDisconnected;

    /// <summary>Raised before a reconnection attempt starts.</summary>
    public event Action<TcpNetworkClient>? OnReconnecting;

    /// <summary>Raised once an attempt has connected. Having a subscriber is what lets a lost connection reconnect by itself.</summary>
    public event Action<TcpNetworkClient>? OnReconnected;

    /// <summary>Raised when the server starts or stops counting as delayed.</summary>
    public event Action<TcpNetworkClient, bool>? OnServerDelay;

    /// <summary>An error answer that ends no waiting request.</summary>
    public event Action<TcpNetworkClient, PacketError>? OnPacketError;

    /// <summary>Waiting for an answer may have started or ended.</summary>
    public event Action<TcpNetworkClient, bool>? OnNetworking;

    public bool IsApplicationPaused => isApplicationPaused;

    /// <summary>Lets the writer send while paused, until it has written one pause announcement.</summary>
    public bool SendDelay
    {
        get => sendDelay;
        set => sendDelay = value;
    }

    public TcpNetworkClientOptions Options => options;

    /// <summary>The groups joined, by kind and index.</summary>
    public ConcurrentDictionary<ETcpGroup, GroupContainer> Groups => groups;

    /// <summary>The signed-in account, stamped into relay messages and compared with relayed ones.</summary>
    public long SessionKey
    {
        get => Interlocked.Read(ref sessionKey);
        set => Interlocked.Exchange(ref sessionKey, value);
    }

    /// <summary>The session token, which the owner sends again when it re-handshakes. The client only carries it.</summary>
    public long AccessToken
    {
        get => Interlocked.Read(ref accessToken);
        set => Interlocked.Exchange(ref accessToken, value);
    }

    /// <summary>A debugger was attached: reads, writes and requests never time out, and slow pings are not reported.</summary>
    public bool IsDebugging
    {
        get => isDebugging;
        set => isDebugging = value;
    }

    public DateTime LastReceiveTime => new(Interlocked.Read(ref lastReceiveTicks), DateTimeKind.Local);

    public DateTime LastSendTime => new(Interlocked.Read(ref lastSendTicks), DateTimeKind.Local);

    /// <summary>A disconnect that the game itself asked for is under way.</summary>
    public bool Disconnecting => disconnecting;

    public string DisconnectReason => disconnectReason;

    /// <summary>While set, nothing received is handled.</summary>
    public bool IsHandlePaused
    {
        get => isHandlePaused;
        set => isHandlePaused = value;
    }

    /// <summary>A developer switch that stalls the reader and the writer, as on a frozen network.</summary>
    public bool SimulateDelay
    {
        get => simulateDelay;
        set => simulateDelay = value;
    }

    /// <summary>When set, received packets are handled at most once a second.</summary>
    public bool IsBundling { get; set; }

    /// <summary>Something has arrived that the main thread has not handled yet.</summary>
    internal bool HasUnhandled => !receives.IsEmpty;

    public bool IsConnected => Volatile.Read(ref socket) is { Connected: true };

    public string Identifier { get; private set; } = "";

    public string IP { get; private set; } = "";

    public int Port { get; private set; }

    /// <summary>"IP:PORT", an IPv6 address in brackets, so that it reads back as it was given.</summary>
    public string URL => IP.Contains(':', StringComparison.Ordinal) ? $"[{IP}]:{Port}" : $"{IP}:{Port}";

    /// <summary>Its work is done: losing it now is neither reported nor repaired.</summary>
    public bool IsFinish { get; set; }

    /// <summary>A new client on an object of its own, kept across scenes and inactive until <see cref="InitInternal"/>.</summary>
    public static TcpNetworkClient CreateInstance()
    {
        var holder = new SceneObject(nameof(TcpNetworkClient));
        holder.SetActive(false);
        KeepAcrossScenes(holder);
        return holder.Add<TcpNetworkClient>();
    }

    /// <summary>
    /// Prepares the client for a server at "address:port" without connecting. An IPv6 address comes in brackets,
    /// "[::1]:27121", or bare before the last colon, "::1:27121", as an address and its port joined by a colon read.
    /// </summary>
    /// <exception cref="FormatException">The address has no port, or the port is not a number from 0 to 65535.</exception>
    public void InitInternal(string identifier, string url, TcpNetworkClientOptions? options = null)
    {
        Log.Info("TcpNetworkClient Init Internal : " + identifier + ", " + url);
        Owner.Name = "Tcp" + identifier;
        OnPacketError = null;
        OnDisconnected = null;
        OnReconnected = null;
        m_InvokeReconnected = false;
        ClearHandlers();
        ClearGroups();
        disconnecting = true;
        DisconnectInternal("Init");
        this.options = options ?? new TcpNetworkClientOptions();
        Identifier = identifier;
        (IP, Port) = HostAndPort(url);
        Log.Info($"{GetIdentifier("[{0}] ")}TcpNetworkClient Init : {IP}:{Port}");
        Owner.SetActive(true);
        groups = new ConcurrentDictionary<ETcpGroup, GroupContainer>(Enum.GetValues<ETcpGroup>().Select(kind => KeyValuePair.Create(kind, new GroupContainer())));
    }

    /// <summary>The host and the port of "host:port", "[IPv6]:port" or "IPv6:port".</summary>
    /// <exception cref="FormatException">
    /// No port, a port that is not a whole number, or brackets that do not hold an IPv6 address.
    /// </exception>
    public static (string Host, int Port) HostAndPort(string url)
    {
        string host, port;
        if (url.StartsWith('['))
        {
            int close = url.IndexOf(']', StringComparison.Ordinal);
            if (close < 0 || !IPAddress.TryParse(url[1..close], out IPAddress? inside) || inside.AddressFamily != AddressFamily.InterNetworkV6)
            {
                throw new FormatException($"'{url}' has no IPv6 address in its brackets.");
            }

            (host, port) = url[(close + 1)..].StartsWith(':') ? (url[1..close], url[(close + 2)..]) : throw new FormatException($"'{url}' has no port.");
        }
        else
        {
            // A colon in the host before the last makes it an IPv6 address, or else the port is missing.
            int colon = url.LastIndexOf(':');
            (host, port) = colon >= 0 ? (url[..colon], url[(colon + 1)..]) : throw new FormatException($"'{url}' has no port.");
            if (host.Contains(':', StringComparison.Ordinal) && !IPAddress.TryParse(host, out _))
            {
                throw new FormatException($"'{url}' has no port.");
            }
        }

        // A number past the last port is read, and fails at the connect as a lost connection does.
        return int.TryParse(port, NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            ? (host, number)
            : throw new FormatException($"'{url}' has no port that a connection may take.");
    }

    /// <summary>The empty text without an identifier, else the format with the identifier put in.</summary>
    public string GetIdentifier(string format) => Identifier.Length == 0 ? "" : string.Format(System.Globalization.CultureInfo.InvariantCulture, format, Identifier);

    protected override void OnCreate()
    {
        VLUtil.Log("TcpNetworkClient Created : {0}, debugging {1}", Identifier, isDebugging);
    }

    protected override void OnFixedStep()
    {
        if (ExceptionHandler.ShouldStop)
        {
            return;
        }

        UpdateNetworking();
        if (m_InvokeReconnecting)
        {
            VLUtil.LogWarning("[{0}TcpNetworkClient] Invoke Reconnecting", GetIdentifier("{0}-"));
            m_InvokeReconnecting = false;

            // What arrived before the line went is handled first: an owner may let go of this client when it hears of the loss,
            // and an answer read but not handled would be lost with it.
            ProcessHandle();
            OnReconnecting?.Invoke(this);
            _ = Reconnect();
            return;
        }

        if (m_InvokeReconnected)
        {
            Log.Info("Invoke Reconnceted");
            m_InvokeReconnected = false;
            OnReconnected?.Invoke(this);
            isHandlePaused = false;
            return;
        }

        if (m_InvokeDelay && IsHandshake)
        {
            m_InvokeDelay = false;
            OnServerDelay?.Invoke(this, IsDelay);
        }

        CancellationTokenSource? connection = cts;
        if (IsConnected && connection is { IsCancellationRequested: false })
        {
            if (!disconnecting)
            {
                ProcessHandleWithDelayRule();
            }
        }
        else
        {
            ProcessHandle();
        }

        InvokeDisconnected();
    }

    protected override void OnAppPause(bool isPaused)
    {
        if (isPaused != isApplicationPaused)
        {
            VLUtil.LogWarning("[{0}] OnApplicationPause : {1}", Identifier, isPaused);
            isApplicationPaused = isPaused;
        }
    }

    protected override void OnDestroy()
    {
        VLUtil.Log("TcpNetworkClient Destroyed : {0}", Identifier);

        // An attempt to connect again that waits its interval now would open a connection that nobody owns.
        Interlocked.Increment(ref closesAsked);
        disconnecting = true;
        DisconnectInternal("TcpNetworkClient Destroyed");
        LetGoOfWaiting();
    }

    private void InvokeDisconnected()
    {
        if (!m_InvokeDisconnected)
        {
            return;
        }

        SetDelay(true);
        m_InvokeDisconnected = false;
        bool asked = disconnecting;
        string reason = disconnectReason;
        OnDisconnected?.Invoke(this, asked, reason);
        // A close that the game asked for, as at the start of every match, is routine; a lost connection is worth a warning.
        string line = $"[{Identifier}] InvokeDisconnected : {asked}, {reason}";
        if (asked)
        {
            Log.Info(line);
        }
        else
        {
            VLUtil.LogWarning("{0}", line);
        }
        disconnecting = false;
    }
}
