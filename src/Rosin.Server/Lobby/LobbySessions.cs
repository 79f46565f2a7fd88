using Rosin.Server.Transport;

namespace Rosin.Server.Lobby;

/// <summary>One signed-in lobby connection.</summary>
public sealed class LobbySession(FrameConnection connection, long accountIdx)
{
    public FrameConnection Connection { get; } = connection;

    public long AccountIdx { get; } = accountIdx;

    /// <summary>The request being served, until its answer has been sent; a connection serves one at a time.</summary>
    public Task Serving { get; set; } = Task.CompletedTask;

    /// <summary>The connection still takes messages.</summary>
    public bool IsLive => !Connection.IsEnding && !Connection.Closed.IsCancellationRequested;
}

/// <summary>The lobby sessions by account: each account has at most one, the latest.</summary>
public sealed class LobbySessions
{
    private readonly SessionSlots<long, LobbySession> byAccount = new(session => session.Connection);

    /// <summary>Makes <paramref name="session"/> its account's session and returns the one it replaces, if any.</summary>
    public LobbySession? Claim(LobbySession session) => byAccount.Claim(session.AccountIdx, session);

    /// <summary>Whether <paramref name="session"/> is still its account's session, and no newer sign-in has replaced it.</summary>
    public bool IsCurrent(LobbySession session) => byAccount.IsCurrent(session.AccountIdx, session);

    /// <summary>Undoes a claim whose sign-in came to nothing: the session it replaced, if any, is its account's again.</summary>
    public void Restore(LobbySession claimed, LobbySession? older) => byAccount.Restore(claimed.AccountIdx, claimed, older);

    public void Release(LobbySession session) => byAccount.Release(session.AccountIdx, session);

    public LobbySession? Of(long accountIdx) => byAccount.Of(accountIdx);
}
