using Rosin;

namespace Tcp.PVP;

/// <summary>Joins the match's group.</summary>
public class Join : TcpGroupJoinInvoke<JoinAck>
{
    public PVPJoinType joinType;
}

/// <summary>Answers <see cref="Join"/>.</summary>
public class JoinAck : TcpGroupJoinAck
{
    public PVPJoinType joinType;
    public bool is_home;
    public pd_TeamInfo enemy_team_info = null!;
}

/// <summary>The client has entered the match scene.</summary>
public class C2S_ReadyGame : TcpGroupC2S;

/// <summary>A player left the match.</summary>
public class S2C_RemoveUser : TcpGroupS2C
{
    public long account_idx;
}

/// <summary>This client paused or resumed.</summary>
public class C2S_Delay : TcpGroupC2S, ITcpSendDelay
{
    public bool delay;
}

/// <summary>A player's connection changed state.</summary>
public class S2C_Delay : TcpGroupS2C
{
    public long account_idx;
    public pe_Delay delay_type;
    public TimeSpan? timeout;
}

/// <summary>The server ends the match.</summary>
public class S2C_Shutdown : TcpGroupS2C
{
    public string reason = null!;
    public List<long> users = null!;
}

/// <summary>This client waits at the barrier before a pitch. In single mode the computer plays the opponent.</summary>
public class C2S_InplayReady : TcpGroupC2S
{
    public bool SingleMode;
}

/// <summary>The barrier before a pitch is released.</summary>
public class S2C_InplayReady : TcpGroupS2C
{
    public bool SingleMode;
    public long CheckSnapShotVersion;
}

/// <summary>A digest of the match state, for the server to compare the two clients.</summary>
public class C2S_PlayDebugInfo : TcpGroupC2S
{
    public long CheckSnapShotVersion;
    public bool SingleMode;
    public bool IsEndGame;
    public int HomeTeamScore;
    public int AwayTeamScore;
    public int NowInning;
    public bool IsBottom;
    public int AttackTeamUID;
    public int PvPNowPitcherSeq;
    public int PvPNowHitterSeq;
    public int StrikeCount;
    public int BallCount;
    public int OutCount;
    public Dictionary<eBASE, eEnterOrder> SafePlayerOrder = null!;

    /// <summary>
    /// By base, the pitcher whom each runner is charged to, by his whole player sequence: the one who gives up his run should he
    /// score. Absent from a sender that does not say.
    /// </summary>
    public Dictionary<eBASE, long>? ChargedPitchers;

    /// <summary>The throws to a base that the sender's own pitchers have left in this match; absent from a sender that does not say.</summary>
    public int? PickOffsLeft;
}

/// <summary>
/// The match as a play left it once its result was called, before the next batter walks up or the sides change: where an
/// interrupted match goes on from, so that a play that has ended is never played again.
/// </summary>
public class C2S_PlayDecided : TcpGroupC2S
{
    /// <summary>The state the play left, stamped with the barrier of its pitch.</summary>
    public C2S_PlayDebugInfo State = null!;

    /// <summary>The batter's turn is over: the next man in the order is up, with a fresh count.</summary>
    public bool BatterDone;

    /// <summary>Where play goes on from that state: the next pitch, or the end of the half, which also ends a match that is over.</summary>
    public eGameStep GoesOnAt;

    /// <summary>How many times this client has called this play over, this one included; the records it keeps of each call go by it.</summary>
    public int Told;

    /// <summary>
    /// The batter of the sender's own side whose runs batted in the play is holding while it could still make his turn a double
    /// play, by his player sequence; 0 when it holds none. They are in none of the records counted so far.
    /// </summary>
    public long HeldBatter;

    /// <summary>The runs batted in held for <see cref="HeldBatter"/>; 0 when none are.</summary>
    public int HeldRuns;

    /// <summary>
    /// The batter of the other side, at bat in the play, whose runs batted in the sender's own game is holding while the play could
    /// still make his turn a double play, by his player sequence; 0 when it holds none. A game that loses touch before it calls the
    /// play over never tells its own: the match goes on from this call, and once it is past the play they are his. Absent from a
    /// sender that does not say.
    /// </summary>
    public long OtherHeldBatter;

    /// <summary>The runs batted in held for <see cref="OtherHeldBatter"/>; 0 when none are.</summary>
    public int OtherHeldRuns;

