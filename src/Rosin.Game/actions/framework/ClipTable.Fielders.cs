/*
 * Registers the length in frames of the fielders' catches, tags, waits, runs and throws. Each row
 * gives one length, a prefix and name patterns whose braces list alternatives, so a single row can
 * enter many clips. The throws on the run are generated instead: AddRunningThrows walks through
 * the combinations and takes the release frame and length from RunningThrowTimings. An ActionState
 * looks its clip up by full name once, when it is constructed, and a name that the table lacks
 * leaves it with a length and frame count of zero.
 */
namespace Rosin;

// The fielders' clips. L and R name the throwing hand.
public static partial class ClipTable
{
    private const string Fielders = "Fielder{L,R}_";
    /// <summary>
    /// AddRunningThrows compares an expanded prefix with this text to tell the hand, so it must
    /// stay equal to what Fielders gives for L. Otherwise left-handers would silently get the
    /// right-handers' timings.
    /// </summary>
    private const string LeftFielder = "FielderL_";
    private const string RightFielder = "FielderR_";

    private static void AddFielderCatches()
    {
        Once(40, Fielders, "ForceOut_1B_High_9_40");
        // The length is passed apart from the name because the two can differ. The name ending in
        // 15_38 stands for 40 frames with a left-hander and 38 with a right-hander, hence a row
        // for each hand.
        Once(40, LeftFielder, "ForceOut_1B_{Mid,Low}_15_38", "TagOut_Left_5_15_40");
        Once(38, RightFielder, "ForceOut_1B_{Mid,Low}_15_38");
        Once(51, LeftFielder, "TagOut_Left_5_14_49");
        Once(49, RightFielder, "TagOut_Left_5_14_49");
        Once(55, Fielders, "TagOut_Right_5_14_55");
        Once(55, LeftFielder, "TagOut_Right_5_15_55");

        Once(24, Fielders, "StandingCatch_{High,Mid}_5_24");
        Once(28, Fielders, "StandingCatch_Low_8_28");
        Once(5, Fielders, "Ins_RunnigCatch_{Front,Forehand,Backhand}_{High,Mid,Low}_5");
        Once(15, Fielders, "Ins_RunningHold_{Front,Forehand,Backhand}_{High,Mid,Low}_15");
        Once(15, Fielders, "RunningCatch_1B_Lookback_Mid_5_15", "RunningCatch_Lookback_{L,R}_{High,Mid,Low}_5_15");
        Once(20, LeftFielder, "RunningCatch_Lookback_R_Mid_5_20");
        // A brace can hold a frame number along with the height: this gives High_7_40 and
        // Mid_5_40, not every height with every number.
        Once(40, Fielders, "RunningCatch_Lookback_{High_7,Mid_5}_40");
        Once(12, Fielders, "Catch_Lookback_Mid_0_12");

        Once(26, Fielders, "SlidingCatch_Front_10_26");
        Once(28, Fielders, "SlidingCatch_FrontStand_28");
        Once(36, Fielders, "Ins_SlidingCatch_ForeHand_12_36");
        Once(40, Fielders, "Ins_SlidingCatch_BackHand_12_40", "JumpCatch_{Fore,Back}Hand_11_40");
        Once(50, Fielders, "JumpCatch_Front_15_50");
        Once(25, Fielders, "DiveCatch_{Fore,Back}hand_7_25");
        Once(27, Fielders, "DiveCatch_Backhand_8_27");
        Once(43, Fielders, "DiveCatch_{Fore,Back}handStand_43");
        Once(19, Fielders, "DiveCatch_{Fore,Back}handStandFast_19");
        Once(22, Fielders, "DiveCatch_BackhandStandFast_22");
        Once(33, Fielders, "Fineplay_{L,R}_Backjump_A");
        Once(62, Fielders, "Fineplay_{L,R}_Backjump_B");
        Once(32, Fielders, "Fineplay_{L,R}_Backjump_C");
    }

