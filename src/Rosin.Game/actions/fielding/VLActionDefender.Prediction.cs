namespace Rosin;

// The start of a play: where he can meet the ball, and whether he will hold it.
public partial class VLActionDefender
{
    /// <summary>The distance limit of a prediction that has none.</summary>
    public const float NoDistanceLimit = float.MaxValue;

    // A ball that he misses by less than this is still worth a try.
    private const float NearMissDistance = 17;
    private const int NearMissTics = 18;

    public virtual void SetStealPlay() => JoinPlay();

    public virtual void SetCheckPlay() => JoinPlay();

    public virtual void SetPitchErrorPlay()
    {
        m_bIsSelfAction = true;
        ToggleActor(MyPosition, true);
        CalcCatchInfo(0, NoDistanceLimit, false, false);
    }

    public virtual void SetHitsDefendding()
    {
        JoinPlay();
        CalcCatchInfo(0, NoDistanceLimit, false, false);
        CalcCatchError();
        m_pCatchActionInfo.m_bHardCatchCheck = IsHardCatchBall();
    }

    public virtual void SetHitsDefendding_To_SimulBall() => CalcCatchInfo_To_SimulBall(0, NoDistanceLimit, false);

    /// <summary>Looks again for the ball after a muff.</summary>
    public virtual void SetHitsErrorPlay()
    {
        CalcCatchInfo(0, NoDistanceLimit, true, true);

        // Whoever now gets there first must not reach in vain on his way to it.
        Match.ExceptionFakeCatch();
        m_bFakeCatch = false;

        // One who was already chasing goes after the knocked ball, not the point where the clean one was to be met.
        if (m_pRunInfo.m_eAimRun == eDefenderAimToRun.TrackingBall && CheckAIToTrackingBall(false) is var chase && chase != Vector3.Zero)
        {
            SetAnimRunToTrackingBall(chase);
        }
    }

    public virtual void SetStopDefendding()
    {
        InitDefenderValue();
        SetAnimIdle();
    }

    public virtual void SetStopDefenddingToNoIdle() => InitDefenderValue();

    public virtual void OnlyCalcCatchInfo(HitInfo pHitInfo) => CalcCatchInfo(pHitInfo, 0, 0, NoDistanceLimit, false, false);

    public void CalcCatchInfo(int iTicToDelay, float fDistToLimit, bool bBound, bool bError) =>
        CalcCatchInfo(LiveBall.HitFlyInfo.m_pHitInfo, LiveBall.HitFlyInfo.m_iFrame, iTicToDelay, fDistToLimit, bBound, bError);

    public void CalcCatchInfo_To_SimulBall(int iTicToDelay, float fDistToLimit, bool bBound)
    {
        HitFlyBallInfo flight = Single.Engine.GetSaveSimulBall(null).HitFlyInfo;
        CalcCatchInfo(flight.m_pHitInfo, flight.m_iFrame, iTicToDelay, fDistToLimit, bBound, false);
    }

    /// <summary>Offers the match the first point of the flight that he can reach in time, and the near misses before it.</summary>
    /// <param name="pHitInfo">The hit, with its predicted flight.</param>
    /// <param name="iBallLeftFrame">The tick that the flight has reached.</param>
    /// <param name="iTicToDelay">Ticks before he can move at all.</param>
    /// <param name="fDistToLimit">Points farther from him are ignored.</param>
    /// <param name="bBound">Only points after a bounce count.</param>
    /// <param name="bError">The ball was muffed, so it is live on foul ground too.</param>
    public void CalcCatchInfo(HitInfo? pHitInfo, int iBallLeftFrame, int iTicToDelay, float fDistToLimit, bool bBound, bool bError)
    {
        if (pHitInfo?.m_pSimulInfo is not { } flight)
        {
            return;
        }

        int reaction = GetReactionTics();
        float speed = GetRunSpeedToRunType(eDefenderTypeToRun.Normal);
        int nearMissTics = Single.Timer.GetFixedTicToGameSpeed(NearMissTics);

        // A fair ball and a loose pitch must be fetched wherever they roll.
        bool diesOnFoulGround = !bError && flight.m_eDecision is not (eDecisionToHit.Hits or eDecisionToHit.None);

        List<int> catchable = flight.m_listTicToCatch;
        for (int i = 0; i < catchable.Count; i++)
        {
            HitFlyHistory point = flight.GetFlyHistory(catchable[i]);
            float distance = GetDistToTarget(point.m_vPos);
            if (distance > fDistToLimit)
            {
                continue;
            }

            int tics = iTicToDelay + reaction + GetTicToMove(point.m_vPos, speed);
            int lateness = tics - (point.m_iTic - iBallLeftFrame);
            if (lateness <= 0 || i == catchable.Count - 1)
            {
                bool isOutOfPlay = point.m_iBoundCnt > 0 ? diesOnFoulGround && IsOverFoulGround(point.m_vPos) : bBound;
                if (!isOutOfPlay)
                {
                    Match.AddCatchInfo(MyPosition, tics, reaction, point, tics - point.m_iBoundTic);
                    return;
                }
            }
            else if (distance < NearMissDistance && lateness < nearMissTics)
            {
                Match.AddFakeCatchInfo(MyPosition, (int)(distance * 100), reaction, point, float.MaxValue);
            }
        }
    }

