using Network;

namespace Rosin.Server.Lobby;

/// <summary>
/// A request that the account may not make: what it cannot afford, has not earned, or does not own. Nothing of it is kept, and
/// the client gets the error answer. <paramref name="Ends"/> marks a refusal after which the session is over.
/// </summary>
public sealed class RequestRefusedException(string reason, PacketErrorType type = PacketErrorType.Normal, bool ends = false)
    : Exception(reason)
{
    public PacketErrorType Type { get; } = type;

    public bool Ends { get; } = ends;
}
