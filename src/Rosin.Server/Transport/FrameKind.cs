namespace Rosin.Server.Transport;

/// <summary>The first byte of every frame on a game connection.</summary>
public enum FrameKind : byte
{
    Invalid = 0,
    Ping = 1,
    Pong = 2,
    PingPong = 3,
    Session = 4,
    Group = 5,
    GroupRelay = 6,
}
