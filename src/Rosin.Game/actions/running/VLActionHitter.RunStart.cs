/*
 * Turns a RunParam order into the run in progress, and holds the entry points that choose which
 * order to give. SetAnimToRun validates the order, SetRunInfo copies it into m_pRunInfo with its
 * next base, speed, target and heading, and then the animation state changes and the base is left
 * if the order asks for it. The entry points first set what belongs to their kind of run, such as
 * m_bFuzzRun or the awarded base, and then pass a built order on. Returns to a base are vetted
 * first and may wait on a timer, while the user's orders may become a U-turn instead of a new run.
 */
using static Rosin.eBASE;

namespace Rosin;

// Starting a run: every kind goes through SetAnimToRun, which turns an order into the run in progress.
public partial class VLActionHitter
{
    /// <summary>Metres from the bag beyond which a returning runner dives.</summary>
    private const float HeadFirstReturnDistance = 4;

    /// <summary>Ticks that he needs to react before his next dash back to the base.</summary>
    public int m_iCheckBackWaitTic;

    public virtual void SetAnimToRun(RunParam pParam)
    {
        // A rejected order is logged and changes nothing, so the run he was on continues.
        if (!CheckExceptionToRunParam(pParam))
        {
            WritePvPLog("달리기 셋팅 못했음/" + Info.strPlayerName);
            return;
        }

        // This must come before the state change: SetRunInfo rewrites eRunType from the actual
        // speed, and the clip is chosen from that. An order at the Normal pace with a high
        // fStaticSpeed can thus end up in another running state.
        SetRunInfo(pParam);
        ChangeToState(GetStateToRunType(pParam.eRunType), pParam.fFadeValue);
        if (pParam.bSendEventToLeave)
        {
            LeaveBase();
        }
    }

    public void SetAnimToRun(EventArgs pArgs) => SetAnimToRun(Single.Event.GetArgs<RunParam>(pArgs));

    public bool CheckExceptionToRunParam(RunParam pParam)
    {
        bool toBase = pParam.eDest != BASE_NONE;
        bool toPoint = pParam.vDest != Vector3.Zero;
        // The first matching arm decides, so the aim and pace are tested before the destination.
        // For example, GetRPToLeadWalk(BASE_2) has an aim and the Slow pace but heading None, and
        // fails at the fourth arm. An order with neither base nor point passes, and its target is
        // then the next base.
        string? fault = pParam switch
        {
            { eAimRun: eRunnerAimToRun.None } => "코드체크필요!! 달리는 목적이 있어야합니다.!!",
            { eRunType: eRunnerTypeToRun.None } => "코드체크필요!! 달리기 타입이 없습니다.!!",
            _ when toBase && toPoint => "코드체크필요!! 목적지는 위치 혹은 베이스 중 하나만 있어야합니다.!!",
            { eDir: eDirectionToDepth.None } when toBase => "코드체크필요!! 베이스를 타켓으로 달릴때는 달리기 방향이 반드시 정의되어야 합니다!!",
            { eStopType: eRunnerTypeToStop.None } when toPoint => "코드체크필요!! 위치를 타켓으로 달릴때는 멈추기타입이 반드시 정의되어야 합니다!!",
            _ => null,
        };
        return fault == null || VLUtil.ErrorReturn(false, fault);
    }

    /// <summary>Makes an order the current run without changing state.</summary>
    public void SetRunInfo(RunParam pParam)
    {
        eBASE next = GetNextBaseToRunInfo(pParam);
        // eAddDest serves here as a switch: the rounding point is worked out from the next base,
        // not from the value of eAddDest.
        Vector3 target = pParam.eAddDest != BASE_NONE
            ? Single.Hard.GetAddAdvancePosToBase(next)
            : GetTargetPosToRunInfo(pParam.vDest, next);
        SetRunInfo(pParam, target);
    }

    /// <summary>
    /// Stores the order and what follows from it, in an order that matters: the heading is worked
    /// out before m_bFirstAdvance can drop, and the pace after the speed is known.
    /// </summary>
    public void SetRunInfo(RunParam pParam, Vector3 vTarget)
    {
        m_pRunInfo.m_pRunParam = pParam;
        m_pRunInfo.m_eDest = pParam.eDest;
        m_pRunInfo.m_eNext = GetNextBaseToRunInfo(pParam);
        m_fSpeed = GetSpeedToRunInfo(pParam);
        m_vTarget = vTarget;
        m_vDirection = GetDirectionToRunInfo(pParam, vTarget);
        // This can clear the flag but never set it. The first added advance therefore still heads
        // straight for its target, and later ones keep the heading given in the order.
        m_bFirstAdvance &= !pParam.bAddAdvance;
        // The raw stored speed is read, not m_fSpeed, so an overridden speed does not alter the
        // pace or the clip.
        pParam.eRunType = GetRunTypeToSpeed(m_pRunInfo.m_fSpeed);
    }

