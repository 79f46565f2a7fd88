/*
 * Plain records of learning progress, with no logic of their own. MsgAnsAILearningDetailInfo
 * carries one UserAILearning and MsgAnsAILearningProgress a map of them, and each may hold an
 * AITypeInfo with the badges. Thrift tells fields apart by number, so a number must stay with its
 * field and must not be given to another.
 */
using Rosin;

namespace vl.protocol.user;

/// <summary>How much has been learned in one learning slot.</summary>
public sealed class UserAILearning : ThriftRecord
{
    [ThriftField(1)] public int I_Status { get; set; }
    [ThriftField(2)] public int I_Use { get; set; }
    [ThriftField(3)] public string S_Memo { get; set; } = "";
    /// <summary>
    /// These four split by hand and kind of pitch, as the swing maps of UserHitterInfo do, but in
    /// another order: here both left-hand fields come first.
    /// </summary>
    [ThriftField(4)] public int I_LeftFastBallPitcher { get; set; }
    [ThriftField(5)] public int I_LeftBreakingBallPitcher { get; set; }
    [ThriftField(6)] public int I_RightFastBallPitcher { get; set; }
    [ThriftField(7)] public int I_RightBreakingBallPitcher { get; set; }
    [ThriftField(8)] public int I_Bunt { get; set; }
    [ThriftField(9)] public int I_SafetyBunt { get; set; }
    [ThriftField(10)] public int I_LeftHitter { get; set; }
    [ThriftField(11)] public int I_RightHitter { get; set; }
    /// <summary>
    /// Progress on pitcher changes is kept apart for score and health, matching the two lists of
    /// chances in VLAIPitcherChangeInfo.
    /// </summary>
    [ThriftField(12)] public int I_PitcherChangeScore { get; set; }
    [ThriftField(13)] public int I_PitcherChangeHP { get; set; }
    [ThriftField(14)] public int I_Steal { get; set; }
    [ThriftField(15)] public string S_UpdateDate { get; set; } = "";
    [ThriftField(16)] public int I_AIQ { get; set; }
    [ThriftField(17)] public string S_AIType { get; set; } = "";
    /// <summary>
    /// Holds a record, not a string, despite its prefix. It starts as null where the strings start
    /// empty, so test it before reading a badge.
    /// </summary>
    [ThriftField(18)] public AITypeInfo? S_AIBadge { get; set; }
}

/// <summary>The badges that describe a user's style.</summary>
public sealed class AITypeInfo : ThriftRecord
{
    /// <summary>
    /// The badges are free strings that start empty, so an unset one reads as empty text and not as
    /// null.
    /// </summary>
    [ThriftField(1)] public string S_batting_kind { get; set; } = "";
    [ThriftField(2)] public string S_swing_timing { get; set; } = "";
    [ThriftField(3)] public string S_pitcher { get; set; } = "";
    [ThriftField(4)] public string S_ballcount { get; set; } = "";
    [ThriftField(5)] public string S_swing { get; set; } = "";
    [ThriftField(6)] public string S_swing_rate { get; set; } = "";
    [ThriftField(7)] public string S_steal { get; set; } = "";
    [ThriftField(8)] public string S_bunt { get; set; } = "";
    [ThriftField(9)] public string S_safety_bunt { get; set; } = "";
    [ThriftField(10)] public string S_pitch_speed { get; set; } = "";
    [ThriftField(11)] public string S_pitch_gague { get; set; } = "";
    [ThriftField(12)] public string S_pitch_rank { get; set; } = "";
    [ThriftField(13)] public string S_pitch_area { get; set; } = "";
    [ThriftField(14)] public string S_change_score { get; set; } = "";
    [ThriftField(15)] public string S_change_hp { get; set; } = "";
    [ThriftField(16)] public string S_batting_type { get; set; } = "";
    [ThriftField(17)] public string S_hitter_type { get; set; } = "";
    [ThriftField(18)] public string S_pitcher_type { get; set; } = "";
}
