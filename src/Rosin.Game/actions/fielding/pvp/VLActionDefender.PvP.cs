namespace Rosin;

// What every fielder does for a match between two clients, of which the fielding one decides and the batting one replays.
public partial class VLActionDefender
{
    /// <summary>A runner whom the opponent tagged is pulled in when he is farther off than this.</summary>
    private const float RelayedTagReach = 0.5f;

    public bool IsSendPvPDecision() =>
        Single.GameStep.IsSinglePvPStep() || (Single.GameStep.IsStepType(eGameStepType.PvP) && !Match.m_bIsUserAttacker);

    public bool IsPvPAttack() => Single.GameStep.IsStepType(eGameStepType.PvP) && Match.m_bIsUserAttacker;

    /// <summary>Starts on a batted ball, and notes for the opponent whether he may dive and whether he will muff it.</summary>
    public virtual void SetHitsDefendding_PvP(Dictionary<long, List<bool>> dicHardCatch)
    {
        SetHitsDefendding();
        bool muffs = m_pCatchActionInfo.m_eNotCatch == CatchActionInfo.eNotCatch.Error;
        dicHardCatch[Info.PlayerSeq] = [m_pCatchActionInfo.m_bHardCatchCheck, muffs];
    }

    /// <summary>Starts on a batted ball whose rolls the opponent makes.</summary>
    public virtual void SetHitsDefendding_AIPvP()
    {
        JoinPlay();
        CalcCatchInfo(0, NoDistanceLimit, false, false);
    }

    /// <summary>
    /// The opponent's play for him has arrived: he makes it if he was waiting, or else hurries his catch. A catch in which he is
    /// still to muff the ball keeps its pace: the play is that of his pick-up, and hurried, the catch could be over before the ball
    /// comes, and the muff with it.
    /// </summary>
    public void SetCathedAction()
    {
        if (Match.bWaitCatch)
        {
            Match.bWaitCatch = false;
            ReplayPlays(_ => true, notStop: true);
        }
        else if (m_bCathchingAction && !IsMuffStillToCome())
        {
            SetAnimSpeed(CatchUpClipSpeed);
        }
    }

    /// <summary>The local play has reached the call on a runner: applies the opponent's, or notes that it is owed.</summary>
    public void PvPJudgeDecision(eEnterOrder eRunner)
    {
        if (eRunner == eEnterOrder.NONE)
        {
            return;
        }

        if (!Match.PvPDicJudgeDecision.TryGetValue(eRunner, out pd_JudgeDecision? call))
        {
            Match.PvPEarlyJudgeDecision[eRunner] = true;
            WritePvPLog($"판정못받음/{eRunner}");
        }
        else if (call is { bCheck: false })
        {
            PvPJudgeDecisionOfCatchBall(call);
            call.bCheck = true;
            WritePvPLog($"판정타이밍맞게처리/{eRunner}");
        }
    }

    public void PvPJudgeDecisionOfCatchBall(pd_JudgeDecision pDecision)
    {
        if (pDecision.eDecision == ePvPJudgeDecision.TagOut && !PullRunnerIn(pDecision.eOrder))
        {
            return;
        }

        Match.PvPRelayedCallsMade.Add((pDecision.eOrder, pDecision.eBase));
        if (MakeCall(pDecision.eDecision, pDecision.eOrder, pDecision.eBase) == ePvPJudgeDecision.FlyOut)
        {
            VLUtil.ForEachToRunner(ReadyToTagUp);
        }

        static void ReadyToTagUp(VLActionHitter runner)
        {
            if (!runner.IsPossibleTagUp() && runner.IsStateToStandIdle() && runner.IsInBase(runner.m_eBaseOfMainSafe))
            {
                runner.ReadyPossibleTagUp();
            }
        }
    }

    protected static void WritePvPLog(string line)
    {
        if (Single.UIInGameManager.IsPvPLogWrite())
        {
            Single.UIInGameManager.SetPvpPack(line);
        }
    }

