using Rosin;

namespace vl.protocol.user;

/// <summary>The pitches of one count by their rank among the pitcher's, their target and their speed.</summary>
public sealed class UserPitchStateInfo : ThriftRecord
{
    [ThriftField(1)] public int I_PitchCount { get; set; }
    [ThriftField(2)] public List<int>? L_HighPitchRank { get; set; }
    [ThriftField(3)] public List<int>? L_PitchPointCount { get; set; }
    [ThriftField(4)] public List<int>? L_PitchSpeed { get; set; }
}

/// <summary>The pitches of one health band, those thrown with any control, and these by control band.</summary>
public sealed class UserPitchControll : ThriftRecord
{
    [ThriftField(1)] public int I_Count { get; set; }
    [ThriftField(2)] public int I_SuccessCount { get; set; }
    [ThriftField(3)] public List<int>? L_Controll { get; set; }
}

/// <summary>A user's pitches by the batter's side and the count, and his control by health band.</summary>
public sealed class UserPitcherInfo : ThriftRecord
{
    [ThriftField(1)] public Dictionary<ePitchTiming, UserPitchStateInfo>? M_LeftPitchState { get; set; }
    [ThriftField(2)] public Dictionary<ePitchTiming, UserPitchStateInfo>? M_RightPitchState { get; set; }
    [ThriftField(3)] public Dictionary<int, UserPitchControll>? M_Controll { get; set; }
}

/// <summary>How many pitchers were taken out in one situation, of those who got into it.</summary>
public sealed class UserChangeInfo : ThriftRecord
{
    [ThriftField(1)] public int I_ChangeCount { get; set; }
    [ThriftField(2)] public int I_Count { get; set; }
}

/// <summary>A user's changes of pitcher by runs given up and by health band, and the ranks of the relievers chosen.</summary>
public sealed class UserPitcherChangeInfo : ThriftRecord
{
    [ThriftField(1)] public List<UserChangeInfo>? L_ScoreChange { get; set; }
    [ThriftField(2)] public List<UserChangeInfo>? L_HpChange { get; set; }
    [ThriftField(3)] public Dictionary<int, List<int>>? M_ChagneOverRoll { get; set; }
}
