using Rosin;

namespace vl.protocol.user;

/// <summary>The pitches to one area in one count, the swings at them, the contacts, and the swings by bat direction.</summary>
public sealed class UserSwingStateInfo : ThriftRecord
{
    [ThriftField(1)] public int I_HitterCount { get; set; }
    [ThriftField(2)] public int I_SwingCount { get; set; }
    [ThriftField(3)] public int I_SwingHitCount { get; set; }
    [ThriftField(4)] public List<int>? L_HitDirection { get; set; }
}

/// <summary>A user's swings by pitcher, kind of pitch, count and area, and his timing.</summary>
public sealed class UserHitterInfo : ThriftRecord
{
    [ThriftField(1)] public Dictionary<ePitchTiming, List<UserSwingStateInfo>>? M_LeftPitchFastBallState { get; set; }
    [ThriftField(2)] public Dictionary<ePitchTiming, List<UserSwingStateInfo>>? M_RightPitchFastBallState { get; set; }
    [ThriftField(3)] public Dictionary<ePitchTiming, List<UserSwingStateInfo>>? M_LeftPitchBreakingBallState { get; set; }
    [ThriftField(4)] public Dictionary<ePitchTiming, List<UserSwingStateInfo>>? M_RightPitchBreakingBallState { get; set; }
    [ThriftField(5)] public List<int>? L_SwingTiming { get; set; }
}

/// <summary>The pitches in one situation, the steals on them, and the runners' summed edge over the catcher's arm.</summary>
public sealed class UserStealInfo : ThriftRecord
{
    [ThriftField(1)] public int I_Count { get; set; }
    [ThriftField(2)] public int I_StealCount { get; set; }
    [ThriftField(3)] public int I_Value { get; set; }
}

/// <summary>A user's steals by the runners on base.</summary>
public sealed class UserHitterStealInfo : ThriftRecord
{
    [ThriftField(1)] public Dictionary<eRunnerState, UserStealInfo>? M_Steal { get; set; }
}

/// <summary>The pitches in one situation, the bunts on them, and the runners' summed edge in speed.</summary>
public sealed class UserBuntInfo : ThriftRecord
{
    [ThriftField(1)] public int I_Count { get; set; }
    [ThriftField(2)] public int I_BuntCount { get; set; }
    [ThriftField(3)] public int I_Value { get; set; }
}

/// <summary>A user's bunts by outs and runners: while at most three runs behind, and while four or more.</summary>
public sealed class UserHitterBuntInfo : ThriftRecord
{
    [ThriftField(1)] public Dictionary<int, Dictionary<eRunnerState, UserBuntInfo>>? M_Score3 { get; set; }
    [ThriftField(2)] public Dictionary<int, Dictionary<eRunnerState, UserBuntInfo>>? M_Score4 { get; set; }
}
