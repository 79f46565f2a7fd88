using Network;
using PacketData;
using Tcp.PVP;

namespace Rosin.Server.Match;

/// <summary>One player's line into his match: answers, pushes to the match group, and the opponent's frames passed on as they came.</summary>
public interface IMatchSeat
{
    void Answer(long c2sId, TcpAck ack);

    void Refuse(long c2sId, PacketError error);

    void Push(TcpGroupS2C message);

    void Relay(byte[] frame);
}

/// <summary>What a match needs from the rest of the server: the teams, the players' statistics, and the settlement.</summary>
public interface IMatchServices
{
    /// <summary>The team that an account, or the computer for a negative one, brings to the match.</summary>
    pd_TeamInfo TeamOf(long account);

    /// <summary>Pays out one player's finished match, once. The answer goes to his client as it stands.</summary>
    EndGameAck Settle(MatchOutcome outcome);

    /// <summary>Adds a player's batting and pitching counts to his statistics.</summary>
    void AddRecords(long account, Dictionary<long, Dictionary<eWriteRecordToBatter, int>>? batting, Dictionary<long, Dictionary<eWriteRecordToPitcher, int>>? pitching);
}

/// <summary>How one player's match ended, as the two clients reported it.</summary>
public sealed record MatchOutcome(
    long Account,
    long HomeAccount,
    long AwayAccount,
    int HomeRuns,
    int AwayRuns,
    IReadOnlyDictionary<long, pd_ScoreInfo> Lines,
    bool IsForfeit);

/// <summary>Why a player counts as away from his match.</summary>
public enum AwayReason
{
    Lost,
    Quit,
    Silent,
    NeverReady,
    Paused,
}