    /// <summary>
    /// The other side's batting counts of the play since its barrier, by player sequence, as the sender's own game made them: a
    /// game that loses touch before it calls the play over never sends its own, and the match goes on from this call. Null for
    /// none.
    /// </summary>
    public Dictionary<long, Dictionary<eWriteRecordToBatter, int>>? OtherBatting;

    /// <summary>The other side's pitching counts of the play, the same way; null for none.</summary>
    public Dictionary<long, Dictionary<eWriteRecordToPitcher, int>>? OtherPitching;
}

/// <summary>
/// The server has kept the end of the play of this barrier, called by every player who plays it: a match interrupted from here
/// goes on after that play. Refused, it is the answer to a call of that end that the server would not keep, sent to the caller alone.
/// </summary>
public class S2C_PlayKept : TcpGroupS2C
{
    public long CheckSnapShotVersion;

    /// <summary>The server keeps nothing of this client's call: the match goes on without it, as before the call.</summary>
    public bool Refused;

    /// <summary>
    /// How many of this client's calls of that end the kept copy holds: a game that has called the play again since, with what it
    /// left as it came to rest, waits for the word of its last call. 0 for all of them.
    /// </summary>
    public int Told;
}

/// <summary>
/// The client has applied the continuation that the server numbered so: what it counts from here is of the match as that
/// continuation left it, and what it counted before of the play that it undid.
/// </summary>
public class C2S_ContinueTaken : TcpGroupC2S
{
    public long Issued;
}

/// <summary>
/// The end of a play that stands as one player called it: the barrier of its pitch, which of his calls, and the runs batted in
/// that call was holding for a batter of his side, which are his once the match goes on past that play.
/// </summary>
public class PlayEndStood
{
    public long Barrier;
    public int Told;

    /// <summary>The batter whose runs batted in the call was holding, by his player sequence; 0 when it held none.</summary>
    public long HeldBatter;

    public int HeldRuns;

    /// <summary>
    /// The batter of the other side whose runs batted in the call was holding, and whom the server credited them to once the match
    /// went past the play, his own game having made no call of it; 0 for none. Absent from a server that does not say.
    /// </summary>
    public long OtherHeldBatter;

    public int OtherHeldRuns;
}

/// <summary>The sides changed.</summary>
public class C2S_InningChanged : TcpGroupC2S
{
    public bool SingleMode;
}

/// <summary>Additions to the batting team's records, by player.</summary>
public class C2S_RecordAddAttacker : TcpGroupC2SWithAccountIdx
{
    public Dictionary<long, Dictionary<eWriteRecordToBatter, int>> record_by_hitter = null!;
}

/// <summary>Additions to the fielding team's records, by player.</summary>
public class C2S_RecordAddDefender : TcpGroupC2SWithAccountIdx
{
    public Dictionary<long, Dictionary<eWriteRecordToPitcher, int>>? record_by_pitcher;
    public Dictionary<long, Dictionary<eWriteRecordToBatter, int>>? record_by_hitter;
}

/// <summary>A batter comes to the plate; the answer has his statistics.</summary>
public class EnterHitter : TcpGroupInvoke<EnterHitterAck>
{
    public long PlayerSeq;
}

/// <summary>Answers <see cref="EnterHitter"/>.</summary>
public class EnterHitterAck : TcpGroupAck
{
    public Dictionary<eReadRecordToBatter, string> record = null!;
}

/// <summary>A pitcher takes the mound; the answer has his statistics.</summary>
public class EnterPitcher : TcpGroupInvoke<EnterPitcherAck>
{
    public long PlayerSeq;
}

/// <summary>Answers <see cref="EnterPitcher"/>.</summary>
public class EnterPitcherAck : TcpGroupAck
{
    public Dictionary<eReadRecordToPitcher, string> record = null!;
}

/// <summary>An inning ended.</summary>
public class EndInning : TcpGroupInvoke<EndInningAck>;

/// <summary>Answers <see cref="EndInning"/>.</summary>
public class EndInningAck : TcpGroupAck
{
    public int HomeTeamHits;
    public int HomeTeamErrors;
    public int AwayTeamHits;
    public int AwayTeamErrors;
}

