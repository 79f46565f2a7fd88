using System.Diagnostics.CodeAnalysis;
using Network;

namespace Rosin.Server.Lobby;

/// <summary>
/// The lobby's requests and what serves each. A handler changes the account of its <see cref="LobbyRequest"/> and returns the
/// answer; a refusal throws <see cref="RequestRefusedException"/> and leaves the account as it was.
/// </summary>
public static partial class LobbyHandlers
{
    public delegate TcpAck Handler(LobbyRequest request, object message);

    private static readonly Dictionary<Type, Handler> Handlers = [];

    static LobbyHandlers()
    {
        RegisterProfile();
        RegisterLineups();
        RegisterBoxes();
        RegisterCards();
        RegisterShop();
        RegisterQuests();
        RegisterAchievements();
        RegisterMatches();
        RegisterCheats();
    }

    public static bool TryGet(Type request, [NotNullWhen(true)] out Handler? handler) => Handlers.TryGetValue(request, out handler);

    /// <summary>The requests that are served, for a check that none of the client's is missing.</summary>
    public static IEnumerable<Type> Served => Handlers.Keys;

    private static void On<TRequest>(Func<LobbyRequest, TRequest, TcpAck> handler) =>
        Handlers.Add(typeof(TRequest), (request, message) => handler(request, (TRequest)message));
}
