namespace Rosin;

/// <summary>The deciding side of a runner in PvP: tells the other client of every start, stop, turn and base touched.</summary>
public class VLActionHitterMN : VLActionHitter
{
    private bool IsDecidingClient => m_eHitterCtrlMode == eActionCtrlMode.PvPMN;

    public override void SetAnimToRun(RunParam pParam)
    {
        base.SetAnimToRun(pParam);
        if (IsDecidingClient)
        {
            Send(new C2C_Run { iSeqId = Info.PlayerSeq, vPos = Actor.m_vPos, RunParam = pParam.ToPacketData() });
        }
    }

    public override bool SetAnimToTurn(eBASE eBase)
    {
        bool turned = base.SetAnimToTurn(eBase);
        if (turned && IsDecidingClient)
        {
            Send(new C2C_RunUturn
            {
                iSeqId = Info.PlayerSeq,
                bIsLineToTurn = m_bIsLineToTurn,
                vDirection = m_vDirection,
                eTurnBase = m_eBaseOfTurn,
                fDecreaseSpeedAtRunning = m_fDecreaseSpeedAtRunning,
                vPos = Actor.GetPosition(),
            });
        }

        return turned;
    }

    public override void SetAnimToStop(eRunnerTypeToRun eRunType, eRunnerTypeToStop eStopType)
    {
        if (IsDecidingClient)
        {
            Send(new C2C_RunStop
            {
                iSeqId = Info.PlayerSeq,
                eRun = m_pRunInfo.m_pRunParam.eRunType.ToString(),
                eStop = eStopType.ToString(),
                vPos = Actor.m_vPos,
            });
        }

        base.SetAnimToStop(eRunType, eStopType);
    }

    public override SendReNewTargetDestInfo RenewToTargetDest()
    {
        SendReNewTargetDestInfo renewal = base.RenewToTargetDest();
        if (IsDecidingClient && renewal.iPass != SendReNewTargetDestInfo.NotThereYet)
        {
            SendArrival(renewal.iPass, renewal.eBaseOfNext, m_eBaseOfDest);
        }

        return renewal;
    }

    public override bool CheckIdleToTagUp()
    {
        bool taggedUp = base.CheckIdleToTagUp();
        if (taggedUp && IsDecidingClient)
        {
            SendPossibleTagUp();
        }

        return taggedUp;
    }

    public override bool CheckIdleToSafeBase()
    {
        eBASE standingOn = GetInBase();
        bool becameSafe = base.CheckIdleToSafeBase();
        if (becameSafe && IsDecidingClient)
        {
            SendArrival(SendReNewTargetDestInfo.SafeWhileIdle, standingOn, eBASE.BASE_NONE);
        }

        return becameSafe;
    }

    /// <summary>
    /// A run through the plate, or a run held there until the fly came down, is recorded without a target reached. The other
    /// client scores the run, and its copy of him may never touch the plate in its own replay, so the arrival is told too.
    /// </summary>
    public override bool SafeBase(eBASE eBase)
    {
        bool becameSafe = base.SafeBase(eBase);
        if (becameSafe && eBase == eBASE.BASE_HOME && IsDecidingClient)
        {
            SendArrival(SendReNewTargetDestInfo.SafeWhileIdle, eBase, eBASE.BASE_NONE);
        }

        return becameSafe;
    }

    /// <summary>The position goes first, so that the other client has him on the base when it applies the arrival.</summary>
    private void SendArrival(int outcome, eBASE reached, eBASE dest)
    {
        Send(new C2C_RunPos { listPos = new() { [Info.PlayerSeq] = Actor.GetPosition() } });
        Send(new C2C_RenewDest { iPass = outcome, eNext = reached, eDest = dest, eOrder = Info.eOrderID });
    }
}
