namespace Rosin;

// The pitcher as a fielder: he plays only balls near the mound, covers first and home, and backs up.
public partial class VLActionPitcher
{
    /// <summary>He has been sent to his backup spot on this pitch.</summary>
    public bool m_bFisrtBackUpCheck;

    /// <summary>In metres.</summary>
    private const float FieldingRange = 9;

    /// <summary>A ball within this many degrees of straight away is hit to centre.</summary>
    private const float CentreFieldAngle = 15;

    private static readonly eStateToDefender[] FielderIdles =
    [
        eStateToDefender.Idle_Stand1, eStateToDefender.Idle_Stand2, eStateToDefender.Idle_Stand_Ani_Pass,
        eStateToDefender.Idle_Defence1, eStateToDefender.Idle_Defence2,
    ];

    public override void SetStealPlay()
    {
        JoinPlay(actsAlone: true);
        if (!IsState(eStateToPitcher.Down))
        {
            SetAnimIdle(eDefenderAimToWait.None);
        }
    }

    public override void SetCheckPlay() => JoinPlay(actsAlone: true);

    public override void SetPitchErrorPlay()
    {
        base.SetPitchErrorPlay();
        RunToCoverWatchingBall(eBASE.BASE_HOME);
    }

    public override void SetHitsDefendding() => DefendHit();

    /// <summary>
    /// Where the other client fields, its rolls for him stand. They may have come before the ball was in play here, and the start of
    /// his play must not roll them afresh: he would hold here the ball that he booted there.
    /// </summary>
    public override void SetHitsDefendding_AIPvP()
    {
        (CatchActionInfo.eNotCatch muff, bool mayDive) = (m_pCatchActionInfo.m_eNotCatch, m_pCatchActionInfo.m_bHardCatchCheck);
        DefendHit();
        if (Single.GameState.PvPCatchInfo)
        {
            m_pCatchActionInfo.m_eNotCatch = muff;
            m_pCatchActionInfo.m_bHardCatchCheck = mayDive;
        }
    }

    public override void SetHitsDefendding_PvP(Dictionary<long, List<bool>> dicHardCatch)
    {
        DefendHit();
        bool muffs = m_pCatchActionInfo.m_eNotCatch == CatchActionInfo.eNotCatch.Error;
        dicHardCatch.Add(Info.PlayerSeq, [m_pCatchActionInfo.m_bHardCatchCheck, muffs]);
    }

    public override void OnlyCalcCatchInfo(HitInfo pHitInfo) => CalcCatchInfo(pHitInfo, 0, 0, FieldingRange, false, false);

    public override void OnFixedUpdateToIdleOfWithOutBall(int iStateID)
    {
        base.OnFixedUpdateToIdleOfWithOutBall(iStateID);

        // A batted ball that is his he waits for where he stands: turning round to watch it, or running off to a base,
        // would let the tick that he is to take it at go by.
        if (!IsState(iStateID) || !m_bIsSelfAction || CheckExceptionToTrackingBall() || IsIdleForCatchBall())
        {
            return;
        }

        if (IsLookBack())
        {
            SetAnimLookBack(Single.Engine.GetCurrentBall()!.GetBoundPos(0).X > 0 ? eDirection.Left : eDirection.Right);
            return;
        }

        if (GetCoverBase() != eBASE.BASE_NONE)
        {
            return;
        }

        if (CheckAIToDelBaseBackUp())
        {
            Single.GameState.DelBaseBackUp(Info.eOrderID);
        }

        if (CheckAIToBaseCover(m_pTagRunInfo.m_eStartBase))
        {
            RunToCoverWatchingBall(m_pTagRunInfo.m_eStartBase);
        }
        else
        {
            LookForBackUpDuty();
        }
    }

    public override void OnFixedUpdateToRun(int iStateID)
    {
        base.OnFixedUpdateToRun(iStateID);
        if (!m_bIsSelfAction || RunsTo(eDefensePosition.PITCHER, eDefenderAimToRun.CoverToBase))
        {
            return;
        }

        eBASE vacated = CheckAIToBaseBackUpBasic();
        if (CheckExceptionToBaseCover(vacated))
        {
            Single.GameState.DelBaseBackUp(Info.eOrderID);
            RunToCoverWatchingBall(vacated);
        }
    }