    /// <summary>
    /// Gives the next bag on the way, not the final one. A forward run looks past his safe base and
    /// ignores eDest; any other heading, None included, searches backwards towards eDest. If that
    /// yields no base, eDest itself is used, which is BASE_NONE for a point order.
    /// </summary>
    public eBASE GetNextBaseToRunInfo(RunParam pParam)
    {
        eBASE next = pParam.eDir == eDirectionToDepth.Front
            ? NextBase(m_eBaseOfSafe)
            : GetNextBaseToDest(m_eBaseOfSafe, pParam.eDest, eDirectionToDepth.Back);
        return next != BASE_NONE ? next : pParam.eDest;
    }

    /// <summary>
    /// Zero means that no fixed speed was ordered, so the pace decides.
    /// </summary>
    public float GetSpeedToRunInfo(RunParam pParam) => pParam.fStaticSpeed != 0 ? pParam.fStaticSpeed : GetSpeedToRunType(pParam.eRunType);

    public Vector3 GetTargetPosToRunInfo(Vector3 vDest, eBASE eBase) => vDest != Vector3.Zero ? vDest : GetPosToBase(eBase);

    public Vector3 GetDirectionToRunInfo(RunParam pParam, Vector3 vTarget) =>
        pParam.vDir != Vector3.Zero && !m_bFirstAdvance ? pParam.vDir : Actor.GetDirectionToTarget(vTarget);

    public eStateToRunner GetStateToRunType(eRunnerTypeToRun eRunType) => eRunType switch
    {
        eRunnerTypeToRun.Walk => eStateToRunner.Run_Walk,
        eRunnerTypeToRun.Slow => eStateToRunner.Run_Slow,
        eRunnerTypeToRun.Fast => eStateToRunner.Run_Spurt,
        _ => eStateToRunner.Run_Normal,
    };

    public void SetAnimRunToAdvance(eBASE eBase, bool bAutoCtrl = false)
    {
        if (m_bPossibleTagUp)
        {
            SetAnimRunToTagUpAdvance(eBase);
        }
        else
        {
            SetAnimToRun(GetRPToAdvance(eBase));
        }
    }

    public void SetAnimRunToTagUpAdvance(eBASE eBase)
    {
        SetAnimToRun(GetRPToTagUpAdvance(eBase));
        Single.Sound.PlayOneShotSoundCommentary(Single.Hard.GetSoundCMToTagUp(), false, 1, true);
    }

    public void SetAnimRunTo2OutAdvance(eBASE eBase)
    {
        // Raised before the run starts, so that whatever the state change or LeaveBase sets off
        // already sees it. A later run does not lower it; ResetPlayFlags does.
        m_b2OutRun = true;
        SetAnimToRun(GetRPTo2OutAdvance(eBase));
    }

    public void SetAnimRunToFuzzAdvance(Vector3 vDest)
    {
        m_bFuzzRun = true;
        SetAnimToRun(GetRPToFuzzAdvance(vDest));
    }

    public void SetAnimStealHitplayToAdvance(eBASE eBase, eRunnerTypeToRun eRunType, eRunnerTypeToStop eStopType)
    {
        m_bStealHitplay = true;
        SetAnimToRun(GetRPToStealHitplay(eBase, eRunType, eStopType));
    }

    public void SetAnimRunToSafeAdvanceOfNormal(eBASE eDest, eBASE eSafeAdvance = BASE_NONE) =>
        RunToAwardedBase(eDest, eSafeAdvance, eRunnerTypeToRun.Normal);

    public void SetAnimRunToSafeAdvanceOfSlow(eBASE eDest, eBASE eSafeAdvance = BASE_NONE) =>
        RunToAwardedBase(eDest, eSafeAdvance, eRunnerTypeToRun.Slow);

    public void SetAnimRunToSafeAdvanceOfWalk(eBASE eDest, eBASE eSafeAdvance = BASE_NONE) =>
        RunToAwardedBase(eDest, eSafeAdvance, eRunnerTypeToRun.Walk);

    /// <summary>
    /// Shares the aim of an awarded advance but leaves m_eBaseOfSafeAdvance as it was.
    /// </summary>
    public void SetAnimRunToHomerun(eBASE eBase) => SetAnimToRun(GetRPToHomerunAdvance(eBase, eRunnerTypeToRun.Slow));

