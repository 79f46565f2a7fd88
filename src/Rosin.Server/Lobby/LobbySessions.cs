using Rosin.Server.Transport;

namespace Rosin.Server.Lobby;

/// <summary>One signed-in lobby connection.</summary>
public sealed class LobbySession(FrameConnection connection, long accountIdx)
{
    public FrameConnection Connection { get; } = connection;

    public long AccountIdx { get; } = accountIdx;

    /// <summary>The request being served, until its answer has been sent; a connection serves one at a time.</summary>
    public Task Serving { get; set; } = Task.CompletedTask;
}

/// <summary>The lobby sessions by account: each account has at most one, the latest.</summary>
public sealed class LobbySessions
{
    private readonly Dictionary<long, LobbySession> byAccount = [];

    /// <summary>Makes <paramref name="session"/> its account's session and returns the one it replaces, if any.</summary>
    public LobbySession? Claim(LobbySession session)
    {
        lock (byAccount)
        {
            byAccount.TryGetValue(session.AccountIdx, out LobbySession? older);
            byAccount[session.AccountIdx] = session;
            return older is not null && older.Connection != session.Connection ? older : null;
        }
    }

    /// <summary>Whether <paramref name="session"/> is still its account's session, and no newer sign-in has replaced it.</summary>
    public bool IsCurrent(LobbySession session)
    {
        lock (byAccount)
        {
            return byAccount.TryGetValue(session.AccountIdx, out LobbySession? current) && current == session;
        }
    }

    /// <summary>Undoes a claim whose sign-in came to nothing: the session it replaced, if any, is its account's again.</summary>
    public void Restore(LobbySession claimed, LobbySession? older)
    {
        lock (byAccount)
        {
            if (byAccount.TryGetValue(claimed.AccountIdx, out LobbySession? current) && current == claimed)
            {
                if (older is null)
                {
                    byAccount.Remove(claimed.AccountIdx);
                }
                else
                {
                    byAccount[claimed.AccountIdx] = older;
                }
            }
        }
    }

    public void Release(LobbySession session)
    {
        lock (byAccount)
        {
            if (byAccount.TryGetValue(session.AccountIdx, out LobbySession? current) && current == session)
            {
                byAccount.Remove(session.AccountIdx);
            }
        }
    }

    public LobbySession? Of(long accountIdx)
    {
        lock (byAccount)
        {
            return byAccount.GetValueOrDefault(accountIdx);
        }
    }
}
