namespace Rosin;

/// <summary>The time-outs and rhythms of one server connection.</summary>
public class TcpNetworkClientOptions
{
    /// <summary>Kept with the options; connecting does not apply it.</summary>
    public TimeSpan ConnectTimeout;

    /// <summary>Nothing received for this long makes the server count as delayed.</summary>
    public TimeSpan ServerDelay;

    /// <summary>The longest any one read, write or awaited request may take.</summary>
    public TimeSpan ServerTimeout;

    public TimeSpan PingInterval;

    /// <summary>A ping at least this long is reported; none, never.</summary>
    public TimeSpan? PingWarning;

    /// <summary>Reconnection attempts that the counter allows.</summary>
    public int ReconnectCount;

    /// <summary>The wait before each reconnection attempt.</summary>
    public TimeSpan ReconnectInterval;

    /// <summary>Pings ask the server for an answer, which measures the round trip.</summary>
    public bool UsePong;

    /// <summary>Every value left out takes its default. The order of the arguments is not that of the fields.</summary>
    public TcpNetworkClientOptions(
        TimeSpan? connectTimeout = null,
        TimeSpan? serverTimeout = null,
        TimeSpan? serverDelay = null,
        TimeSpan? pingInterval = null,
        TimeSpan? pingWarning = null,
        bool usePong = true,
        int reconnectCount = 3,
        TimeSpan? reconnectInterval = null)
    {
        ConnectTimeout = connectTimeout ?? TimeSpan.FromSeconds(10);
        ServerDelay = serverDelay ?? TimeSpan.FromSeconds(5);
        ServerTimeout = serverTimeout ?? TimeSpan.FromSeconds(10);
        PingInterval = pingInterval ?? TimeSpan.FromSeconds(0.5);
        PingWarning = pingWarning ?? TimeSpan.FromSeconds(0.5);
        ReconnectCount = reconnectCount;
        ReconnectInterval = reconnectInterval ?? TimeSpan.FromSeconds(2);
        UsePong = usePong;
    }
}
