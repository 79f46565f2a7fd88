using static Rosin.eBASE;

namespace Rosin;

// Reaching, passing and leaving bases, and the events that tell the match state and the umpire.
public partial class VLActionHitter
{
    public readonly VLEvent EventToSafe = new();
    public readonly VLEvent EventToLeave = new();
    public readonly VLEvent EventToAdd = new();
    public readonly VLEvent EventToDel = new();

    /// <summary>Makes him a runner who is safe on the base.</summary>
    public void AddRunner(eBASE eBase)
    {
        SetSafeBaseInfo(eBase);
        SendEventToAdd(eBase);
        SendEventToSafe(eBase);
    }

    public void AddRunnerToGroundRuleDouble(eBASE eBase)
    {
        SendEventToAdd(eBase);
        SendEventToSafe(eBase);
    }

    public void DelRunner()
    {
        DelAIChecker(eRunnerTypeToAI.All);
        SendEventToDel();
    }

    public void SetSafeBaseInfo(eBASE eBase)
    {
        m_eBaseOfSafe = eBase;
        m_eBaseOfMainSafe = eBase;
    }

    /// <summary>The base becomes his own, and the play that brought him there is forgotten.</summary>
    public void SetMainSafeBase(eBASE eBase)
    {
        m_eBaseOfMainSafe = eBase;
        ResetPlayFlags();
    }

    public bool SendEventToSafe(eBASE eBase)
    {
        if (eBase == BASE_NONE)
        {
            return false;
        }

        bool isAdvance = eBase != m_eBaseOfSafe;
        m_eBaseOfSafe = eBase;
        EventToSafe.CallBack(
            this, new EventRunnerParam { eBase = eBase, eMainBase = m_eBaseOfMainSafe, eRunnerID = OrderID, bIsAdvance = isAdvance });

        ResetSafeAdvance();
        m_bIsLineToTurn = m_bRun = false;
        m_iCheckBallState = NoEstimate;
        return true;
    }

    public bool SendEventToLeave(eBASE eBase) => eBase != BASE_NONE && Raise(EventToLeave, eBase);

    /// <summary>Reports that he has left his main base.</summary>
    public bool SendEventToLeave() => SendEventToLeave(GetBaseToMainSafeOfGameState());

    public bool SendEventToAdd(eBASE eBase) => eBase != BASE_NONE && Raise(EventToAdd, eBase);

    public bool SendEventToDel() => Raise(EventToDel, BASE_NONE);

    /// <summary>Whether he can be safe on the base now: while a fly is or will be caught, only by tagging up.</summary>
    public bool CheckSafeToTagUp(eBASE eBase)
    {
        VLJudge umpire = Single.Judge;
        bool isCatchPending = umpire.m_bIsFlyOut || (Single.GameState.IsFlyCatchMan() && !umpire.m_bIsCatchError);
        return !isCatchPending || IsHitterRunner() || IsMainBase(eBase) || m_bPossibleTagUp;
    }

    /// <returns>Whether he was recorded safe on the base.</returns>
    public virtual bool SafeBase(eBASE eBase)
    {
        if (!CanBecomeSafe(eBase))
        {
            return false;
        }

        RecordSafe(eBase);
        return true;
    }

    /// <summary>Does the bookkeeping of a safe arrival without announcing it.</summary>
    public void MNCtrlCheckRunToSafeBase(eBASE eBase)
    {
        if (CheckExceptionToActive() && CanBecomeSafe(eBase))
        {
            WriteRecordToSafe(eBase);
            KeepAwardedBase(eBase);
        }
    }

    /// <summary>Credits the batter: with the base if this is he, else with having moved a runner along.</summary>
    public void WriteRecordToSafe(eBASE eBase)
    {
        VLActionHitter? batter = Single.Engine.GetActionToNowHitter(false);
        if (batter == this)
        {
            SetHitterSafeBase(eBase);
        }
        else if (batter != null && !IsMainBase(eBase))
        {
            batter.SetSacrificeBunt();
        }
    }

