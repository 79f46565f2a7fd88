using Network;
using Tcp.PVP;

namespace Rosin.Server.Match;

/// <summary>One player's line into his match: answers, pushes to the match group, and the opponent's frames passed on as they came.</summary>
public interface IMatchSeat
{
    void Answer(long c2sId, TcpAck ack);

    void Refuse(long c2sId, PacketError error);

    void Push(TcpGroupS2C message);

    void Relay(byte[] frame);

    /// <summary>What waits to be written to this player is already as much as relays may fill: the next waits for him to read.</summary>
    bool IsBacklogged { get; }
}

/// <summary>How one player's match ended, as the clients reported it, with what it adds to his cards' careers; the door settles it.</summary>
public sealed record MatchEnd(
    long Account,
    long HomeAccount,
    long AwayAccount,
    int HomeRuns,
    int AwayRuns,
    IReadOnlyDictionary<long, pd_ScoreInfo> Lines,
    bool IsForfeit,
    int HomeRunHits,
    int StrikeOuts,
    IReadOnlyDictionary<long, pd_PlayerRecordData> Careers,
    bool WinEarned = true)
{
    public int Runs => Account == HomeAccount ? HomeRuns : AwayRuns;

    public int OpponentRuns => Account == HomeAccount ? AwayRuns : HomeRuns;
}

/// <summary>Why a player counts as away from his match.</summary>
public enum AwayReason
{
    Lost,
    Quit,
    Silent,
    NeverReady,
    Paused,
}
