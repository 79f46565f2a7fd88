using static Rosin.eBASE;
using Play = Rosin.CheckAIResultToCatchedAction;

namespace Rosin;

// What to do with the ball: the order in which the plays are weighed, and carrying out the one chosen.
public partial class VLActionDefender
{
    private const float HeldThrowFade = 0.5f;

    /// <summary>Whether he holds the ball with the inning still alive.</summary>
    public bool CheckExceptionToCatchedAction() => !Match.Is3Out() && IsHaveBall();

    public bool CheckExceptionToCatchedAction([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Play? pCatchedAction) =>
        pCatchedAction is { bCheckOK: true };

    public bool CheckExceptionToFoulCatchedAction() => !Single.Judge.m_bIsFoul;

    /// <summary>Counts the computer's reaction time down by one; true when it has run out. In PvP the user calls the throws.</summary>
    public bool GetAutoCatchedAction()
    {
        bool userCallsThrows = Single.GameStep.GetStepType() switch
        {
            eGameStepType.PvP => true,
            eGameStepType.SinglePvP => !Match.m_bIsUserAttacker,
            _ => false,
        };
        if (userCallsThrows || --m_iThrowDelayTic >= 0)
        {
            return false;
        }

        m_iThrowDelayTic = Info.m_pTeamInfo.GetThrowDelayTic();
        return true;
    }

    /// <summary>The best play he has; when there is none, he holds the ball.</summary>
    public Play CheckAIToCatchedAction() => IfFound(CheckAIToRunningTag()) ?? CheckAIToNotTagRunCatchedAction();

    public Play CheckAIToNotTagRunCatchedAction()
    {
        Play play = FindTagOrBookedThrow() ?? CheckAIToOutThrow();
        if (play.bCheckOK)
        {
            return play;
        }

        // The reaction time runs whether or not its answer is needed.
        if (GetAutoCatchedAction() && !IsSettled(play))
        {
            play = CheckAIToOverRunOfOutField(false);
        }

        if (GetAutoCatchedAction() && !IsSettled(play))
        {
            play = CheckAIToOverRun();
        }

        if (!IsSettled(play))
        {
            play.bCheckOK = play.bThrowToHold = true;
        }

        return play;
    }

    public Play CheckAIToOutThrow() => FindOut(needsReaction: true);

    /// <summary>The out that the HUD suggests to the user.</summary>
    public Play GuideCheckAIToOutThrow() => FindOut(needsReaction: false);

    /// <summary>The plays that he breaks off for while he jogs the ball in from the outfield.</summary>
    public Play? CheckAIToTuzlamaAction()
    {
        if (!CheckExceptionToCatchedAction())
        {
            return null;
        }

        if ((IfFound(CheckAIToRunningTag()) ?? FindTagOrBookedThrow()) is { } immediate)
        {
            return immediate;
        }

        if (Match.Is2Out())
        {
            return ForceOrTag(FindForceOut(Rules.GetBaseTo2OUTOrder(), laterWinsTie: false), Rules.GetBaseToInverseOrder());
        }

        Play tag = FindTagOut(Rules.GetBaseToInverseOrder(), stopsToWait: false);
        return IfFound(tag) ?? FindForceOut(Rules.GetBaseToInverseOrder(), laterWinsTie: false) ?? tag;
    }

    /// <summary>Makes the play once the user has chosen a base.</summary>
    public bool SetAnimToCatchedAction()
    {
        TakeUserOrder();
        return SetAnimToCatchedAction(CheckAIToCatchedAction());
    }

    /// <summary>Throws to the relay man when the user has chosen no base.</summary>
    public bool SetAnimToOutFieldCatchedAction()
    {
        TakeUserOrder();
        return SetAnimToCatchedAction(CheckAIToOverRunOfOutField(false));
    }

    /// <summary>Carries out a play; false when nothing was started.</summary>
    /// <param name="pCatchedAction">The play.</param>
    /// <param name="bIsNoIdle">Do not go idle for it.</param>
    /// <param name="bIsNoThrowToHold">Do not start a hold for it.</param>
    /// <param name="bPvPPass">The play was decided here, not received from the other PvP client.</param>
    /// <param name="bNotStop">He is only checking in passing, so a PvP client neither reports nor waits for a play that is none.</param>
    /// <param name="bIdlePass">Wait for the receiver even from a stand.</param>
    public virtual bool SetAnimToCatchedAction(
        Play? pCatchedAction, bool bIsNoIdle = false, bool bIsNoThrowToHold = false,
        bool bPvPPass = true, bool bNotStop = false, bool bIdlePass = false) =>
        CarryOut(pCatchedAction, bIsNoIdle, bIsNoThrowToHold, bIdlePass);

    /// <summary>Has the outs called that need no further motion.</summary>
    public virtual ePvPJudgeDecision OutDecision(Play pCatchedAction)
    {
        ePvPJudgeDecision call = ePvPJudgeDecision.None;
        if (pCatchedAction.eRunnerOfTag != eEnterOrder.NONE)
        {
            call = MakeCall(ePvPJudgeDecision.TagOut, pCatchedAction.eRunnerOfTag, GetInBase());
        }

        if (pCatchedAction.bIsDirectForceOut)
        {
            call = MakeCall(ePvPJudgeDecision.ForceOut, pCatchedAction.eRunnerOfForceOut, pCatchedAction.eForceOutBase);
        }

        pCatchedAction.bCatchIdleToStand |= call != ePvPJudgeDecision.None;
        return call;
    }

    /// <summary>Starts the motion of a play; false when it has none.</summary>
    public bool CatchedAction(Play pCatchedAction, bool bIsNoThrowToHold, bool bIsNoIdle, bool bIdlePass)
    {
        Play play = pCatchedAction;
        if (play.eRunnerOfBaseTag != eEnterOrder.NONE)
        {
            WaitAnimToTag(play.eDirectionToBaseTag, play.eBaseToTag, play.eRunnerOfBaseTag, play.iWaitTagTic);
        }
        else if (play.eTagRunTarget != eEnterOrder.NONE)
        {
            StartRundown(play);
        }
        else if (play.eBaseToDefense != BASE_NONE)
        {
            SetAnimRunToBaseCover(play.eBaseToDefense);
            SetLookTargetToRunning(play.eRunnerOfBaseDefense);
        }
        else if (play.eBaseToThrow != BASE_NONE)
        {
            ThrowOnceCovered(play, bIdlePass);
        }
        else if (play.vRelayToThrow != Vector3.Zero)
        {
            SetAnimThrow(play.eThrowMotion, play.vRelayToThrow, BASE_NONE, eThrowAim.Relay, play.eCatcherOfThrow);
        }
        else if (play.vOutFielderInGroundPos != Vector3.Zero)
        {
            SetAnimRunToPosition(eDefenderTypeToRun.Slow, eDefenderAimToRun.SlowTuzlama, play.vOutFielderInGroundPos);
        }
        else if (play.bThrowToHold && !bIsNoThrowToHold)
        {
            SetAnimThrowToHoldOfLerp();
        }
        else if (play.bCatchIdleToStand && !bIsNoIdle)
        {
            SetAnimIdle(eDefenderAimToWait.CatchedBall);
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>Whether the throw is held back because the receiver would not be at the bag for it.</summary>
    public virtual bool IsNotThrow(Play pCatchedAction, bool bIdlePass) =>
        (!IsStateToIdle() || bIdlePass || Single.GameStep.IsCurrentStep(eGameStep.StealPlay))
        && GetThrowWaitTic(pCatchedAction.eCatcherOfThrow, GetPosToBase(pCatchedAction.eBaseToThrow), pCatchedAction.eThrowMotion) > 0;

    public virtual bool IsRealThrow(Play pCatchedAction) => true;

    protected bool CarryOut(Play? play, bool noIdle, bool noHold, bool idlePass)
    {
        if (!CheckExceptionToCatchedAction(play))
        {
            return false;
        }

        OutDecision(play);
        return CatchedAction(play, noHold, noIdle, idlePass);
    }

    private static Play? IfFound(Play play) => play.bCheckOK ? play : null;

    private static bool IsSettled(Play play) => play.bCheckOK || play.bThrowWait;

    /// <summary>Breaks off what he is doing for a real play, but not to stand or hold.</summary>
    private bool ActIfWorthwhile(Play? play) => SetAnimToCatchedAction(play, bIsNoIdle: true, bIsNoThrowToHold: true, bNotStop: true);

    private void TakeUserOrder()
    {
        m_bRunControll = true;
        m_bThrowAction = !CheckAIToBookingThrow();
    }

    private Play? FindTagOrBookedThrow()
    {
        if (IfFound(CheckAIToBaseTag(GetInBase())) is { } tag)
        {
            return tag;
        }

        // A booking that goes through the relay man stands until he has the ball.
        Play? booked = IfFound(CheckAIToBookingThrow(Match.m_eBookingThrowBase));
        if (booked is { bForceRelay: false })
        {
            Match.InitThrowBase();
        }

        return booked;
    }

    /// <summary>With nobody out he goes for the lead runner; with one out, for the double play; with two, for the sure out.</summary>
    private Play FindOut(bool needsReaction)
    {
        Play near = CheckAIToForceOutOfNear();
        if (near.bCheckOK || Match.Is3Out())
        {
            return near;
        }

        if (Match.IsNoOut())
        {
            Play tag = FindTagOut(Rules.GetBaseToInverseOrder(), stopsToWait: true);
            return IsSettled(tag) ? tag : Force(Rules.GetBaseToInverseOrder()) ?? tag;
        }

        return Match.Is1Out()
            ? ForceOrTag(Force(Rules.GetBaseTo1OUTOrder()), Rules.GetBaseTo1OUTOrder())
            : ForceOrTag(Force(Rules.GetBaseTo2OUTOrder()), Rules.GetBaseToInverseOrder());

        Play? Force(List<eBASE> bases) => !needsReaction || GetAutoCatchedAction() ? FindForceOut(bases, laterWinsTie: true) : null;
    }

    /// <summary>A force that beats the runner comes first, then any tag, then the closest force.</summary>
    private Play ForceOrTag(Play? force, List<eBASE> tagBases)
    {
        if (force is { iCheckOut: < 0 })
        {
            return force;
        }

        Play tag = FindTagOut(tagBases, stopsToWait: false);
        return IfFound(tag) ?? force ?? tag;
    }

    private Play? FindForceOut(List<eBASE> bases, bool laterWinsTie)
    {
        Play? best = null;
        foreach (eBASE bag in bases)
        {
            Play force = CheckAIToForceOut(bag);
            if (force.iCheckOut < 0)
            {
                return force;
            }

            int bestMargin = best?.iCheckOut ?? int.MaxValue;
            if (force.bCheckOK && (force.iCheckOut < bestMargin || (laterWinsTie && force.iCheckOut == bestMargin)))
            {
                best = force;
            }
        }

        return best;
    }

    /// <summary>The first tag play there is, or else the last one looked at.</summary>
    private Play FindTagOut(List<eBASE> bases, bool stopsToWait)
    {
        Play tag = new();
        foreach (eBASE bag in bases)
        {
            tag = CheckAIToTagOut(bag);
            if (tag.bCheckOK || (stopsToWait && tag.bThrowWait))
            {
                break;
            }
        }

        return tag;
    }

    private void StartRundown(Play play)
    {
        VLActionHitter? runner = GetRunnerAction(play.eTagRunTarget);
        if (runner == null)
        {
            return;
        }

        m_pTagRunInfo.m_eStartBase = play.eStartBase;
        m_pTagRunInfo.m_eDestBase = play.eDestBase;
        m_pTagRunInfo.m_eTagRunTarget = play.eTagRunTarget;

        Vector3 velocity = runner.Actor.GetDirection() * runner.Info.GetStatToRunSpeedOfRunner();
        SetAnimRunToTarget(eDefenderTypeToRun.Normal, eDefenderAimToRun.TagRun, runner.Actor.tTransform, vTargetDirection: velocity);
    }

    private void ThrowOnceCovered(Play play, bool idlePass)
    {
        m_pThrowInfo.m_bIsRealThrow = false;
        if (IsNotThrow(play, idlePass))
        {
            if (play.bIsBookingThrow)
            {
                Match.m_eBookingThrowBase = play.eBaseToThrow;
            }

            m_fAnimFadeValue = HeldThrowFade;
            SetLookToBase(play.eBaseToThrow);
            SetAnimIdle(eDefenderAimToWait.CatchedBall);
        }
        else if (IsRealThrow(play))
        {
            SetAnimThrowToBase(play.eThrowMotion, play.eBaseToThrow, play.eAimToThrow, play.eCatcherOfThrow);
        }
    }
}
