/*
 * Makes the computer's batting decisions: how likely it is to swing, how well the swing is timed,
 * and whether to bunt or fake one. Base chances come from the Tuning tables and are corrected by
 * pitch type, arrival place, strike count and pitcher. GetHitTimmingGap draws a timing zone,
 * learned or tabled, and turns it into a distance along the pitch's path. The file also bends a
 * batted ball by the user's push of the bat. Most results are random draws, so equal input can
 * give different output.
 */
namespace Rosin;

public partial class VLHardSGT
{
    // The timing zones of a swing.
    private const int WellTimed = 1;
    private const int FoulTimed = 2;
    private const int Mistimed = 3;

    // In a list of pitch-type factors, those for a miss follow the ten for a swing.
    private const int MissFactorOffset = 10;

    public float GetSwingRatioS_B(int iLevel) => Tuning.l_SwingS_B_AI[iLevel];

    public float GetSwingRatioB_S(int iLevel) => Tuning.l_SwingB_S_AI[iLevel];

    /// <summary>
    /// An area beyond the list counts as 0, but the level must be a valid index.
    /// </summary>
    public float GetSwingRatioToArrivePos(int iLevel, Vector3 vArrival, int iAreaList) =>
        Tuning.l_SwingArrivePos_AI[iLevel].ElementAtOrDefault(GetAreaIndexToPos(vArrival, iAreaList));

    /// <summary>
    /// The factor is relative: a ratio of 0.4 with a factor of -0.25 becomes 0.3. Pitch types count
    /// from 1, so type 3 reads entry 2 for a swing and entry 12 for a miss. The result is not
    /// clamped here.
    /// </summary>
    public float GetSwingBallType(float fRatio, ePitchType eType, int iLevel, bool bMissed) =>
        fRatio + (fRatio * Tuning.l_SwingBallType[iLevel][(int)eType - 1 + (bMissed ? MissFactorOffset : 0)]);

    public float GetSwingRatioRevision(float fRatio, Vector3 vArrival, int iLevel) =>
        Maths.Clamp01(fRatio + (fRatio * GetSwingRevisionValue(vArrival, iLevel)));

    public float GetSwingRevisionValue(Vector3 vArrival, int iLevel)
    {
        // An area without an entry yields a zero vector and so leaves the ratio unchanged.
        Vector3 byStrikes = Tuning.l_SwingRevision.ElementAtOrDefault(GetAreaIndexToPos(vArrival, iLevel));
        return Single.GameState.m_iStrikeCount switch
        {
            0 => byStrikes.X,
            1 => byStrikes.Y,
            2 => byStrikes.Z,
            _ => 0,
        };
    }

    /// <summary>How far along the pitch's path the computer's swing is off.</summary>
    public float GetHitTimmingGap(
        Bounds pHittingArea, int iTimingLevel, float fPitchControl, Vector3 vArrival, float fLearnedSwing,
        int iAreaList, int iAreaLevel, int iTypeLevel, ePitchType eType)
    {
        // Reach is half the depth of the hitting area, and good is the part of it that counts as
        // well timed. With reach 1 and good 0.4, a well-timed swing is off by at most 0.4, a foul
        // by -1 to -0.4 or 0.4 to 0.8, and a mistimed one by -2.2 to -1 or 1 to 2.
        float reach = pHittingArea.Extents.Z;
        float good = reach * Tuning.v_HT_HitsRatio.Z;
        // The learned swing decides only when learning is on and a learned swing exists; otherwise
        // the level tables do.
        int zone = IsAiLearning() && VLCoach.FindLearnedSwing() != null
            ? GetAILearningHitZoneIndex(fLearnedSwing)
            : GetHitZoneIndex(iTimingLevel, fPitchControl, vArrival, iAreaList, iAreaLevel, iTypeLevel, eType);

        // A pitch thrown with no control is always timed well.
        return (fPitchControl == 0 ? WellTimed : zone) switch
        {
            WellTimed => VLUtil.RandomRange(-good, good),
            FoulTimed => VLUtil.RandomTrue(0.5f) ? VLUtil.RandomRange(-reach, -good) : VLUtil.RandomRange(good, 2 * good),
            Mistimed => VLUtil.RandomTrue(0.5f) ? VLUtil.RandomRange(-2.2f * reach, -reach) : VLUtil.RandomRange(reach, 2 * reach),
            _ => 0,
        };
    }

