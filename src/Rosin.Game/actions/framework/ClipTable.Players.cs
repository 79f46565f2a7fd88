/*
 * Registers the frame counts of the clips for runners, umpires, batters, pitchers and catchers,
 * with one method for each role. Rows use the same brace patterns as the fielders' clips. Runners
 * and umpires have one set each, while the other three roles have a set for each hand or side,
 * split into separate rows where the two sides differ in length, name or looping. AddBatter and
 * AddPitcher end by handing each side's own table of stances or deliveries to a helper.
 */
namespace Rosin;

// The clips of runners, umpires, batters and the battery. L and R name the batting side or the throwing hand.
public static partial class ClipTable
{
    private static void AddRunner()
    {
        const string Runner = "Runner_";
        // An empty alternative in a brace adds nothing, so this yields both lead_sidestep_44 and
        // lead_sidestep_back_44.
        Loop(45, Runner, "lead_idle{1,2}", "lead_sidestep{,_back}_44");
        Loop(31, Runner, "lead_idle3", "walk_30");
        Loop(41, Runner, "lead_idle4");
        Loop(46, Runner, "lead_idle_45");
        Once(272, Runner, "lead_Stand_Out");

        Loop(15, Runner, "run_endnormal_14", "run_spurt_14");
        Loop(17, Runner, "run_normal_16", "run_spurt_16");
        Loop(25, Runner, "run_slow_24");
        Once(30, Runner, "run_endslow_30", "run_Uturn_30");
        Once(40, Runner, "run_endslow_to_idle_40");
        Once(60, Runner, "run_end_{1B,Home}_60");
        // First base has two finishing clips, told apart only by the number in the name, so the 60
        // and the 66 must not be merged.
        Once(66, Runner, "run_end_1B_66");
        Once(25, Runner, "run_end_finish_25");
        Once(31, Runner, "run_end_finish_31");
        Once(38, Runner, "run_Homein_B_Start_38");
        Once(107, Runner, "run_Homein_B_end_107");

        Once(30, Runner, "Sliding_{feet,head,head_stand}_30");
        Once(20, Runner, "Sliding_feet_stand_20");
        Once(35, Runner, "Sliding_head_stand_35");
        Once(113, Runner, "Sliding_head_Out");
        Once(82, Runner, "Sliding_head_Stand_Idle{,01,02,03}");

        Loop(49, Runner, "run_end_finish_idle", "Stand_Idle01");
        Loop(61, Runner, "Stand_Idle02");
        // Lasts exactly the 50 frames in its name, unlike the other numbered loops of the runner,
        // which last one more. A length cannot be worked out from the name alone.
        Loop(50, Runner, "Stand_Idle_50");
    }

    /// <summary>
    /// Clips played once last as many frames as their names say, and looped ones last one more: 70
    /// for BaseOutNormal_70, 201 for Idle_LookAround_200.
    /// </summary>
    private static void AddUmpire()
    {
        const string Umpire = "Judge_";
        Once(70, Umpire, "BaseOutNormal_70");
        Once(140, Umpire, "BaseOutOver_140");
        Once(60, Umpire, "BaseSafeNormal_60", "Strike_60");
        Once(150, Umpire, "BaseSafeOver_150");
        Once(190, Umpire, "Deadball_190");
        Once(105, Umpire, "StrikeOut1_105");
        Once(88, Umpire, "StrikeOut2_88");
        Once(110, Umpire, "WildPitch_{L,R}_110");
        Once(30, Umpire, "ReadyToStand_30", "StandToReady_30");
        Loop(201, Umpire, "Idle_LookAround_200");
        Loop(41, Umpire, "Idle_Ready_40");
        Loop(49, Umpire, "Idle_Stand_48");
        Loop(25, Umpire, "Run_24");
        Loop(31, Umpire, "Walk_30");
    }

    private static void AddBatter()
    {
        const string Both = "Hitter{L,R}_", Left = "HitterL_", Right = "HitterR_";
        // Joined to other text these still expand as patterns. Zones stands for nine endings from
        // InHigh to OutLow, so one row with Both enters 18 clips.
        const string Heights = "{High,Center,Low}", Zones = "{In,Mid,Out}" + Heights;
        Once(170, Both, "EnterBox0{1,2,3}");
        Loop(30, Both, "SwingReadyIdle");
        Once(3, Both, "SwingStart");
        Once(35, Both, "RapidSwing_N");
        Once(27, Both, "Swing" + Zones);
        Once(79, Left, "Homerun" + Zones);
        Once(86, Right, "Homerun" + Zones);
        Once(150, Both, "SwingAir_{In,Mid}" + Heights);
        Once(115, Both, "SwingAir_Out" + Heights);
        // The Out in the brace is a zone, and the one after the height is a separate suffix.
        // SwingAir_OutHigh and SwingAir_OutHigh_Out are therefore two clips, of 115 and 155
        // frames.
        Once(155, Both, "SwingAir_{In,Out}" + Heights + "_Out");
        Once(158, Both, "SwingAir_Mid" + Heights + "_Out");

        Once(12, Both, "BuntReady", "BuntCancel");
        Loop(5, Left, "BuntCancelEndLoop_5");
        Loop(31, Both, "BuntIdle{1,2,3}B");
        // These letters are independent of the batting side in the prefix, so a left-handed batter
        // has L, C and R bunts too.
        Once(3, Both, "Bunt_{L,C,R}" + Heights);

        Once(134, Both, "LookingInside");
        Once(132, Both, "LookingOther");
        Once(156, Both, "LookingOther_Out");
        Once(121, Both, "LookingUp");
        Once(150, Both, "Deadball");
        Once(135, Both, "DeadBall_Down");
        Once(148, Both, "DeadBall_Up");
        Once(224, Left, "Fourball");
        Once(190, Right, "Fourball");
        Once(80, Both, "Steal");
        Loop(41, Both, "Steal_Idle");

        AddStances('L', LeftStances);
        AddStances('R', RightStances);
    }