    private static void AddFielderMoves()
    {
        // Where a looped clip's name carries its frame count, the length is one more, as 41 for
        // Idle_Catchstand_40. Clips share a row because they share a length, not because they
        // belong together.
        Loop(41, Fielders, "Check_Idle", "Idle_Catchstand_40", "Idle_defence{1,2}_40", "Idle_Fly_Catch");
        Loop(66, Fielders, "Idle_Defence_Tired");
        Loop(49, Fielders, "Idle_Stand01");
        Loop(71, Fielders, "Idle_Stand02");
        Once(30, Fielders, "Idle_DefenceToStand_30", "Idle_StandToDefence_30");
        Once(100, Fielders, "Idle_Clean_100");
        Once(95, Fielders, "Idle_Stretcharm_95");
        Once(165, Fielders, "Idle_StretchLeg_165");

        Loop(31, Fielders, "Back_Step", "FlyOut_FrontWalk", "Walk_30", "Walk_{L,R}_Look_30", "Lose02");
        Loop(25, Fielders, "FlyOut_BackRun", "FlyOut_{L,R}_SideStep", "SideStep_{Left,Right}", "Run_Slow_24", "Lose03", "Win0{1,2}");
        Loop(21, Fielders, "Run_{fore,back}hand_20", "Run_Lookback_{L,R}_20");
        Loop(17, Fielders, "Run_Normal_16");
        Once(80, Fielders, "Run_Passingball_{Fore,Back}hand");
        Loop(37, Fielders, "Lose01");
        Loop(91, Fielders, "Win03");

        Once(33, Fielders, "Throw_Shortest_15_33");
        Once(69, Fielders, "Throw_Short_21_69");
        Once(50, Fielders, "Throw_Normal_17_50");
        Once(80, Fielders, "Throw_Long_22_80", "Throw_HoldType1_80");
        Once(102, LeftFielder, "Throw_Longest_22_102");
        Once(103, RightFielder, "Throw_Longest_22_102");
        Once(64, Fielders, "Throw_HoldType2_64");
        Once(70, Fielders, "Throw_HoldType3_70");
        Once(65, Fielders, "Throw_HoldType4_65");
        Once(63, Fielders, "Throw_HoldType5_63");
    }

    private static void AddRunningThrows()
    {
        // Zip pairs these with the timings by position, so the order must stay shortest to
        // longest, as RunningThrowTimings returns it. eThrowDist runs the other way, from Longest
        // down, so its values are no index into this array.
        string[] distances = ["Shortest", "Short", "Normal", "Long", "Longest"];
        // Two hands, three glove sides, three heights and four directions make 72 families, and
        // five distances each make 360 clips.
        var families =
            from fielder in Expand(Fielders)
            from glove in Expand("{Front,Forehand,Backhand}")
            from height in Expand("{High,Mid,Low}")
            from clock in (int[])[12, 3, 6, 9]
            select (fielder, glove, height, clock);

        foreach ((string fielder, string glove, string height, int clock) in families)
        {
            (int Release, int Frames)[] timings = RunningThrowTimings(fielder == LeftFielder, glove, height, clock);
            foreach ((string distance, (int release, int frames)) in distances.Zip(timings))
            {
                // The timings become part of the name, so changing one renames the clip as well as
                // resizing it. A left-hander's Front, High, 12 o'clock throw at the shortest
                // distance has (21, 45), which gives a name ending in
                // Front_High_12h_Shortest_21_45 and a length of 45.
                Once(frames, fielder, $"Ins_RunnigThrow_{glove}_{height}_{clock}h_{distance}_{release}_{frames}");
            }
        }
    }

    /// <summary>The release frame and the length of a throw on the run, from the shortest distance to the longest.</summary>
    internal static (int Release, int Frames)[] RunningThrowTimings(bool leftHanded, string glove, string height, int clock)
    {
        // Backhand is kept out of scoop, so a low backhand catch takes the arms for low or for the
        // general case.
        bool low = height == "Low";
        bool scoop = low && glove != "Backhand";
        // The glove is on the hand that does not throw: at three o'clock for a left-hander who
        // faces twelve, at nine for a right-hander.
        bool toGloveSide = clock == (leftHanded ? 3 : 9);
        // The first arm that fits wins, so the narrower cases must stand above the wider ones.
        // Clock values other than 12 and 6 reach the sideways arms, and nothing is rejected. A
        // right-hander's high forehand throw to 3 is neither glove side nor low, so it falls to
        // the last arm and gets (28, 74) at normal distance and (23, 63) at long.
        return clock switch
        {
            12 when scoop => [(30, 54), (27, 54), (26, 59), (27, 62), (40, 119)],
            12 => [(21, 45), (leftHanded && glove == "Backhand" && height == "Mid" ? 19 : 20, 50), (17, 50), (20, 55), (34, 113)],
            6 when scoop => [(32, 49), (32, 49), (21, 66), (27, 62), (45, 125)],
            6 when low => [(26, 43), (26, 43), (14, 60), (20, 55), (38, 118)],
            6 => [(25, 42), (25, 42), (14, 60), (20, 55), (35, 115)],
            _ when toGloveSide && scoop => [(31, 48), (26, 43), (25, 71), (30, 74), (44, 124)],
            _ when toGloveSide => [low ? (27, 43) : (26, 42), (30, 47), (18, 63), (22, 66), (36, 116)],
            _ when scoop => [(33, 49), (27, 45), (26, 59), (leftHanded ? 31 : 30, 70), (38, 117)],
            _ when low => [(27, 43), (19, 36), (20, 53), (27, 67), (31, 110)],
            _ => [(27, 43), (19, 36), glove == "Forehand" ? (28, 74) : (20, 53), (height == "High" ? 23 : 24, 63), (33, 112)],
        };
    }
}
