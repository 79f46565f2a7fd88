/*
 * Replays on this client the fielding that the opponent's client has decided. In PvPAI mode the
 * overrides make no outs or throws of their own, but take them from the plays and the throw stored
 * in VLPvPMgr and from the calls and catch marks of the game state; in other modes the inherited
 * handling stands. Local play and the opponent's word can come in either order. A word that is
 * early is kept until the local play gets there, and a local play that is early leaves a mark,
 * idles or pauses the engine until the word comes.
 */
namespace Rosin;

/// <summary>The fielder on the client that replays: he makes no call or throw of his own, but waits for the opponent's.</summary>
public class VLActionDefender_PvPAI : VLActionDefender_PvPMN
{
    private const int PauseForOpponentThrow = 7;

    private bool Replays => m_eDefenderCtrlMode == eActionCtrlMode.PvPAI;

    public override bool NowDecision() => !Replays;

    public override ePvPJudgeDecision OutDecision(CheckAIResultToCatchedAction pCatchedAction)
    {
        if (!Replays)
        {
            return base.OutDecision(pCatchedAction);
        }

        // No test for NONE is needed, since PvPJudgeDecision ignores it. Otherwise it applies the
        // opponent's call on that runner, or notes that the call is owed.
        PvPJudgeDecision(pCatchedAction.eRunnerOfTag);
        if (pCatchedAction.bIsDirectForceOut)
        {
            PvPJudgeDecision(pCatchedAction.eRunnerOfForceOut);
        }

        pCatchedAction.bCatchIdleToStand |= pCatchedAction.eRunnerOfTag != eEnterOrder.NONE || pCatchedAction.bIsDirectForceOut;
        // The call has been dealt with above, so None keeps the caller from making it a second
        // time.
        return ePvPJudgeDecision.None;
    }

    public override bool IsNotThrow(CheckAIResultToCatchedAction pCatchedAction, bool bIdlePass) =>
        base.IsNotThrow(pCatchedAction, bIdlePass) || IsHeldByOpponent(pCatchedAction);

    public override bool IsRealThrow(CheckAIResultToCatchedAction pCatchedAction) => !IsHeldByOpponent(pCatchedAction);

    public override bool SetAnimToCatchedAction(
        CheckAIResultToCatchedAction? pCatchedAction, bool bIsNoIdle = false, bool bIsNoThrowToHold = false,
        bool bPvPPass = true, bool bNotStop = false, bool bIdlePass = false)
    {
        if (!Replays)
        {
            return base.SetAnimToCatchedAction(pCatchedAction, bIsNoIdle, bIsNoThrowToHold, bPvPPass, bNotStop, bIdlePass);
        }

        // False marks a play that ReplayPlays has taken from the opponent's queue. It is carried
        // out at once; treated as a local play, it would go back to the queue or wait.
        if (!bPvPPass)
        {
            WritePvPLog($"m_eCtrlMode / {m_eDefenderCtrlMode}");
            return CarryOut(pCatchedAction, bIsNoIdle, bIsNoThrowToHold, bIdlePass);
        }

        if (VLPvPMgr.Instance.m_listVlCathedInfo.Count > 0)
        {
            // Only plays with his own sequence number are made, but the queue is emptied either
            // way.
            return ReplayPlays(play => play.iPlayerSeqID == Info.PlayerSeq, bNotStop);
        }

        if (!bNotStop)
        {
            // SetCathedAction looks at this flag when the opponent's play arrives, and then makes
            // the play instead of hurrying a catch.
            Single.GameState.bWaitCatch = true;
            SetAnimIdle(eDefenderAimToWait.PvPCatchedBall);
        }

        return false;
    }

    public override ePvPJudgeDecision TaggingDecision()
    {
        if (!Replays)
        {
            return base.TaggingDecision();
        }

        // A runner who is safe on the bag is judged before the one being tagged, who counts only
        // when the bag is empty.
        eEnterOrder onBag = SafePlayer(m_pBaseTagInfo.m_eTagBase);
        PvPJudgeDecision(onBag != eEnterOrder.NONE ? onBag : m_pBaseTagInfo.m_eTagRunner);
        return ePvPJudgeDecision.None;
    }

    public override int SetAnimThrow(
        eStateToDefender eThrowMotion, Vector3 vThrowPos, eBASE eThrowBase, eThrowAim eAim, eDefensePosition eCatcher)
    {
        if (!Replays || !IsPvPAttack())
        {
            return base.SetAnimThrow(eThrowMotion, vThrowPos, eThrowBase, eAim, eCatcher);
        }

        // If the opponent's throw is already here it is made now; otherwise the engine pauses
        // until SetPvPThrow finds it paused and resumes.
        if (VLPvPMgr.Instance.m_cVlThrowInfo != null)
        {
            SetPvPThrowSync();
        }
        else
        {
            Single.Engine.Pause(true, PauseForOpponentThrow);
        }

        return NoThrow;
    }

