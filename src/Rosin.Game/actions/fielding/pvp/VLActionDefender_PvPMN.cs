/*
 * Plays the fielder by the ordinary rules and sends the other client what comes of it. In PvPMN
 * mode each override runs the base method, or the steps of it, and sends a packet with the result;
 * in other modes it only passes the call on. VLActionDefender_PvPAI derives from this class and
 * tests the same mode field, so its calls to base send nothing while it replays. The order of
 * sending matters where a call belongs to a play: the call goes out before the play itself.
 */
namespace Rosin;

/// <summary>The fielder on the client that decides: he plays as usual and tells the opponent each thing he does.</summary>
public class VLActionDefender_PvPMN : VLActionDefender
{
    private bool Decides => m_eDefenderCtrlMode == eActionCtrlMode.PvPMN;

    public override void FixedUpdateToRunOfWithOutBall()
    {
        if (!Decides)
        {
            base.FixedUpdateToRunOfWithOutBall();
        }
        else if (CheckAIToEndRunAim())
        {
            // Sent before the stop begins, so that the packet holds the position and rotation at
            // which he starts to slow down.
            SendSlowStop();
            SetFlowActionToSlowStopRunAim();
        }
        else if (CheckAIToCatchMotion() is { } motion)
        {
            SendCatchMotion(motion);
            BeginCatch(motion, running: true);
        }
        else
        {
            // Only the remainder is run, because the end of the run and the catch motion have been
            // checked above.
            FixedUpdateRemainderToRunOfWithOutBall();
        }
    }

    public override bool SetAnimToCatchedAction(
        CheckAIResultToCatchedAction? pCatchedAction, bool bIsNoIdle = false, bool bIsNoThrowToHold = false,
        bool bPvPPass = true, bool bNotStop = false, bool bIdlePass = false)
    {
        if (!Decides)
        {
            return base.SetAnimToCatchedAction(pCatchedAction, bIsNoIdle, bIsNoThrowToHold, bPvPPass, bNotStop, bIdlePass);
        }

        // A missing play becomes an empty one, so that there is something to put in the packet
        // below.
        CheckAIResultToCatchedAction play = pCatchedAction ?? new();
        bool started = false;
        if (play.bCheckOK || bNotStop)
        {
            ePvPJudgeDecision call = OutDecision(play);
            bool isTag = call == ePvPJudgeDecision.TagOut;
            // A tag out names the tagged runner and the base the fielder is in; any other call
            // takes the runner and base of the force out. SendCall drops None.
            SendCall(call, isTag ? play.eRunnerOfTag : play.eRunnerOfForceOut, isTag ? GetInBase() : play.eForceOutBase);

            started = CatchedAction(play, bIsNoThrowToHold, bIsNoIdle, bIdlePass);
            if (started)
            {
                // Has to be set before ToPacketData below, since the replaying client reads it to
                // decide whether he throws or holds the ball.
                play.bIsPvPNowThrow = m_pThrowInfo.m_bIsRealThrow;
            }
            else if (bNotStop && call == ePvPJudgeDecision.None)
            {
                // Nothing was started and nobody was called, so the opponent is sent no play.
                return false;
            }
        }

        // Also sent when no play was started, for instance when bCheckOK and bNotStop are both
        // false, because the fielder on the other client may be standing idle until a play
        // arrives.
        Send(new C2C_CatchedAction
        {
            iSeqID = Info.PlayerSeq,
            bIsNoIdle = bIsNoIdle,
            bIsNoThrowToHold = bIsNoThrowToHold,
            pCatchedAction = play.ToPacketData(),
        });
        return started;
    }

    public override void OnFixedUpdateToBaseTagging(int iStateID)
    {
        if (!Decides)
        {
            base.OnFixedUpdateToBaseTagging(iStateID);
        }
        else if (CheckExcetionBaseTagging())
        {
            ePvPJudgeDecision call = TaggingDecision();
            eBASE bag = m_pBaseTagInfo.m_eTagBase;
            // On a tag out the runner is the tagged one, otherwise whoever is safe on the bag.
            // Both are read before Initialize clears the tag.
            SendCall(call, call == ePvPJudgeDecision.TagOut ? m_pBaseTagInfo.m_eTagRunner : SafePlayer(bag), bag);
            m_pBaseTagInfo.Initialize();
        }
    }

