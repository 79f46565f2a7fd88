using Network;

namespace Rosin.Server.Lobby;

/// <summary>
/// A request that the account may not make: what it cannot afford, has not earned, or does not own. Nothing of it is kept, and
/// the client gets the error answer, with <paramref name="reason"/> for the player's text and <paramref name="detail"/> for
/// the logs. <paramref name="ends"/> marks a refusal after which the session is over.
/// </summary>
public sealed class RequestRefusedException(Refusal reason, string detail, PacketErrorType type = PacketErrorType.Normal, bool ends = false)
    : Exception(detail)
{
    public Refusal Reason { get; } = reason;

    public PacketErrorType Type { get; } = type;

    public bool Ends { get; } = ends;
}