    public void CalcCatchError()
    {
        m_pCatchActionInfo.Initialize();
        if (IsInFieldFly())
        {
            Match.m_bIsInFieldFly = m_pCatchActionInfo.m_bIsInFieldFly = true;
        }

        if (IsCatchError())
        {
            m_pCatchActionInfo.m_eNotCatch = CatchActionInfo.eNotCatch.Error;
        }
    }

    public bool IsCatchError()
    {
        if (Rules.IsNoStatDefense || IsTutorial())
        {
            return false;
        }

        if (Rules.IsDefenderMistate)
        {
            return true;
        }

        return !Rules.IsEditHitBalance && Rules.IsDefenseError(ClampCleanRate(Info.GetStatToError()), Info.m_fBPToError, Info.Health, Info);
    }

    /// <summary>The batter is out on a high fair fly in the infield with first and second taken; a dropped foul is only a foul.</summary>
    public bool IsInFieldFly() => LiveBall != null
        && !LiveBall.IsDecision(eDecisionToHit.Foul)
        && LiveBall.IsInGroundToFirstBound()
        && LiveBall.GetMaxHitHeight() >= Tuning.f_InInFieldFlyOfHeight
        && Match.IsFlyCatchMan()
        && !Single.Judge.m_bIsBunt
        && Match.m_iOutCount <= 1
        && Match.IsMainSafeToBase12();

    public bool IsHardCatchBall()
    {
        if (Rules.IsEditHitBalance)
        {
            return Rules.IsEditHitBalanceOutFind;
        }

        return m_bFakeCatch
            || (Batter is { } batter && VLUtil.RandomTrue((Info.GetStatToDefense() - batter.GetStatToHitPower() + 1) * 0.5f));
    }

    private static VLPlayerInfo? Batter => Single.Engine.GetActorToNowHitter(false)?.Info;

    private static bool IsTutorial() => Rules.IsTutorialMode(Single.GameInfo.GameMode);

    private static float ClampCleanRate(float rate) => Maths.Clamp(rate, Tuning.f_DEF_Error_Min, Tuning.f_DEF_Error_Max);

    private static bool IsOverFoulGround(Vector3 point) =>
        Single.Physics.CheckGroundCollision(point with { Y = 1 }, point with { Y = -1 }, 0.1f, out CastHit ground)
        && Rules.GetColliderToString(ground.Collider.Name) == eStadiumCollider.FoulZone;

    private void JoinPlay()
    {
        m_bIsSelfAction = true;
        ToggleActor(MyPosition, true);
        SetAnimIdle();
    }

    /// <summary>The harder the batter hits for this fielder's skill, the later the jump he gets.</summary>
    private int GetReactionTics()
    {
        if (Rules.IsNoStatDefense)
        {
            return 0;
        }

        int longest = Tuning.i_DEF_TicToStatOfWait;
        float ratio = VLMath.Divide(Batter?.GetStatToHitPower() ?? 0, Info.GetStatToDefense());
        int tics = Math.Clamp((int)(ratio * 0.5f * longest), 0, longest);
        return (int)Math.Round((double)tics / Single.Timer.GetGameSpeed());
    }
}
