namespace Rosin;

/// <summary>A connection to the game server.</summary>
// TODO: the socket, framing, requests, pings and reconnection.
public class TcpNetworkClient : Component
{
    /// <summary>Its work is done: losing it now is neither reported nor repaired.</summary>
    public bool IsFinish;

    /// <summary>While set, the reader and the writer move no data, as on a bad network.</summary>
    public bool SimulateDelay { get; set; }

    /// <summary>The last measured round trip.</summary>
    public TimeSpan Ping { get; protected set; }

    public virtual bool IsConnected => false;

    /// <summary>Drops the connection as if the network had failed.</summary>
    public virtual void DisconnectInternal(string reason)
    {
    }

    /// <summary>No further automatic reconnection.</summary>
    public virtual void DisableReconnecting()
    {
    }
}