    public bool IsLookBack()
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        return !m_bIsExcuteToLookBack && ball != null && ball.IsFlyBall() && ball.GetBoundCount() == 0;
    }

    /// <summary>The base left open by the first baseman or the catcher going after the ball.</summary>
    public eBASE CheckAIToBaseBackUpBasic()
    {
        if (m_bFakeCatch || Single.GameState.GetFakeCatchInfo(Info.eDefensePos) != null)
        {
            return eBASE.BASE_NONE;
        }

        if (RunsTo(eDefensePosition.BASE1, eDefenderAimToRun.TrackingBall))
        {
            return eBASE.BASE_1;
        }

        return RunsTo(eDefensePosition.CATCHER, eDefenderAimToRun.TrackingBall) ? eBASE.BASE_HOME : eBASE.BASE_NONE;
    }

    /// <summary>The base he backs up in a rundown.</summary>
    public eBASE CheckAIToBaseBackUpAdd()
    {
        if (Single.GameState.GetBaseBackUp(Info.eOrderID) != eBASE.BASE_NONE)
        {
            return eBASE.BASE_NONE;
        }

        if (IsRundown(eBASE.BASE_3))
        {
            return eBASE.BASE_HOME;
        }

        return IsRundown(eBASE.BASE_1) ? eBASE.BASE_1 : eBASE.BASE_NONE;
    }

    /// <summary>Whether no runner is left on either side of the base he backs up.</summary>
    public bool CheckAIToDelBaseBackUp()
    {
        VLGameState match = Single.GameState;
        eBASE bag = match.GetBaseBackUp(Info.eOrderID);
        return bag is >= eBASE.BASE_HOME and <= eBASE.BASE_3
            && !match.IsLineRunner(Single.Hard.GetPreviousBase(bag))
            && (bag == eBASE.BASE_HOME || !match.IsLineRunner(bag));
    }

    private static bool RunsTo(eDefensePosition position, eDefenderAimToRun aim)
    {
        VLActionDefender? fielder = Single.Engine.GetActionToDefender(position);
        return fielder != null && fielder.IsStateToRun() && fielder.m_pRunInfo.m_eAimRun == aim;
    }

    private void JoinPlay(bool actsAlone)
    {
        SetSelfAction(actsAlone);
        ToggleActor(Info.eDefensePos, true);
    }

    /// <summary>He finishes his follow-through, and never dives.</summary>
    private void DefendHit()
    {
        JoinPlay(actsAlone: !Single.GameStep.IsHomerunStep(false));
        SetAnimIdle(eDefenderAimToWait.NotAnimaiton);
        CalcCatchInfo(0, FieldingRange, false, false);
        CalcCatchError();
    }

    private void WatchBallOnTheRun()
    {
        VLBall? ball = Single.Engine.GetCurrentBall();
        if (ball != null)
        {
            SetLookTargetToRunning(ball.tTransform);
        }
    }

    private void RunToCoverWatchingBall(eBASE bag)
    {
        SetAnimRunToBaseCover(bag, Vector3.Zero, 0);
        WatchBallOnTheRun();
    }

    private void LookForBackUpDuty()
    {
        CheckAIToBaseBackUp(m_pTagRunInfo.m_eDestBase);
        CheckAIToBaseBackUp(CheckAIToBaseBackUpBasic());
        CheckAIToBaseBackUp(CheckAIToBaseBackUpAdd());

        eBASE bag = Single.GameState.GetBaseBackUp(Info.eOrderID);
        if (CheckAIToBaseCover(bag))
        {
            RunToCoverWatchingBall(bag);
        }
        else if (bag != eBASE.BASE_NONE)
        {
            BackUpBase(bag);
        }
        else if (!TryBackUpOutfieldThrow())
        {
            SetAnimIdle(eDefenderAimToWait.None);
            SetLookToBall(GetCurrentState());
        }
    }

    private void BackUpBase(eBASE bag)
    {
        if (CheckToEndRunAnimOfBaseBackUp())
        {
            Single.GameState.DelBaseBackUp(Info.eOrderID);
            return;
        }

        SetAnimRunToBaseBackUP(bag);
        WatchBallOnTheRun();
    }

    /// <summary>On a hit to the outfield he runs, once, to the spot for that field and those runners.</summary>
    private bool TryBackUpOutfieldThrow()
    {
        if (m_bFisrtBackUpCheck)
        {
            return false;
        }

        m_bFisrtBackUpCheck = true;
        VLGameState match = Single.GameState;
        VLBall? ball = Single.Engine.GetCurrentBall();
        if (match.IsFlyCatchMan() || !Single.Hard.IsOutFieldDefender(match.GetBoundCatchMan()) || ball == null)
        {
            return false;
        }

        List<Vector3> spots = Single.Physics.GetAngleToPosition(ball.GetBoundPos(0), Vector3.Forward, true) switch
        {
            > CentreFieldAngle => Single.HardValue.l_PitcherLeftBackUp,
            < -CentreFieldAngle => Single.HardValue.l_PitcherRightBackUp,
            _ => Single.HardValue.l_PitcherCenterBackUp,
        };
        Vector3 spot = spots[match.PitcherMainSafeToRunnerCount()];
        SetAnimRunToPosition(eDefenderTypeToRun.Normal, eDefenderAimToRun.PitcherBackUp, spot, Vector3.Zero, 0, -999);
        WatchBallOnTheRun();
        return true;
    }
}
