/*
 * Maps fielding states to clip names and ball frames by tables and arithmetic. ClipNames is filled
 * once, when the type is initialized, by running NameClip over the states for both hands; ClipName
 * then only indexes it. Running throws form one dense block of states: RunningThrow composes a
 * state from a catch, a direction and a distance, PartsOf takes it apart again, and TimingOf uses
 * the parts to find its release and length in ClipTable. The order of eStateToDefender and of the
 * arrays here must therefore agree.
 */
using static Rosin.VLActionDefender;
using static Rosin.VLActionDefender.eStateToDefender;

namespace Rosin;

/// <summary>The clip of each fielding motion for either hand, and the frame at which it takes or lets go of the ball.</summary>
public static class FielderMotions
{
    // The running throws are numbered by side, height, clock direction and distance.
    private const int Heights = 3;
    private const int Distances = 5;
    /// <summary>
    /// The position in this array, not the hour, goes into the state number. 3 and 9 must stay two
    /// places apart, because Mirrored swaps them by moving 2 * Distances = 10 states.
    /// </summary>
    private static readonly int[] Clocks = [12, 3, 6, 9];
    private static readonly string[] SideNames = ["Front", "Forehand", "Backhand"];
    private static readonly string[] HeightNames = ["High", "Mid", "Low"];

    /// <summary>
    /// Must stay below Clocks, SideNames and HeightNames: static initializers run in textual order,
    /// and NameClip reads those arrays for the running throws. The index is the state's number, so
    /// the states must count up from 0 without gaps or shared values; SkipLast drops the closing
    /// MaxDefenderState. An exception while naming a single clip would make the whole class
    /// unusable.
    /// </summary>
    private static readonly (string Left, string Right)[] ClipNames =
        [.. Enum.GetValues<eStateToDefender>().SkipLast(1).Select(state => (NameClip(state, true), NameClip(state, false)))];

    /// <summary>Empty for a state that is not a fielder's.</summary>
    public static string ClipName(eStateToDefender state, bool leftHanded) =>
        state is < 0 or >= MaxDefenderState ? "" : leftHanded ? ClipNames[(int)state].Left : ClipNames[(int)state].Right;

    /// <summary>The frame at which the ball is in the glove; 0 for a motion that is no catch.</summary>
    public static int CatchFrame(eStateToDefender state) => state switch
    {
        StandingCatch_High or StandingCatch_Mid or (>= Ins_RunnigCatch_Front_High and <= Ins_RunnigCatch_Backhand_Low) => 5,
        RunningCatch_Lookback_High => 7,
        StandingCatch_Low => 8,
        ForceOut_1B_High => 9,
        SlidingCatch_Front => 10,
        JumpCatch_Forehand or JumpCatch_Backhand => 11,
        DiveCatch_Forehand or DiveCatch_Backhand or DiveShortCatch_Forehand or DiveShortCatch_BackHand => 12,
        JumpCatch_Front or ForceOut_1B_Mid or ForceOut_1B_Low => 15,
        Fence_L_JumpCatch_Backhand or Fence_R_JumpCatch_Backhand => 33,
        _ => 0,
    };

    /// <summary>The frame at which a right-hander lets go of the ball; 0 for a motion that is no throw.</summary>
    public static int ReleaseFrame(eStateToDefender state) => state switch
    {
        Throw_Longest or Throw_Long => 22,
        Throw_Normal or Throw_Catcher => 17,
        Throw_Short => 21,
        Throw_Shortest => 15,

        // These three follow the left-hander's clip.
        Ins_RunnigThrow_Front_Low_3h_Long or Ins_RunnigThrow_Forehand_Low_3h_Long => 31,
        Ins_RunnigThrow_Backhand_Mid_12h_Short => 19,
        _ => IsRunningThrow(state) ? TimingOf(state, leftHanded: false).Release : 0,
    };

