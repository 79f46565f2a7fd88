namespace Rosin;

/// <summary>A connection to the game server.</summary>
// TODO: the socket, framing, requests, pings and reconnection.
public class TcpNetworkClient : Component
{
    /// <summary>Its work is done: losing it now is neither reported nor repaired.</summary>
    public bool IsFinish;
}