    /// <summary>
    /// Home and BASE_NONE can never be returned to. A runner who is sliding or getting up from a
    /// slide is refused too, except in the FoulPlay step.
    /// </summary>
    public bool CheckExceptionToCombackBase(eBASE eBase) => eBase switch
    {
        BASE_HOME => VLUtil.ErrorReturn(false, "홈으로는 컴백 베이스할 수 없습니다.!!"),
        BASE_NONE => VLUtil.ErrorReturn(false, "컴백할 베이스가 None입니다.!!"),
        _ => !(IsStateToSliding() || IsStateToSlidingStand()) || Single.GameStep.IsCurrentStep(eGameStep.FoulPlay),
    };

    public void SetAnimToCombackBaseOfWalk(eBASE eBase)
    {
        if (CheckExceptionToCombackBase(eBase))
        {
            SetAnimToRun(GetRPToComback(eBase, eRunnerTypeToRun.Walk, eRunnerTypeToStop.Walk));
        }
    }

    public void SetAnimToCombackPosOfWalk(Vector3 vDest) =>
        SetAnimToRun(GetRPToComback(vDest, eRunnerTypeToRun.Walk, eRunnerTypeToStop.Walk));

    /// <summary>Dashes back to a base; without a stop type he slides, head first from afar.</summary>
    public void SetAnimToCombackBaseOfNormal(eBASE eBase, eRunnerTypeToStop eStopType = eRunnerTypeToStop.None)
    {
        if (!CheckExceptionToCombackBase(eBase))
        {
            return;
        }

        if (eStopType == eRunnerTypeToStop.None)
        {
            // At exactly 4 metres he still goes feet first; at 5 he dives.
            eStopType = GetDistToBase(eBase) > HeadFirstReturnDistance ? eRunnerTypeToStop.SlidingHead : eRunnerTypeToStop.SlidingFeet;
        }

        if (m_iCheckBackWaitTic <= 0)
        {
            SetAnimToRun(GetRPToComback(eBase, eRunnerTypeToRun.Normal, eStopType));
            return;
        }

        EventArgs dash = Single.Event.PackArgs(new CheckPlayBackRunInfo { m_eDestBase = eBase, m_eStopType = eStopType });
        // The timer name carries his Info.eDefensePos, which keeps the waits of players in
        // different positions apart.
        string name = VLUtil.Format("WaitCheckPlayBackRun_{0}", Info.eDefensePos);
        Single.Timer.AddTimeEvent(name, new TimeEvent(OnTimeEventToBackRun, dash, m_iCheckBackWaitTic));
        // Cleared after the timer has taken the value, so this dash is delayed and the next one
        // starts at once unless a new wait is set.
        m_iCheckBackWaitTic = 0;
    }

    /// <summary>The user's "go".</summary>
    public void SetAnimRunToMNAdvance(eBASE eBase)
    {
        if (TakeUserOrder(eBase, isHeadingAway: IsBackRun()))
        {
            SetAnimRunToAdvance(eBase);
        }
    }

    /// <summary>The user's "go back".</summary>
    public void SetAnimRunToMNTurnBack(eBASE eBase)
    {
        if (TakeUserOrder(eBase, isHeadingAway: IsFrontRun()))
        {
            SetAnimToRun(GetRPToTurnning(eBase));
        }
    }

    /// <summary>Stops deciding for himself and turns round if he must. True when a fresh run is still to be started.</summary>
    private bool TakeUserOrder(eBASE dest, bool isHeadingAway)
    {
        // From here on his own decisions are off, even if the order then leads to no new run.
        DelAIChecker(eRunnerTypeToAI.All);
        if (IsStateToRunning() && isHeadingAway)
        {
            SetAnimToTurn(dest);
            return false;
        }

        // During a U-turn the order is dropped, as a new run would cut the turn short. If he
        // already runs the right way, he simply gets a fresh order.
        return !IsStateToTurn();
    }

    private void RunToAwardedBase(eBASE dest, eBASE awarded, eRunnerTypeToRun pace)
    {
        // Without an awarded base the destination counts as awarded, so IsSafeAdvance holds for a
        // run to any real base.
        m_eBaseOfSafeAdvance = awarded != BASE_NONE ? awarded : dest;
        SetAnimToRun(GetRPToSafeAdvance(dest, pace));
    }

    /// <summary>
    /// Base and stop type were settled when the dash was requested. A slide chosen as head first at
    /// 5 metres stays so, even if he has since come closer.
    /// </summary>
    private void OnTimeEventToBackRun(object? sender, EventArgs args)
    {
        CheckPlayBackRunInfo dash = Single.Event.GetArgs<CheckPlayBackRunInfo>(args);
        SetAnimToRun(GetRPToComback(dash.m_eDestBase, eRunnerTypeToRun.Normal, dash.m_eStopType));
    }
}