    /// <summary>The throw that flows out of a running catch.</summary>
    public static eStateToDefender RunningThrow(eStateToDefender runningCatch, eThrowDirection direction, eThrowDist distance)
    {
        // Gives 0 to 8, three heights for each side, so the argument must be one of the nine
        // running catches.
        int glove = runningCatch - Ins_RunnigCatch_Front_High;
        // Shifts the direction by one place: value 0 picks 3 o'clock, and value 3 wraps round to
        // 12.
        int clock = ((int)direction + 1) % Clocks.Length;
        // Front_Mid (glove 1) with clock place 0 and distance 2 gives (1 * 4 + 0) * 5 + 2 = 22
        // states after the first throw.
        return Ins_RunnigThrow_Front_High_12h_Longest + (((glove * Clocks.Length) + clock) * Distances) + (int)distance;
    }

    /// <summary>The same running throw to the other side; any other motion is left as it is.</summary>
    public static eStateToDefender Mirrored(eStateToDefender state) => (IsRunningThrow(state) ? PartsOf(state).Clock : 0) switch
    {
        3 => state + (2 * Distances),
        9 => state - (2 * Distances),
        _ => state,
    };

    /// <summary>
    /// Depends on the throws being one unbroken block with these two at its ends: 3 sides * 3
    /// heights * 4 clocks * 5 distances = 180 states.
    /// </summary>
    private static bool IsRunningThrow(eStateToDefender state) =>
        state is >= Ins_RunnigThrow_Front_High_12h_Longest and <= Ins_RunnigThrow_Backhand_Low_9h_Shortest;

    /// <summary>
    /// Reverses RunningThrow: offset 22 gives family 4 and distance 2, then glove 1 and clock place
    /// 0, which is Front, Mid, 12. Callers check IsRunningThrow first, since any other state would
    /// give meaningless parts or an index outside the arrays.
    /// </summary>
    private static (string Side, string Height, int Clock, int Distance) PartsOf(eStateToDefender runningThrow)
    {
        (int family, int distance) = Math.DivRem(runningThrow - Ins_RunnigThrow_Front_High_12h_Longest, Distances);
        (int glove, int clock) = Math.DivRem(family, Clocks.Length);
        return (SideNames[glove / Heights], HeightNames[glove % Heights], Clocks[clock], distance);
    }

    private static (int Release, int Frames) TimingOf(eStateToDefender runningThrow, bool leftHanded)
    {
        (string side, string height, int clock, int distance) = PartsOf(runningThrow);
        // The timings are read in the reverse order of the states: Longest (0) takes entry 4 and
        // Shortest (4) takes entry 0.
        return ClipTable.RunningThrowTimings(leftHanded, side, height, clock)[Distances - 1 - distance];
    }

    private static string NameClip(eStateToDefender state, bool leftHanded)
    {
        // Comes first because this clip has the catcher's prefix instead of the fielder's, and its
        // name ends differently for each hand.
        if (state == Throw_Catcher)
        {
            return leftHanded ? "CatcherL_Throw_Check_17_40" : "CatcherR_Throw_Check_17_50";
        }

        string prefix = leftHanded ? "FielderL_" : "FielderR_";
        if (!IsRunningThrow(state))
        {
            return prefix + BaseName(state);
        }

        (int release, int frames) = TimingOf(state, leftHanded);
        // The enum member's own name is part of the clip name, so renaming a running throw would
        // change the clip that is asked for.
        return $"{prefix}{state}_{release}_{frames}";
    }