    protected void SendCatchMotion(eStateToDefender motion)
    {
        if (IsSendPvPDecision() && !m_bFakeCatch)
        {
            Send(new C2C_CatchMotion { ePosition = MyPosition, eMotion = motion.ToString() });
        }
    }

    /// <summary>Whether, where the other client fields, he has yet to muff here the batted ball that its roll has him muff.</summary>
    public bool IsMuffStillToCome() => IsPvPAttack() && m_pCatchActionInfo.m_eNotCatch == CatchActionInfo.eNotCatch.Error
        && IsBallState(eBallState.HitToFly) && Match.GetCatchBallOfFirster() == MyPosition;

    /// <summary>Whether the first fielder to the ball has yet to muff it here as the other client had him muff it.</summary>
    public static bool IsFirstCatchersMuffStillToCome() =>
        Single.Engine.GetActionToDefender(Single.GameState.GetCatchBallOfFirster()) is var first && first != null
        && first.IsMuffStillToCome();

    /// <summary>
    /// Plays, once the ball is off the first fielder's glove here too, what the other client sent of a pick-up of it, his own or a
    /// team-mate's: its catch motion at once, for him to start when the loose ball is his, and its catch when he starts that catch.
    /// Played with the muff, his own catch would have him hold the ball that he has just dropped, and a team-mate's would take it
    /// from the air on its way to the glove that muffs it there.
    /// </summary>
    /// <param name="startsCatch">He starts a catch, or has made one.</param>
    /// <param name="caughtHere">He has just caught here the ball that the roll had him drop: the other client's catch is this one.</param>
    protected void ReplayHeldPickUp(bool startsCatch, bool caughtHere = false)
    {
        if (!Match.PvPHeldPickUps.TryGetValue(MyPosition, out VLGameState.HeldPickUp? held)
            || (IsFirstCatchersMuffStillToCome() && !caughtHere))
        {
            return;
        }

        if (held.Motion is { } motion)
        {
            held.Motion = null;
            VLActorPvPAICtrl_Defender.PlayCatchMotion(MyPosition, motion);
        }

        if (held.Caught && startsCatch)
        {
            held.Caught = false;
            VLActorPvPAICtrl_Defender.PlayCatch(MyPosition);
        }

        if (held is { Motion: null, Caught: false })
        {
            Match.PvPHeldPickUps.Remove(MyPosition);
        }
    }

    /// <summary>Once the ball is off the first fielder's glove, his team-mates' pick-ups held for it are played.</summary>
    protected static void ReplayTeamMatesHeldPickUps()
    {
        if (Match.PvPHeldPickUps.Count == 0 || IsFirstCatchersMuffStillToCome())
        {
            return;
        }

        foreach (eDefensePosition position in Match.PvPHeldPickUps.Keys.ToList())
        {
            VLActionDefender? mate = Single.Engine.GetActionToDefender(position);
            if (mate != null)
            {
                mate.ReplayHeldPickUp(startsCatch: false);
            }
        }
    }

    /// <summary>Makes those of the opponent's queued plays that are picked and empties the queue; true when one was started.</summary>
    protected bool ReplayPlays(Predicate<VLPvPMgr.VLCatchedAction> picks, bool notStop)
    {
        bool started = false;
        foreach (VLPvPMgr.VLCatchedAction play in VLPvPMgr.Instance.m_listVlCathedInfo.FindAll(picks))
        {
            started |= SetAnimToCatchedAction(play.pCatchedAction, play.bIsNoIdle, play.bIsNoThrowToHold, bPvPPass: false, notStop);
        }

        VLPvPMgr.Instance.ResetSetCathedInfo();
        return started;
    }

    private bool PullRunnerIn(eEnterOrder order)
    {
        if (Single.Engine.GetActorToAttacker(order) is not { } runner)
        {
            VLUtil.LogError("The opponent tagged out a runner who is not in the match ({0}).", order);
            return false;
        }

        if (GetDistToTarget(runner.GetPosition()) > RelayedTagReach)
        {
            runner.SetPosition(Here);
        }

        return true;
    }
}
