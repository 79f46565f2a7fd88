namespace Rosin;

// What the batter keeps from pitch to pitch, and the marks that a play leaves on his plate appearance.
public partial class VLActionHitter
{
    private const int DefaultFramesInHittingArea = 5;

    public HitterInfo m_pHitterInfo = new();

    /// <summary>The user swung at this pitch.</summary>
    public bool m_bSwing;

    /// <summary>The user swung at this pitch and did not miss.</summary>
    public bool m_bHitSwing;
    public int m_iHitTiming;
    public ePitchType m_eBeforePitchType;

    /// <summary>On the first pitch of another type, the length of the streak that it ended; otherwise 0.</summary>
    public int m_iBeforeSamePitchTypeCount;
    public int m_iSamePitchTypeCount;

    /// <summary>The power swing of this at-bat: 0 off, 1 chosen for the coming pitch, 2 spent.</summary>
    public int m_iHitterPower;

    private HitterRecordValue AtBat => Actor.RecordToHitter;

    private bool HasPutBallInPlay => AtBat.IsSwingHit || AtBat.IsBuntHit;

    public bool IsPowerOn() => m_pHitterInfo.m_bIsPower;

    public bool IsBuntting() => m_pHitterInfo.m_bIsBunt;

    public bool IsDoSwing() => m_pHitterInfo.m_bIsDoSwing;

    public void InitAttackerValue() => InitHitterInfo();

    public void InitHitterInfo()
    {
        ResetSwingFlags();
        m_pHitInfo = null;
        m_iSamePitchTypeCount = m_iBeforeSamePitchTypeCount = 0;
        m_eBeforePitchType = default;
    }

    /// <summary>The reset before each pitch; the last result stays.</summary>
    public void InitBattingReady()
    {
        ResetSwingFlags();
        AtBat.InitToHitterInPlayReady();
    }

    public void InitNewHitter() => m_iHitterPower = 0;

    public void CheckSamePitchType(ePitchType eType)
    {
        if (eType == m_eBeforePitchType)
        {
            m_iBeforeSamePitchTypeCount = 0;
            m_iSamePitchTypeCount++;
        }
        else
        {
            m_iBeforeSamePitchTypeCount = m_eBeforePitchType == default ? 0 : m_iSamePitchTypeCount + 1;
            m_iSamePitchTypeCount = 0;
        }

        m_eBeforePitchType = eType;
    }

    /// <summary>Earns balance points for reaching the base paths, and loses them all once a hit has been at full power again.</summary>
    public void SetHitBalancePoint()
    {
        Info.m_fBPToHitting += Single.Hard.GetHitBalancePoint();
        HitData? contact = m_pHitInfo?.m_pHitData;
        if (contact == null)
        {
            return;
        }

        if (!contact.m_bIsPointBalance && Info.m_bIsOnBPLimite)
        {
            Info.m_fBPToHitting = 0;
        }

        Info.m_bIsOnBPLimite = contact.m_bIsPointBalance;
    }

    /// <summary>Draws how many frames before the end of the pitch the computer swings.</summary>
    public int GetSwingTiming()
    {
        int framesInArea = CountFramesInHittingArea();
        if (Single.Hard.IsAiLearning())
        {
            VLAIApplyHitterInfo learned = Single.GameState.m_bIsUserAttacker
                ? Single.AILearning.AIApplyHitterInfo
                : Single.AILearning.AIApplyOpponentHitterInfo;
            float draw = VLUtil.RandomRange(0f, 1f);
            int timing = Array.FindIndex(learned.fSwingTiming, share => share >= draw);
            if (timing >= 0)
            {
                return timing + 1;
            }
        }

        return VLUtil.RandomRange(2, framesInArea);
    }

    public void SetHitterSafeBase(eBASE eBase)
    {
        if (HasPutBallInPlay)
        {
            AtBat.eSafeBase = eBase;
        }
    }

    public void SetSacrificeFly()
    {
        if (!Single.Judge.m_bIsRunnerOut && HasPutBallInPlay)
        {
            AtBat.IsSacrificeFly = true;
        }
    }

    public void SetSacrificeBunt()
    {
        if (!Single.Judge.m_bIsRunnerOut && AtBat.IsBuntHit)
        {
            AtBat.IsSacrificeBunt = true;
        }
    }

    public void CancleSacrificeFly(VLActionHitter? pOutRunner, bool bForced = false)
    {
        if (WasOutWithoutAdvancing(pOutRunner, bForced))
        {
            AtBat.IsSacrificeFly = false;
        }
    }

    public void CancleSacrificeBunt(VLActionHitter? pOutRunner, bool bForced = false)
    {
        if (WasOutWithoutAdvancing(pOutRunner, bForced))
        {
            AtBat.IsSacrificeBunt = false;
        }
    }

    public void SetFrontRunnerOut(VLActionHitter? pOutRunner, bool bForced = false)
    {
        if (WasOutWithoutAdvancing(pOutRunner, bForced))
        {
            AtBat.IsOutToFrontRunner = true;
        }
    }

    /// <summary>
    /// Whether the runner was put out before he got past his own base. One forced out never reached the base that he was forced
    /// to, though the batting client of a match against another player may have seen him there before the call came.
    /// </summary>
    private bool WasOutWithoutAdvancing(VLActionHitter? runner, bool forced) =>
        runner != null && runner != this
        && (forced || Single.Hard.GetBaseDist(runner.m_eBaseOfSafe, runner.m_eBaseOfMainSafe) < 1);

    private void ResetSwingFlags()
    {
        m_pHitterInfo.Initialize();
        m_bSwing = m_bHitSwing = false;
        m_iHitTiming = 0;
    }

    /// <summary>How many frames at the end of the pitch's path are within reach of the bat.</summary>
    private int CountFramesInHittingArea()
    {
        VLActionPitcher? pitcher = Single.Engine.GetActionToPitcher();
        VLBall? ball = CurrentBall;
        if (pitcher == null || ball == null)
        {
            return DefaultFramesInHittingArea;
        }

        float depth = Single.Coach.CalcHittingAreaSize(
            pitcher.m_pPitchInfo.m_ePitchType, pitcher.Info.GetStatToPitch(), Info.GetStatToHitContact(), IsPowerOn()).Z;
        Dictionary<int, PitchPastInfo> path = ball.GetPitchPastPosInfo();
        int count = 0;
        while (count < path.Count && path[path.Count - 1 - count].m_vPosition.Z <= depth)
        {
            count++;
        }

        return count;
    }
}
