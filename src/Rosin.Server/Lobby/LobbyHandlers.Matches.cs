/*
 * Queues matchmaking work in AfterAnswer, so that no push about a match can overtake the
 * acknowledgement. Cancelling runs at once instead, because its answer carries the outcome.
 */
using Game = Tcp.Session.Game;

namespace Rosin.Server.Lobby;

/// <summary>Matchmaking requests. The answer comes first; where the match is follows as a push.</summary>
public static partial class LobbyHandlers
{
    private static void RegisterMatches()
    {
        On<Game.MatchAdd>((request, _) =>
        {
            // Passes the time the request was read, so waiting to be served does not count against
            // the player.
            request.AfterAnswer.Add(() => request.Server.Matchmaking.Join(request.Session, request.Asked));
            return new Game.MatchAddAck();
        });
        On<Game.MatchWithAI>((request, _) =>
        {
            request.AfterAnswer.Add(() => request.Server.Matchmaking.AgainstComputer(request.Session));
            return new Game.MatchWithAIAck();
        });
        On<Game.MatchCancel>((request, _) => new Game.MatchCancelAck { canceled = request.Server.Matchmaking.Cancel(request.Session) });
    }
}