    /// <summary>
    /// Gives the name without the hand's prefix. The ranges follow the enum's order, and a state
    /// with no arm of its own uses its member name. Run_Win03 becomes Win03, and
    /// Ins_RunnigHold_Front_High becomes Ins_RunningHold_Front_High_15, while the running catches
    /// keep the enum's spelling.
    /// </summary>
    private static string BaseName(eStateToDefender state) => state switch
    {
        Idle_StandOfWithBall => "Idle_Catchstand_40",
        Idle_Stand1 or Idle_Stand_Ani_Pass => "Idle_Stand01",
        Idle_Stand2 => "Idle_Stand02",
        Idle_StandToDefence or Idle_DefenceToStand => $"{state}_30",
        Idle_Defence1 => "Idle_defence1_40",
        Idle_Defence2 => "Idle_defence2_40",
        Idle_Clean => "Idle_Clean_100",
        Idle_Stretcharm => "Idle_Stretcharm_95",
        Idle_StretchLeg => "Idle_StretchLeg_165",

        Run_Normal => "Run_Normal_16",
        >= Run_forehand and <= Run_Lookback_R => $"{state}_20",
        Run_Slow => "Run_Slow_24",
        Run_Walk => "Walk_30",
        Walk_Lookback_L => "Walk_L_Look_30",
        Walk_Lookback_R => "Walk_R_Look_30",
        Run_FrontWalk => "FlyOut_FrontWalk",
        Run_BackWalk => "FlyOut_BackRun",
        Run_SideWalk_L => "FlyOut_L_SideStep",
        Run_SideWalk_R => "FlyOut_R_SideStep",
        >= Run_Lose01 and <= Run_Win03 => state.ToString()["Run_".Length..],
        Defender_BackWalk => "Back_Step",
        Defender_SideWalk_L => "SideStep_Left",
        Defender_SideWalk_R => "SideStep_Right",

        StandingCatch_High or StandingCatch_Mid => $"{state}_5_24",
        StandingCatch_Low => "StandingCatch_Low_8_28",
        SlidingCatch_Front => "SlidingCatch_Front_10_26",
        SlidingCatch_FrontStand => "SlidingCatch_FrontStand_28",
        DiveCatch_Forehand or DiveCatch_Backhand => $"{state}_7_25",
        DiveCatch_ForehandStand or DiveCatch_BackhandStand => $"{state}_43",
        DiveCatch_ForehandStandFast or DiveCatch_BackhandStandFast => $"{state}_19",
        DiveShortCatch_Forehand => "Ins_SlidingCatch_ForeHand_12_36",
        DiveShortCatch_BackHand => "Ins_SlidingCatch_BackHand_12_40",
        JumpCatch_Front => "JumpCatch_Front_15_50",
        JumpCatch_Forehand => "JumpCatch_ForeHand_11_40",
        JumpCatch_Backhand => "JumpCatch_BackHand_11_40",
        Fence_L_JumpCatch_Backhand => "Fineplay_L_Backjump_A",
        Fence_L_JumpCatch_BackhandStand => "Fineplay_L_Backjump_B",
        Fence_L_JumpCatch_BackhandThrowStand => "Fineplay_L_Backjump_C",
        Fence_R_JumpCatch_Backhand => "Fineplay_R_Backjump_A",
        Fence_R_JumpCatch_BackhandStand => "Fineplay_R_Backjump_B",
        Fence_R_JumpCatch_BackhandThrowStand => "Fineplay_R_Backjump_C",
        ForceOut_1B_High => "ForceOut_1B_High_9_40",
        ForceOut_1B_Mid or ForceOut_1B_Low => $"{state}_15_38",
        RunningCatch_Lookback_High => "RunningCatch_Lookback_High_7_40",
        >= Ins_RunnigCatch_Front_High and <= Ins_RunnigCatch_Backhand_Low => $"{state}_5",
        >= Ins_RunnigHold_Front_High and <= Ins_RunnigHold_Backhand_Low => $"{state}_15".Replace("Runnig", "Running"),

        Throw_HoldType1 => "Throw_HoldType1_80",
        Throw_HoldType2 => "Throw_HoldType2_64",
        Throw_HoldType3 => "Throw_HoldType3_70",
        Throw_HoldType4 => "Throw_HoldType4_65",
        Throw_HoldType5 => "Throw_HoldType5_63",
        Throw_Longest => "Throw_Longest_22_102",
        Throw_Long => "Throw_Long_22_80",
        Throw_Normal => "Throw_Normal_17_50",
        Throw_Short => "Throw_Short_21_69",
        Throw_Shortest => "Throw_Shortest_15_33",

        TagOut_Right => "TagOut_Right_5_14_55",
        TagOut_Left => "TagOut_Left_5_14_49",

        // These two clips are named from the other side.
        Ins_RunnigPassingball_Forehand => "Run_Passingball_Backhand",
        Ins_RunnigPassingball_Backhand => "Run_Passingball_Forehand",
        _ => state.ToString(),
    };
}
