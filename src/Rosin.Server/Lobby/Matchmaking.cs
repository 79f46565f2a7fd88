using Microsoft.Extensions.Logging;
using Network;
using Rosin.Server.Match;
using Game = Tcp.Session.Game;

namespace Rosin.Server.Lobby;

/// <summary>
/// The queue for a match. Two queued players meet; a player left alone for <see cref="ServerOptions.MatchWait"/> plays the
/// computer. Either way each is told where the match is, after the answer to the request that queued him.
/// </summary>
public sealed class Matchmaking(ServerContext server) : IDisposable
{
    private readonly List<Waiting> queue = [];
    private readonly ILogger log = server.Logs.CreateLogger("Rosin.Server.Matchmaking");

    public bool IsQueued(long accountIdx)
    {
        lock (queue)
        {
            return queue.Exists(waiting => waiting.Session.AccountIdx == accountIdx);
        }
    }

    /// <summary>Queues the player, or pairs him with one already waiting.</summary>
    public void Join(LobbySession session)
    {
        Waiting? partner;
        lock (queue)
        {
            queue.RemoveAll(waiting => waiting.Session.AccountIdx == session.AccountIdx && Drop(waiting));
            partner = queue.Find(waiting => waiting.Session.AccountIdx != session.AccountIdx);
            if (partner is null)
            {
                var waiting = new Waiting(session, new CancellationTokenSource());
                queue.Add(waiting);
                _ = WaitForPartnerAsync(waiting);
                return;
            }

            queue.Remove(partner);
            Drop(partner);
        }

        _ = PairAsync(partner.Session, session);
    }

    /// <summary>Sends the player to a match against the computer at once.</summary>
    public void AgainstComputer(LobbySession session)
    {
        lock (queue)
        {
            queue.RemoveAll(waiting => waiting.Session.AccountIdx == session.AccountIdx && Drop(waiting));
        }

        _ = SendToComputerAsync(session);
    }

    /// <summary>Takes the player out of the queue; false when he has already been paired.</summary>
    public bool Cancel(long accountIdx)
    {
        lock (queue)
        {
            return queue.RemoveAll(waiting => waiting.Session.AccountIdx == accountIdx && Drop(waiting)) > 0;
        }
    }

    /// <summary>A session has closed or been replaced: it waits no more.</summary>
    public void Leave(long accountIdx, LobbySession session)
    {
        lock (queue)
        {
            queue.RemoveAll(waiting => waiting.Session == session && Drop(waiting));
        }
    }

    public void Dispose()
    {
        lock (queue)
        {
            queue.ForEach(waiting => Drop(waiting));
            queue.Clear();
        }
    }

    private static bool Drop(Waiting waiting)
    {
        waiting.Cancel.Cancel();
        return true;
    }

    private async Task WaitForPartnerAsync(Waiting waiting)
    {
        try
        {
            await Task.Delay(server.Options.MatchWait, server.Time, waiting.Cancel.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        lock (queue)
        {
            if (!queue.Remove(waiting))
            {
                return;
            }
        }

        await SendToComputerAsync(waiting.Session);
    }

    /// <summary>The computer's side is numbered by the player's league, below zero.</summary>
    private Task SendToComputerAsync(LobbySession session) => OpeningAsync(session.AccountIdx, async () =>
    {
        AccountState? account = server.Store.Read(transaction => AccountStore.Load(transaction, session.AccountIdx));
        int tier = account is null ? 1 : server.Tables.LeagueOf(account.Profile.Match.elo_point);
        MatchRoom room = await server.Matches.AgainstComputerAsync(session.AccountIdx, -tier);
        await SendAsync(session, room);
    });

    private Task PairAsync(LobbySession home, LobbySession away) => OpeningAsync(home.AccountIdx, async () =>
    {
        MatchRoom room = await server.Rooms.OpenAsync(home.AccountIdx, away.AccountIdx, server.UtcNow);
        await Task.WhenAll(SendAsync(home, room), SendAsync(away, room));
    });

    private async Task OpeningAsync(long accountIdx, Func<Task> open)
    {
        try
        {
            await open();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            log.LogError("No match could be opened for account {Account}: {Reason}", accountIdx, exception.Message);
        }
    }

    /// <summary>Where the games reach this server's match door; a server started again may listen elsewhere than before.</summary>
    public static string MatchDoor(ServerContext server) => $"{server.PublicHost}:{server.Options.ShownMatchPort ?? server.Addresses.Match.Port}";

    /// <summary>Keeps the match as the account's unfinished one, so that a new login goes back to it, then tells the player.</summary>
    private async Task SendAsync(LobbySession session, MatchRoom room)
    {
        var info = new ServerConnectInfo { url = MatchDoor(server), game_group_idx = room.GroupIdx };
        try
        {
            await server.Store.WriteAsync(transaction =>
            {
                AccountState? account = AccountStore.Load(transaction, session.AccountIdx);
                if (account is not null)
                {
                    account.Profile.OpenMatch = info;
                    AccountStore.Save(transaction, account);
                }

                return 0;
            });
            session.Connection.Send(new TcpPacket { Packet = new Game.S2C_EnterGame { pvp_server_connect_info = info } });
            log.LogInformation("Account {Account} sent to match {Group} against {Opponent}", session.AccountIdx, room.GroupIdx, room.OpponentOf(session.AccountIdx));
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            log.LogError("Account {Account} could not be sent to match {Group}: {Reason}", session.AccountIdx, room.GroupIdx, exception.Message);
        }
    }

    private sealed record Waiting(LobbySession Session, CancellationTokenSource Cancel);
}