    public int GetHitZoneIndex(
        int iTimingLevel, float fPitchControl, Vector3 vArrival, int iAreaList, int iAreaLevel, int iTypeLevel, ePitchType eType)
    {
        // X, Y and Z weigh well-timed, foul and missed swings. The miss chance is corrected first
        // and the other two share what it leaves: 0.6 and 0.4 with a miss of 0.25 become 0.45 and
        // 0.3.
        Vector3 weights = Tuning.l_HittingTimming_AI[iTimingLevel];
        float miss = GetNoHitSwingRatioRevision(weights.Z * fPitchControl, vArrival, iAreaList, iAreaLevel, iTypeLevel, eType);
        return VLUtil.RandomW([WellTimed, FoulTimed, Mistimed], [weights.X * (1 - miss), weights.Y * (1 - miss), miss]);
    }

    /// <summary>
    /// A learned swing is either well timed or mistimed; the foul zone is not drawn.
    /// </summary>
    public int GetAILearningHitZoneIndex(float fLearnedSwing) => VLUtil.RandomTrue(fLearnedSwing) ? WellTimed : Mistimed;

    /// <summary>The chance of a miss, corrected for the pitch, its place, the count and the pitcher's control.</summary>
    public float GetNoHitSwingRatioRevision(float fRatio, Vector3 vArrival, int iAreaList, int iAreaLevel, int iTypeLevel, ePitchType eType)
    {
        VLActionPitcher? pitcher = Single.Engine.GetActionToPitcher();
        if (pitcher == null)
        {
            // Without a pitcher the ratio comes back uncorrected and unclamped.
            return fRatio;
        }

        float miss = GetSwingBallType(fRatio, eType, iTypeLevel, bMissed: true);
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(false);
        if (batter != null && batter.m_iBeforeSamePitchTypeCount >= 1)
        {
            List<float> byRepeats = Tuning.l_SameBallTypeMissSwingUp[Single.Engine.GetTeamToAttack().Info.AI.SameBallTypeMissSwingUp];
            // The list holds one increase per repeat of the same pitch type; further repeats keep
            // using the last entry. It must not be empty.
            miss += miss * byRepeats[Math.Min(batter.m_iBeforeSamePitchTypeCount, byRepeats.Count) - 1];
        }

        miss += miss * GetNoHitSwingRevisionValue(vArrival, iAreaList, iAreaLevel);
        // Clamping comes last, after the control stat, so the corrections may pass 1 on the way.
        return Maths.Clamp01(miss * pitcher.Info.GetStatToControl());
    }

    public float GetNoHitSwingRevisionValue(Vector3 vArrival, int iAreaList, int iAreaLevel)
    {
        int strikes = Single.GameState.m_iStrikeCount;
        int area = GetAreaIndexToPos(vArrival, iAreaList);
        // Each level takes three neighbouring entries, one per strike count: level 2 with one
        // strike reads entry 7.
        return strikes is >= 0 and <= 2 ? Tuning.l_SwingRevision_Area[area][(iAreaLevel * 3) + strikes] : 0;
    }

    public float GetBuntPercentToRunnerState() => Single.GameState.GetMainSafeBaseState() switch
    {
        eSafeBase.Base_1 => Tuning.f_BT_RunnerState1,
        eSafeBase.Base_1_2 => Tuning.f_BT_RunnerState1_2,
        _ => 0,
    };

    /// <summary>Whether the runners call for a bunt (1), speak against one (-1) or do not matter (0).</summary>
    public int IsBuntPercentToRunnerState() => Single.GameState.GetMainSafeBaseState() switch
    {
        eSafeBase.None => 0,
        eSafeBase.Base_1 or eSafeBase.Base_1_2 => 1,
        _ => -1,
    };

