/*
 * Tallies how the user bats, steals, bunts, pitches and changes pitchers into two records.
 * InitAILearningRecord has to run first under the same mode, since the Add methods use the records
 * without a null check. AddHitterInfo fills the batting record, and AddPitcherThrowInfo and
 * AddPitcherChangeInfo the pitching one. Situations that might call for a new pitcher are noted on
 * each pitch and each change, with flags that keep one from being counted twice until the next
 * change. GetAIQ turns the totals into two figures.
 */
namespace Rosin;

// In the winning-streak modes the user's habits are tallied, so that the computer can play his team as he would.
public partial class VLGameState
{
    /// <summary>The opponent's lead when the user last changed pitchers.</summary>
    public int m_iOpponentScore;

    // A situation is counted once for each pitcher.
    public List<bool> m_listHpChangeCheck = [];
    public List<bool> m_listScoreChangeCheck = [];

    private const int SwingAreas = 8;
    private const int HealthBands = 8;
    private const int RunGapBands = 5;

    // A change below this health is put down to fatigue; from it on, to the runs given up.
    private const float TiredHealth = 55;

    public MsgReqAILearningHitterRecord? AILearningHitterRecord { get; set; }

    public MsgReqAILearningPitcherRecord? AILearningPitcherRecord { get; set; }

    private static bool IsRecordingHabits => Rules.IsAiLearning() && Rules.IsWinningStreak(Single.GameInfo.GameMode);

    private static VLPlayerInfo PitcherInfo => Engine.GetActorToPitcher()!.Info;

    /// <summary>
    /// Negative while the user is ahead.
    /// </summary>
    private int OpponentLead => GetTotalScoreToOpponent() - GetTotalScoreToUser();

    public void InitAILearningRecord()
    {
        if (!IsRecordingHabits)
        {
            return;
        }

        m_iOpponentScore = 0;
        AILearningHitterRecord = new()
        {
            St_HitterBuntInfo = new() { M_Score3 = [], M_Score4 = [] },
            St_HitterStealInfo = new() { M_Steal = [] },
            St_HitterInfo = new()
            {
                L_SwingTiming = Zeros(3),
                M_LeftPitchFastBallState = [],
                M_LeftPitchBreakingBallState = [],
                M_RightPitchFastBallState = [],
                M_RightPitchBreakingBallState = [],
            },
        };
        AILearningPitcherRecord = new()
        {
            St_PitcherInfo = new() { M_Controll = [], M_LeftPitchState = [], M_RightPitchState = [] },
            St_PitcherChangeInfo = new()
            {
                M_ChagneOverRoll = [],
                L_HpChange = Several(HealthBands, () => new UserChangeInfo()),
                L_ScoreChange = Several(RunGapBands, () => new UserChangeInfo()),
            },
        };
        ForgetCountedSituations();
    }

    public void AddHitterInfo()
    {
        // Batting habits are taken only while the user's side bats in the Play step, so nothing
        // the opponent's batters do gets into the record.
        if (IsRecordingHabits && Single.GameStep.GetStepType() == eGameStepType.Play && m_bIsUserAttacker)
        {
            AddHitterSwingInfo();
            AddStealInfo();
            AddBuntInfo();
        }
    }

    public void AddPitcherThrowInfo()
    {
        if (!IsRecordingHabits)
        {
            return;
        }

        UserPitcherInfo habits = AILearningPitcherRecord!.St_PitcherInfo!;
        VLActionPitcher pitcher = Engine.GetActionToPitcher()!;
        TallyPitch(habits, pitcher);
        TallyControl(habits, pitcher.m_pPitchInfo.m_fGaugeControll);
        NoteChangeSituation();
    }

    public void AddPitcherChangeInfo()
    {
        if (!IsRecordingHabits || m_bIsUserAttacker)
        {
            return;
        }

        VLTeam team = Engine.TeamUser;
        // The fewer entries ChangeToPitcher has left, the higher the key: 5 entries give 0 and 3
        // give 2. Each key has five slots, so the rank of the new pitcher has to lie from 0 to 4.
        int changeNumber = 5 - team.ChangeToPitcher.Count;
        List<int> byRank = Entry(AILearningPitcherRecord!.St_PitcherChangeInfo!.M_ChagneOverRoll!, changeNumber, () => Zeros(5));
        byRank[team.GetPitcherOverRollRank(m_pChangePitcher!.Info.eOrderID)]++;

        UserChangeInfo? situation = NoteChangeSituation();
        // With neither fatigue nor lost runs to explain it, the change is counted only under the
        // rank above.
        if (situation != null)
        {
            situation.I_ChangeCount++;
        }

        // The lead becomes the new baseline only when health is not the reason, so after a change
        // for fatigue the runs are still measured from the earlier baseline.
        if (PitcherInfo.Health >= TiredHealth)
        {
            m_iOpponentScore = OpponentLead;
        }

        // Has to follow NoteChangeSituation, so that the change is credited under the old flags
        // and the next pitcher starts with none set.
        ForgetCountedSituations();
    }