/// <summary>The match ended; the answer has the line scores and the rewards.</summary>
public class EndGame : TcpGroupInvoke<EndGameAck>;

/// <summary>Answers <see cref="EndGame"/>.</summary>
public class EndGameAck : TcpGroupAck
{
    public Dictionary<long, pd_ScoreInfo> ScoreInfo = null!;
    public List<pd_RewardBox> result_box = null!;
    public pd_Goods reward_goods = null!;
    public int instead_reward_summary;
    public int instead_reward_max;
    public int elo_point;
    public int score_box_count;
    public int score_box_point;
}

/// <summary>The player leaves a running match.</summary>
public class Quit : TcpGroupInvoke<QuitAck>;

/// <summary>Answers <see cref="Quit"/>.</summary>
public class QuitAck : TcpGroupAck;

/// <summary>The state from which an interrupted match goes on. Its per-team maps are keyed by account.</summary>
public class S2C_GameContinueInfo : TcpGroupS2C
{
    public long SnapShopVersion;
    public bool IsGameEnd;
    public bool Continue;
    public eGameStep m_eSyncStep;
    public int m_iNowInning;
    public bool m_bIsBottom;
    public int m_iAttackTeamUID;
    public int m_PvPNowPitcherSeq;
    public int m_PvPNowHitterSeq;
    public int m_iStrikeCount;
    public int m_iBallCount;
    public int m_iOutCount;
    public Dictionary<long, int> m_dicRemainCheckCount = null!;
    public Dictionary<long, int> m_dicUserScoreInfo = null!;
    public Dictionary<long, List<pd_PitcherInfo>> m_dicUsedPitcherSeq = null!;
    public Dictionary<long, pd_PitcherInfo> m_dicPitcherInfo = null!;
    public Dictionary<long, pd_HitterInfo> m_dicHitterInfo = null!;
    public Dictionary<eBASE, eEnterOrder> m_dicMainSafeInfo = null!;
    public Dictionary<eBASE, eEnterOrder> m_dicSafeInfo = null!;

    /// <summary>
    /// Going on at the end of a half whose third out was made on the bases: the batter at the plate had not finished his turn, and
    /// leads off his side's next half.
    /// </summary>
    public bool BatterBatsAgain;

    /// <summary>
    /// Each team's runs by inning as the server has them, for a game that comes back without the innings played before it;
    /// absent from a server that keeps no line.
    /// </summary>
    public Dictionary<long, Dictionary<int, int>>? m_dicInningScoreInfo;

    /// <summary>
    /// Going on from the end of a play: by account, the call of that end which the server kept from each player, as he numbered
    /// it. His records stand as that call left them.
    /// </summary>
    public Dictionary<long, int>? m_dicEndsTold;

    /// <summary>
    /// Going on from the end of a play: by account, the call of that end named in <see cref="m_dicEndsTold"/>, for each whose call
    /// was holding runs batted in. A game that kept no copy of that call, as one launched again, credits them from here.
    /// </summary>
    public Dictionary<long, PlayEndStood>? m_dicEndsHeld;

    /// <summary>
    /// By base, the pitcher whom each runner is charged to, by his whole player sequence; a runner missing from it is charged to
    /// the pitcher on the mound when the game knows no other.
    /// </summary>
    public Dictionary<eBASE, long>? m_dicChargedPitcher;

    /// <summary>
    /// Going on from a barrier later than the last that a player answered, when the play of that one stands as he called its end:
    /// by account, that end. His records stand as that call left them.
    /// </summary>
    public Dictionary<long, PlayEndStood>? m_dicEndsStood;

    /// <summary>
    /// By account, what the server has counted in this match for each card of his line-up, for each player whom the continuation
    /// takes on: his side's box score as the match stands. Absent from a server that keeps none.
    /// </summary>
    public Dictionary<long, Dictionary<long, pd_PlayerRecordData>>? m_dicBoxScore;

    /// <summary>The server's number for this continuation, which the game names back once it has applied it; 0 for none.</summary>
    public long Issued;
}

/// <summary>A player's mood changed.</summary>
public class S2C_MentalNotify : TcpGroupS2C
{
    public long player_seq;
    public eMentalState nowMental;
    public bool is_home;
}

/// <summary>A developer option: ends the match with this score.</summary>
public class WinTest : TcpGroupC2S
{
    public int win_score;
}
