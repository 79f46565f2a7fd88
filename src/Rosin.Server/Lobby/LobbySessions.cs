using Network;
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

    /// <summary>What the game shows of a waiting achievement reward, and what it is to be told of it.</summary>
    public RewardNotice Reward { get; } = new(connection);
}

/// <summary>
/// Whether an achievement's reward waits to be collected, as the game has heard it. Each write of the account finds it anew, on
/// the writer's thread, and takes its place in the order of those writes; whoever comes to tell it later, a finding older than
/// the one told already changes nothing. The game hears only a change, and nothing before the answer to its handshake.
/// </summary>
public sealed class RewardNotice(FrameConnection connection)
{
    private static long writes;

    private readonly Lock gate = new();

    /// <summary>The place of the write whose finding is held, and that finding.</summary>
    private long latest = long.MinValue;

    private bool waiting;

    /// <summary>What the game last heard, from the handshake's answer or a notice.</summary>
    private bool told;

    private bool open;

    /// <summary>The place of a write among all the writes of accounts; taken inside the write, on the writer's thread.</summary>
    public static long Place() => Interlocked.Increment(ref writes);

    /// <summary>The handshake's answer, which found <paramref name="shown"/> at <paramref name="place"/>, has gone out.</summary>
    public void Open(long place, bool shown)
    {
        lock (gate)
        {
            told = shown;
            if (place > latest)
            {
                (latest, waiting) = (place, shown);
            }

            open = true;
            TellChange();
        }
    }

    /// <summary>A committed write, at <paramref name="place"/>, found whether a reward waits.</summary>
    public void Found(long place, bool due)
    {
        lock (gate)
        {
            if (place <= latest)
            {
                return;
            }

            (latest, waiting) = (place, due);
            if (open)
            {
                TellChange();
            }
        }
    }

    private void TellChange()
    {
        if (waiting != told)
        {
            told = waiting;
            connection.Send(new TcpPacket { Packet = new Tcp.Session.Game.S2C_AchievementNotify { is_notify = waiting } });
        }
    }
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