    /// <summary>The health band of the pitcher on the mound, from 0 (fresh) to 7.</summary>
    public int GetHpChagneIndex(float fHp) => PitcherInfo.Health switch
    {
        < 10 => 7,
        < 20 => 6,
        < 30 => 5,
        < 35 => 4,
        < 40 => 3,
        < 45 => 2,
        < 50 => 1,
        _ => 0,
    };

    /// <summary>How much has been learned of the user's batting and pitching.</summary>
    public void GetAIQ(out double dHitterAIQ, out double dPitcherAIQ)
    {
        // Each batting tally adds one to L_SwingTiming, swing or not, so 50 of them give 1.0. On
        // the pitching side 25 pitches are enough for 1.0. Neither figure is capped, and a missing
        // record gives 0.
        dHitterAIQ = (AILearningHitterRecord?.St_HitterInfo?.L_SwingTiming?.Sum() ?? 0) / 50f;
        dPitcherAIQ = (AILearningPitcherRecord?.St_PitcherInfo?.M_Controll?.Values.Sum(band => band.I_Count) ?? 0) / 50f * 2;
    }

    private static List<int> Zeros(int count) => [.. new int[count]];

    /// <summary>
    /// Calls create for each slot, so that no two slots share one object and count into each other.
    /// </summary>
    private static List<T> Several<T>(int count, Func<T> create) => [.. Enumerable.Range(0, count).Select(_ => create())];

    /// <summary>
    /// Adds the entry on first use and returns the stored object, so that what callers count on it
    /// stays in the map.
    /// </summary>
    private static TValue Entry<TKey, TValue>(IDictionary<TKey, TValue> map, TKey key, Func<TValue> create) =>
        map.TryGetValue(key, out TValue? value) ? value : map[key] = create();

    /// <summary>
    /// Returns the tally even when it was already counted, because AddPitcherChangeInfo still has
    /// to add the change to it.
    /// </summary>
    private static UserChangeInfo CountOnce(List<UserChangeInfo> situations, List<bool> counted, int index)
    {
        if (!counted[index])
        {
            counted[index] = true;
            situations[index].I_Count++;
        }

        return situations[index];
    }

    private static void TallyControl(UserPitcherInfo habits, float gauge)
    {
        UserPitchControll tally = Entry(
            habits.M_Controll!, VLHardSGT.GetControlHealthBand(PitcherInfo.Health), () => new() { L_Controll = Zeros(5) });
        tally.I_Count++;
        if (gauge != 0)
        {
            tally.I_SuccessCount++;
            // Slot 0 is kept for a gauge of exactly 1. Below that, 0.9 / 0.252 is cut to 3 and
            // gives slot 1, 0.5 gives slot 3 and 0.1 gives slot 4. A gauge of 0 counts as a pitch
            // but not as a success.
            tally.L_Controll![gauge == 1 ? 0 : 4 - (int)(gauge / 0.252f)]++;
        }
    }

    private void TallyPitch(UserPitcherInfo habits, VLActionPitcher pitcher)
    {
        // With no batter found, the pitch is filed as one to a right-handed batter.
        bool batsLeft = Engine.GetActorToNowHitter(true)?.Info.eBattingDir == eDirection.Left;
        // Files by the count as it stands now, whereas batting is filed by the count before the
        // last strike or ball.
        UserPitchStateInfo tally = Entry(
            (batsLeft ? habits.M_LeftPitchState : habits.M_RightPitchState)!,
            GetPitchTiming(),
            () => new() { L_HighPitchRank = Zeros(6), L_PitchPointCount = Zeros(25), L_PitchSpeed = Zeros(3) });
        tally.I_PitchCount++;
        tally.L_HighPitchRank![pitcher.GetRankPitchType()]++;
        tally.L_PitchPointCount![pitcher.GetPitchAreaPoint()]++;
        tally.L_PitchSpeed![pitcher.GetPitchSpeed()]++;
    }