    /// <summary>Ends an uncontested advance once he has reached the base awarded.</summary>
    public bool ResetSafeAdvance()
    {
        if (Single.Hard.GetFirstBaseToCompare(m_eBaseOfSafe, m_eBaseOfSafeAdvance) == m_eBaseOfSafe)
        {
            m_eBaseOfSafeAdvance = BASE_NONE;
        }

        return false;
    }

    /// <summary>Touches a base on the way, if he has come to it, and heads for the one after.</summary>
    public virtual SendReNewTargetDestInfo RenewToTargetDest()
    {
        if (!IsArrivePos(m_vTarget))
        {
            return default;
        }

        eBASE reached = m_eBaseOfNext;
        int outcome = TouchBase(reached);
        return new SendReNewTargetDestInfo
        {
            eBaseOfNext = reached,
            iPass = outcome,
            bReturnValue = outcome == SendReNewTargetDestInfo.Passed,
        };
    }

    public void SetPosToDirect(Vector3 vPos) => Actor.SetPosition(vPos, false);

    /// <summary>Puts him on a base, facing the next one.</summary>
    public void SetPosToBase(eBASE eBase)
    {
        if (eBase != BASE_NONE)
        {
            SetPosToDirect(GetPosToBase(eBase));
            Actor.SetRotation(GetDirectionToBaseOfBase(eBase, NextBase(eBase)), false);
        }
    }

    public void SetPosToSafeBase() => SetPosToBase(m_eBaseOfSafe);

    private bool Raise(VLEvent runnerEvent, eBASE bag)
    {
        runnerEvent.CallBack(this, new EventRunnerParam { eBase = bag, eRunnerID = OrderID });
        return true;
    }

    /// <summary>Reports that he is off the base on which the match state has him safe, if there is one.</summary>
    private void LeaveBase() => SendEventToLeave(GetBaseToSafeOfGameState());

    private bool CanBecomeSafe(eBASE bag) => CheckSafeToTagUp(bag) && GetBaseToSafeOfGameState() == BASE_NONE;

    private void RecordSafe(eBASE bag)
    {
        WriteRecordToSafe(bag);
        SendEventToSafe(bag);
        KeepAwardedBase(bag);
    }

    /// <summary>On an uncontested advance every base that he touches is his at once.</summary>
    private bool KeepAwardedBase(eBASE bag)
    {
        if (!IsSafeAdvance())
        {
            return false;
        }

        TakeAsMainBase(bag);
        return true;
    }

    private void TakeAsMainBase(eBASE bag)
    {
        SetMainSafeBase(bag);
        Single.GameState.SetMainSafeBase(bag, OrderID);
    }

    private int TouchBase(eBASE reached)
    {
        if (reached != BASE_HOME)
        {
            MNCtrlCheckRunToSafeBase(reached);
        }

        if (!CheckSafeToTagUp(reached))
        {
            ChangeDestination(reached);
            return SendReNewTargetDestInfo.Held;
        }

        SendEventToSafe(reached);
        bool isAwarded = KeepAwardedBase(reached);
        if (IsStretchTaken(m_eBaseOfDest))
        {
            return isAwarded ? SendReNewTargetDestInfo.Awarded : SendReNewTargetDestInfo.Safe;
        }

        PassBase(reached);
        if (m_bContinuouslyRun && IsOnePlayer() && m_eBaseOfDest != BASE_HOME)
        {
            ChangeDestination(NextBase(m_eBaseOfDest));
        }

        return SendReNewTargetDestInfo.Passed;
    }

    private void PassBase(eBASE reached)
    {
        SendEventToLeave(reached);
        m_pRunInfo.m_eNext = GetNextBaseToDest(reached, m_eBaseOfDest, m_eDir);
        m_vTarget = GetPosToBase(m_eBaseOfNext);
        m_pBaseInfo.m_iDeviationTic = 0;
        VLUtil.Log("목적지 갱신 갱신 " + m_eBaseOfNext);
    }

    private void ChangeDestination(eBASE dest)
    {
        m_pRunInfo.m_eDest = dest;
        m_pRunInfo.SetChangeDestBase(dest);
    }
}