    /// <summary>
    /// The difference is seen from the batting side. A deficit of one run, or a lead of three or
    /// more, adds nothing.
    /// </summary>
    public float GetBuntPercentToScore(int iAttackScore, int iDefenseScore) => (iAttackScore - iDefenseScore) switch
    {
        0 => Tuning.f_BT_ScoreSame,
        1 => Tuning.f_BT_Score1,
        2 => Tuning.f_BT_Score2,
        <= -2 => Tuning.f_BT_ScoreLose,
        _ => 0,
    };

    public float GetBuntPercentToStat(float fHitterStat, float fPitcherStat) =>
        ChanceInBand(Tuning.l_BT_Stat, fHitterStat - fPitcherStat) ?? 0;

    public bool IsHitterStatToFakeBunt()
    {
        VLActor? batter = Single.Engine.GetActorToNowHitter(false);
        // A run speed outside the bands still fakes a bunt one time in four.
        return batter != null && VLUtil.RandomTrue(ChanceInBand(Tuning.l_BT_FakeBuntAI, batter.Info.ViewRunSpeed) ?? 0.25f);
    }

    /// <summary>
    /// A team that is behind has a negative lead, which passes whenever the gap is zero or more.
    /// </summary>
    public bool IsScoreCheckToFakeBunt(int iAttackScore, int iDefenseScore) => iAttackScore - iDefenseScore < Tuning.i_BT_FackeBuntScoreGap;

    public bool IsFakeBuntToRunner() => IsStealAIRunnerState();

    public int GetHitBalancePoint() => VLUtil.RandomOneW([5, 3, 2], [0.5f, 0.3f, 0.2f]);

    public int GetHitBalancePointOfInitialize(float fPower) => 0;

    public float GetMaxBalanceToHitPower(float fPower, float fBalancePoint) => Tuning.f_HT_MaxPower;

    /// <summary>Nudges a batted ball the way the user pushed the bat; one time in twenty, sends it there.</summary>
    public void GetBatDirection(ref Vector3 vDirection)
    {
        // A diagonal push matches both switches below and so acts on both axes.
        eBatDirection push = Single.StrikeZone.GetBatDirection();
        if (push == eBatDirection.None)
        {
            return;
        }

        (float nudgeY, int sendY) = push switch
        {
            eBatDirection.Top or eBatDirection.Top_Left or eBatDirection.Top_Right => DrawBatPush(1, 5, 70),
            eBatDirection.Bottom or eBatDirection.Bottom_Left or eBatDirection.Bottom_Right => DrawBatPush(-1, 5, 70),
            _ => (0, 0),
        };
        (float nudgeX, int sendX) = push switch
        {
            eBatDirection.Left or eBatDirection.Top_Left or eBatDirection.Bottom_Left => DrawBatPush(-1, 1, 44),
            eBatDirection.Right or eBatDirection.Top_Right or eBatDirection.Bottom_Right => DrawBatPush(1, 1, 44),
            _ => (0, 0),
        };

        // The rare case replaces the pushed axes and leaves the others alone; the usual one adds
        // the nudge. For Top_Left that means X between -1 and -44 and Y between 5 and 70, against
        // nudges of 1 to 7.
        if (VLUtil.RandomTrue(0.05f))
        {
            Single.StrikeZone.SetHitBat();
            vDirection = new Vector3(sendX != 0 ? sendX : vDirection.X, sendY != 0 ? sendY : vDirection.Y, vDirection.Z);
        }
        else
        {
            vDirection += new Vector3(nudgeX, nudgeY, 0);
        }
    }

    /// <summary>
    /// Keep least above zero, because a send of 0 marks an axis that was not pushed.
    /// </summary>
    private static (float Nudge, int Send) DrawBatPush(int sign, int least, int most) =>
        (sign * VLUtil.RandomRange(1f, 7f), sign * VLUtil.RandomRange(least, most));

    /// <summary>Looks a value up in bands of (from, below, chance).</summary>
    private static float? ChanceInBand(List<Vector3> bands, float value)
    {
        // Bands include their lower end but not their upper one, and the first match wins. Null
        // leaves the default to the caller.
        int index = bands.FindIndex(band => band.X <= value && value < band.Y);
        return index < 0 ? null : bands[index].Z;
    }
}
