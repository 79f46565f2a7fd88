namespace Rosin;

// A list of shares holds running sums: entry i is the share of the classes up to and including i.

/// <summary>How one team's owner bats and runs.</summary>
public sealed class VLAIApplyHitterInfo
{
    /// <summary>Shares of the three thirds of the hitting area's depth.</summary>
    public float[] fSwingTiming = new float[3];

    // By count, then by swing area.
    public Dictionary<ePitchTiming, List<VLAISwingInfo>> M_LeftPitchBreakingBallState = [];
    public Dictionary<ePitchTiming, List<VLAISwingInfo>> M_LeftPitchFastBallState = [];
    public Dictionary<ePitchTiming, List<VLAISwingInfo>> M_RightPitchBreakingBallState = [];
    public Dictionary<ePitchTiming, List<VLAISwingInfo>> M_RightPitchFastBallState = [];

    // Bunts by outs, then by runners: while at most three runs behind, and while four or more.
    public Dictionary<int, Dictionary<eRunnerState, VLAIBuntInfo>> M_Score3 = [];
    public Dictionary<int, Dictionary<eRunnerState, VLAIBuntInfo>> M_Score4 = [];

    public Dictionary<eRunnerState, VLAIStealInfo> M_Steal = [];
}

/// <summary>What a batter does with pitches to one area.</summary>
public sealed class VLAISwingInfo
{
    public float fProbabilitySwing;
    public float fProbabilitySwingHit;
    public List<float> listHitDirection = [];
}

/// <summary>The chance of a bunt in one situation, and the runner's usual edge in speed when there was one.</summary>
public sealed class VLAIBuntInfo
{
    public float fProbabilityBunt;
    public float fProbabilityValue;
}

/// <summary>The chance of a steal in one situation, and the runner's usual edge over the catcher's arm when there was one.</summary>
public sealed class VLAIStealInfo
{
    public float fProbabilitySteal;
    public float fProbabilityValue;
}

/// <summary>How one team's owner pitches.</summary>
public sealed class VLAIApplyPitcherInfo
{
    /// <summary>By health band: the share of pitches thrown with any control, then the shares of the control bands among those.</summary>
    public Dictionary<int, List<float>> M_PitchControll = [];

    // By the batter's side, then by count.
    public Dictionary<ePitchTiming, VLAIPitchlInfo> M_LeftPitchState = [];
    public Dictionary<ePitchTiming, VLAIPitchlInfo> M_RightPitchState = [];

    public VLAIPitcherChangeInfo PitcherChangeInfo = new();
}

/// <summary>Shares of the pitches (best first), targets and speeds chosen in one count.</summary>
public sealed class VLAIPitchlInfo
{
    public List<float> listHighPitchRank = [];
    public List<float> listPitchPointCount = [];
    public List<float> listPitchSpeed = [];
}

/// <summary>When the owner goes to his bullpen, and for whom.</summary>
public sealed class VLAIPitcherChangeInfo
{
    /// <summary>Stands for the chance of a change in a situation that never came up.</summary>
    public const float NeverSeen = -1;

    public List<float> listScoreChange = [];
    public List<float> listHpChange = [];

    /// <summary>Shares of the reliever's rank, by five less the number of relievers left.</summary>
    public Dictionary<int, List<float>> M_ChagneOverRoll = [];

    public bool IsEmpty => listScoreChange.Count == 0 && listHpChange.Count == 0;
}