    /// <summary>
    /// The local catch and the opponent's come in either order: the first leaves a mark, the second clears it. A mark of the
    /// opponent's (true) makes the catch now; one of the local play's (false) only waits for his word, so that the ball already
    /// in the glove is not caught again.
    /// </summary>
    public override bool CheckAIToCatchBall(bool bRunningCatch)
    {
        bool catches = base.CheckAIToCatchBall(bRunningCatch);
        if (!Replays)
        {
            return catches;
        }

        // The local check has run first, but its answer is not final: a mark left by the opponent
        // makes this true even when nothing was caught here. Held pick-ups are played after that,
        // as they need to know whether he starts a catch.
        bool caught = TakeCatchMark(catches);
        ReplayHeldPickUp(startsCatch: caught, caughtHere: catches);
        ReplayTeamMatesHeldPickUps();
        return caught;
    }

    public override pd_JudgeDecision SetActionDataToTargetRunStop()
    {
        pd_JudgeDecision call = base.SetActionDataToTargetRunStop();
        // The local result serves only to name the runner; the decision applied to him is the
        // opponent's.
        if (Replays && call.eDecision != ePvPJudgeDecision.None)
        {
            PvPJudgeDecision(call.eOrder);
        }

        return call;
    }

    public override void JudgeDecisionOfCatchBall(VLBall pBall, Vector3 vActorPos, bool bOut, bool bBeforeBallState)
    {
        if (!Replays)
        {
            base.JudgeDecisionOfCatchBall(pBall, vActorPos, bOut, bBeforeBallState);
            return;
        }

        // One object serves both checks in turn, so the fly-out's runner is passed on before the
        // second check may fill it again.
        pd_JudgeDecision call = NewCall();
        if (CheckFlyOut(pBall, bOut, bBeforeBallState, call))
        {
            PvPJudgeDecision(call.eOrder);
        }

        if (OtherJudgeDecisionOfCatchBall(vActorPos, call))
        {
            PvPJudgeDecision(call.eOrder);
        }
    }

    /// <summary>The opponent's throw has been stored. It is made now if the match stands waiting for it.</summary>
    public void SetPvPThrow()
    {
        // If the engine is not paused, the local play has not reached its throw yet, and the
        // stored throw stays for SetAnimThrow to find.
        if (Single.Engine.IsPause)
        {
            Single.Engine.Pause(false, -1);
            SetPvPThrowSync();
        }
    }

    /// <summary>Makes the opponent's stored throw.</summary>
    public void SetPvPThrowSync()
    {
        if (VLPvPMgr.Instance.m_cVlThrowInfo is not { pThrowInfo: var thrown } stored)
        {
            return;
        }

        ReadyToThrowCatcher(thrown.m_vThrowCatchPos, thrown.m_eThrowCatchDefPos);
        VLUtil.ForEachToDefender(fielder => fielder.m_pThrowInfo.Mirror(thrown));
        if (thrown.m_bIsError)
        {
            BuffPitcherAfterError();
        }

        // Set after Mirror, so that for the thrower himself these values stand whatever Mirror has
        // left in them.
        m_pThrowInfo.m_eThrowBase = thrown.m_eThrowBase;
        m_pThrowInfo.m_fThrowSpeed = thrown.m_fThrowSpeed;
        m_pThrowInfo.m_fThrowHigh = thrown.m_fThrowHigh;
        m_pThrowInfo.m_eAim = thrown.m_eAim;

        // The sign of the wait only marks a wild throw.
        int waitTics = Math.Abs(Math.Max(stored.iDelayTic, -int.MaxValue));
        // A delay of -12 waits 12 tics. The lower limit of -int.MaxValue is there because Math.Abs
        // throws on int.MinValue.
        WaitAnimToThrow(stored.eDefender, waitTics);
        if (stored.bError)
        {
            Single.Recorder.WriteRecordToThrowError(this, waitTics, thrown.m_vThrowCatchPos, thrown.m_bIsError, thrown.m_eThrowBase);
        }

        // Cleared once made, so that the next local throw waits for a new one instead of repeating
        // this.
        VLPvPMgr.Instance.ResetThrowInfo();
    }

    private bool TakeCatchMark(bool catches)
    {
        Dictionary<eDefensePosition, bool> marks = Single.GameState.PvPEarlyCatch;
        if (!marks.TryGetValue(MyPosition, out bool opponentCaught))
        {
            // Neither side has spoken before. A local catch goes ahead and leaves false, to show
            // that the opponent's word on it is still to come.
            if (catches)
            {
                marks[MyPosition] = false;
            }

            return catches;
        }

        if (!opponentCaught)
        {
            return catches;
        }

        // The opponent caught it first. His mark is used up and the catch made, whatever the local
        // check said.
        marks.Remove(MyPosition);
        return true;
    }

    /// <summary>
    /// While the user bats in a real PvP match, a play is thrown only if the other client marked it
    /// as thrown there. IsNotThrow and IsRealThrow both ask this, so they cannot disagree on it.
    /// </summary>
    private bool IsHeldByOpponent(CheckAIResultToCatchedAction play) =>
        Replays && Single.Hard.IsRealPvPMode() && Single.GameState.m_bIsUserAttacker && !play.bIsPvPNowThrow;
}