    private void AddHitterSwingInfo()
    {
        UserHitterInfo habits = AILearningHitterRecord!.St_HitterInfo!;
        VLActionHitter batter = Engine.GetActionToNowHitter(true)!;
        bool isBreaking = Rules.IsBreakingBall(Engine.GetActionToPitcher()!.m_pPitchInfo.m_ePitchType);
        // One of four maps is chosen by the pitcher's throwing hand and the kind of pitch; within
        // it the tallies go by count and then by swing area.
        var byCount = PitcherInfo.eThrowingHand == eDirection.Left
            ? isBreaking ? habits.M_LeftPitchBreakingBallState : habits.M_LeftPitchFastBallState
            : isBreaking ? habits.M_RightPitchBreakingBallState : habits.M_RightPitchFastBallState;

        List<UserSwingStateInfo> byArea = Entry(
            byCount!, GetSwingTiming(), () => Several(SwingAreas, () => new UserSwingStateInfo { L_HitDirection = Zeros(9) }));
        UserSwingStateInfo tally = byArea[Single.StrikeZone.GetSwingAreaPoint(false)];
        // Pitches the user let go by are counted too, so that I_SwingCount can be set against
        // them.
        tally.I_HitterCount++;
        if (batter.m_bSwing)
        {
            tally.I_SwingCount++;
            tally.L_HitDirection![(int)Single.StrikeZone.GetBatDirection()]++;
        }

        if (batter.m_bHitSwing)
        {
            tally.I_SwingHitCount++;
        }

        habits.L_SwingTiming![batter.m_iHitTiming]++;
    }

    private void AddStealInfo()
    {
        eRunnerState situation = GetRunnerState(out eBASE bag);
        if (situation == eRunnerState.None)
        {
            return;
        }

        UserStealInfo tally = Entry(AILearningHitterRecord!.St_HitterStealInfo!.M_Steal!, situation, () => new());
        tally.I_Count++;
        if (Single.Judge.m_bIsSteal)
        {
            tally.I_StealCount++;
            float arm = Engine.GetActorToDefender(eDefensePosition.CATCHER)!.Info.ViewThrowing;
            // The runner's edge over the catcher's arm is cut to a whole number and summed over
            // the steals, so 80.6 against 70 adds 10. A slower runner lowers the sum.
            tally.I_Value += (int)(Engine.GetActorToAttacker(GetPlayerToMainSafeBase(bag))!.Info.ViewRunSpeed - arm);
        }
    }

    private void AddBuntInfo()
    {
        // Only situations with none or one out are tallied for bunts.
        if (m_iOutCount >= 2)
        {
            return;
        }

        UserHitterBuntInfo habits = AILearningHitterRecord!.St_HitterBuntInfo!;
        // M_Score4 is for a user four or more runs behind; M_Score3 takes the rest, a lead of his
        // own included.
        var bySituation = Entry((OpponentLead >= 4 ? habits.M_Score4 : habits.M_Score3)!, m_iOutCount, () => []);
        eRunnerState situation = GetRunnerState(out eBASE bag);
        UserBuntInfo tally = Entry(bySituation, situation, () => new());
        tally.I_Count++;
        if (Single.Judge.m_bIsBunt)
        {
            // With nobody on in a situation the batter's own speed is measured, and otherwise that
            // of the runner on the base GetRunnerState gave.
            VLActor? runner = situation == eRunnerState.None
                ? Engine.GetActorToNowHitter(true)
                : Engine.GetActorToAttacker(GetPlayerToMainSafeBase(bag));
            float averageSpeed = (Engine.TeamUser.m_fAvergeRunSpeed + Engine.TeamOpponent.m_fAvergeRunSpeed) * 0.5f;
            tally.I_BuntCount++;
            tally.I_Value += (int)(runner!.Info.ViewRunSpeed - averageSpeed);
        }
    }

    /// <summary>Counts and returns the reason that there is now to change pitchers, if any.</summary>
    private UserChangeInfo? NoteChangeSituation()
    {
        UserPitcherChangeInfo habits = AILearningPitcherRecord!.St_PitcherChangeInfo!;
        // Fatigue is tested first, so runs lost by a tired pitcher are not counted as a reason.
        // Health 52 falls in band 0 and health 32 in band 4.
        if (PitcherInfo.Health < TiredHealth)
        {
            return CountOnce(habits.L_HpChange!, m_listHpChangeCheck, GetHpChagneIndex(PitcherInfo.Health));
        }

        // Measures how far the opponent's lead has grown since the baseline, so runs the user
        // scores offset those he gives up. From a baseline of 1, a lead of 4 is 3 runs and uses
        // slot 2; five runs or more share slot 4.
        int runsLost = Math.Min(OpponentLead - m_iOpponentScore, RunGapBands);
        return runsLost > 0 ? CountOnce(habits.L_ScoreChange!, m_listScoreChangeCheck, runsLost - 1) : null;
    }

    private void ForgetCountedSituations()
    {
        m_listHpChangeCheck = [.. new bool[HealthBands]];
        m_listScoreChangeCheck = [.. new bool[RunGapBands]];
    }
}