    // "s" is from the stretch and "w" from the wind-up; PitchA ends at the release, where PitchB begins.
    private static void AddPitcher()
    {
        const string Both = "Pitcher{L,R}_", Left = "PitcherL_", Right = "PitcherR_";
        Once(30, Both, "Stand");
        Once(250, Both, "Ready01_s");
        Once(250, Left, "Ready02_s");
        Once(251, Right, "Ready02_s");
        Once(235, Both, "Ready01_w");
        Once(238, Both, "Ready02_w");
        Loop(49, Both, "{s,w}_Idle");
        Loop(69, Both, "{s,w}_Idle_Tired");
        Once(60, Both, "s_Idle_Check{1,2,3}");
        Once(15, Both, "s_Idle_Sign_{Yes,No}");

        // The two halves of a delivery add up to the same total for each arm slot: 60 frames from
        // the stretch (32 + 28 or 31 + 29) and 112 from the wind-up (84 + 28 or 83 + 29). Changing
        // one half alone breaks that.
        Once(32, Both, "s_PitchA_Overhand");
        Once(31, Both, "s_PitchA_{Sidearm,Underhand}");
        Once(84, Both, "w_PitchA_{Overhand,Underhand}");
        Once(83, Both, "w_PitchA_Sidearm");
        Once(28, Both, "{s,w}_PitchB_Overhand", "w_PitchB_Underhand");
        Once(29, Both, "{s,w}_PitchB_Sidearm", "s_PitchB_Underhand");
        Once(130, Both, "s_End");
        Once(115, Both, "w_End");

        Once(50, Left, "Holdrun{1,2}B", "s_Good");
        // The hands mirror each other here: the 44-frame move goes to third for a left-hander and
        // to first for a right-hander, and the other two bases take 50.
        Once(44, Left, "Holdrun3B");
        Once(50, Right, "Holdrun{2,3}B");
        Once(44, Right, "Holdrun1B");
        Once(32, Both, "Down", "Lookback_{1,3}B");
        Once(50, Both, "Good");
        Once(87, Both, "KKK");
        Once(90, Both, "Sad");

        AddDeliveries('L', LeftDeliveries);
        AddDeliveries('R', RightDeliveries);
    }

    private static void AddCatcher()
    {
        const string Both = "Catcher{L,R}_", Left = "CatcherL_", Right = "CatcherR_";
        // Shared by both hands so that they get the same nine names, though the left hand's go in
        // through Loop and the right hand's through Once.
        const string StrikeCatches = "Strike_{L,C,R}{High,Center,Low}Catch_10";
        Loop(81, Both, "HitterEnterBox_80");
        Once(30, Both, "ReadyToCatch_30");
        // Eight of the nine strike cells. The middle one, CCenter, follows by hand because it
        // lasts 40 frames for the left and 41 for the right.
        Loop(41, Both, "Strike_{L,C,R}{High,Low}Idle_40", "Strike_{L,R}CenterIdle_40");
        Loop(40, Left, "SignIdle_40", "Strike_CCenterIdle_40", "Strike_RHighIdle_10");
        Loop(41, Right, "SignIdle_40", "Strike_CCenterIdle_40");

        Loop(10, Left, StrikeCatches);
        Once(10, Right, StrikeCatches);
        // Numbers the cells from 1 to 16 with two digits, giving Ball_01Catch_10 to
        // Ball_16Catch_10. Without the padding, the first nine names would change.
        Once(10, Both, [.. Enumerable.Range(1, 16).Select(cell => $"Ball_{cell:00}Catch_10")]);
        Once(10, Left, "Ball_C{High,Low}Catch_10", "Ball_{L,R}{High,Center}Catch_10");
        Once(25, Left, "Ball_{L,C,R}LowCatch_25");
        Once(20, Left, "Ball_{L,C,R}{High,Low}Move_20", "Ball_{L,R}CenterMove_20");
        Once(50, Both, "{L,R}_WildPitch_50");

        Once(30, Both, "IBB_Stand_30");
        Once(45, Both, "IBB_{L,R}_Catch_45");
        // The length is part of these names and depends on whether the side matches the throwing
        // hand: 74 when it does, 80 when it does not. IBB_L is thus IBB_L_74 for a left-hander but
        // IBB_L_80 for a right-hander, and whoever asks for the clip must choose by hand.
        Once(74, Left, "IBB_L_74");
        Once(80, Left, "IBB_R_80");
        Once(80, Right, "IBB_L_80");
        Once(74, Right, "IBB_R_74");
        Loop(30, Left, "IBB_{L,R}_Idle_30");
        Loop(31, Right, "IBB_{L,R}_Idle_30");
        Loop(20, Left, "IBB_{L,R}_Catch_Idle_20");
        Loop(21, Right, "IBB_{L,R}_Catch_Idle_20");

        Once(100, Both, "ThrowToPitcher_22_100");
        // Here too the name changes with the hand, ending in 40 for a left-hander and 50 for a
        // right-hander.
        Once(40, Left, "Throw_Check_17_40");
        Once(50, Right, "Throw_Check_17_50");
        Once(90, Both, "Good_70_90");
        Once(120, Both, "KKK_93_120");
        Loop(41, Both, "Sad_Idle_40");
        Once(110, Both, "Sad_Stand_110");
    }
}