    public override int SetAnimThrow(
        eStateToDefender eThrowMotion, Vector3 vThrowPos, eBASE eThrowBase, eThrowAim eAim, eDefensePosition eCatcher)
    {
        int waitTics = base.SetAnimThrow(eThrowMotion, vThrowPos, eThrowBase, eAim, eCatcher);
        // NoThrow goes back unchanged and without a packet, so the opponent does not hear of a
        // throw that was not made.
        if (!Decides || waitTics == NoThrow)
        {
            return waitTics;
        }

        Send(new C2C_ThrowInfo
        {
            ThrowMotion = eThrowMotion.ToString(),
            iWaitTic = waitTics,
            bError = IsWildThrow,
            ThrowInfo = m_pThrowInfo.ToPacketData(),
            m_iPlayerSeq = Info.PlayerSeq,
        });
        // The real wait travels in the packet; the caller here gets 0.
        return 0;
    }

    public override bool CheckAIToCatchBall(bool bRunningCatch)
    {
        bool catches = base.CheckAIToCatchBall(bRunningCatch);
        if (Decides && catches)
        {
            Send(new C2C_Catch { ePosition = MyPosition });
        }

        return catches;
    }

    public override eDefensePosition ChangeCatcher(bool bStartThrow, bool bPass, int iChangeCatcher)
    {
        eDefensePosition receiver = base.ChangeCatcher(bStartThrow, bPass, iChangeCatcher);
        // With nothing remembered yet this is false, so the first choice is sent. After that a
        // packet goes out only if one of the five values differs: the same arguments with a new
        // receiver are sent, an identical call is not.
        bool isRepeat = m_cbeforeChangeCatcherInfo is { } last
            && (last.bStartThrow, last.bPass, last.eDefender, last.eCatcher, last.iChangeCatcher)
                == (bStartThrow, bPass, MyPosition, receiver, iChangeCatcher);
        if (Decides && !isRepeat)
        {
            m_cbeforeChangeCatcherInfo = new C2C_ChangeCatcher
            {
                bStartThrow = bStartThrow,
                bPass = bPass,
                eDefender = MyPosition,
                eCatcher = receiver,
                iChangeCatcher = iChangeCatcher,
            };
            Send(m_cbeforeChangeCatcherInfo);
        }

        return receiver;
    }

    public override pd_JudgeDecision SetActionDataToTargetRunStop()
    {
        pd_JudgeDecision call = base.SetActionDataToTargetRunStop();
        if (Decides)
        {
            SendCall(call.eDecision, call.eOrder, eBASE.BASE_NONE);
        }

        return call;
    }

    public override void JudgeDecisionOfCatchBall(VLBall pBall, Vector3 vActorPos, bool bOut, bool bBeforeBallState)
    {
        if (!Decides)
        {
            base.JudgeDecisionOfCatchBall(pBall, vActorPos, bOut, bBeforeBallState);
            return;
        }

        // Two objects keep the results apart, as one catch can bring both a fly out and a call at
        // a base. Each then goes in its own packet, the fly out first.
        pd_JudgeDecision onFly = NewCall(), atBase = NewCall();
        CheckFlyOut(pBall, bOut, bBeforeBallState, onFly);
        SendCall(onFly.eDecision, onFly.eOrder, onFly.eBase);
        OtherJudgeDecisionOfCatchBall(vActorPos, atBase);
        SendCall(atBase.eDecision, atBase.eOrder, atBase.eBase);
    }

    public override Vector3 SetTargetPos(Vector3 vPos)
    {
        Vector3 before = base.SetTargetPos(vPos);
        // The base method hands back the earlier target, so setting the same point again sends
        // nothing.
        if (Decides && before != vPos)
        {
            Actor.Network.AddDefenderTargetPos(new() { iSeqId = Info.PlayerSeq, vTargetPos = vPos, iTargetIndex = IsHaveBall() ? 1 : 0 });
        }

        return before;
    }

    private void SendCall(ePvPJudgeDecision call, eEnterOrder runner, eBASE bag)
    {
        // None is filtered here, so callers can pass on a decision without testing it.
        if (call != ePvPJudgeDecision.None)
        {
            Send(new C2C_JudgeDecision { pDecision = new() { eDecision = call, eOrder = runner, eBase = bag, eDefender = MyPosition } });
        }
    }

    private void SendSlowStop()
    {
        // Narrower than the mode test of the caller: it also needs the single PvP step, or a PvP
        // step in which the user fields.
        if (IsSendPvPDecision())
        {
            Actor.Network.AddFlowActionToSlowStopRunAim(new()
            {
                iSeqID = Info.PlayerSeq,
                eDefender = MyPosition,
                vPos = Actor.GetPosition(),
                vRotate = Actor.GetRotation().EulerAngles,
            });
        }
    }
}
