/*
 * Brings this client's copy of the runner into line with decisions received from the other side,
 * and reports his tag-up in return. Arrivals and U-turns are taken from the message instead of
 * being estimated again, though each still passes a local guard. IsSnedPvPSync decides whether
 * ReadyPossibleTagUp sends anything.
 */
namespace Rosin;

// Applying what the batting side's client has decided for this runner.
public partial class VLActionHitter
{
    /// <summary>Replays his arrival at a base; <paramref name="iPass"/> as in <see cref="SendReNewTargetDestInfo"/>.</summary>
    public void PvPRenewToTargetDest2(int iPass, eBASE eNext, eBASE eDest)
    {
        m_pRunInfo.m_eNext = eNext;
        m_pRunInfo.m_eDest = eDest;
        // Home skips this check but still goes through the steps below.
        if (eNext != eBASE.BASE_HOME)
        {
            MNCtrlCheckRunToSafeBase(eNext);
        }

        // A held runner only gets a new destination; returning here keeps the safe event from
        // being sent.
        if (iPass == SendReNewTargetDestInfo.Held)
        {
            ChangeDestination(eNext);
            return;
        }

        SendEventToSafe(eNext);
        if (iPass == SendReNewTargetDestInfo.Awarded)
        {
            TakeAsMainBase(eNext);
        }
        else if (iPass == SendReNewTargetDestInfo.Passed)
        {
            PassBase(eNext);
        }
    }

    /// <summary>Records him safe on the base, unless this client has called him out first.</summary>
    public void PvPCheckIdleToSafeBase(eBASE eBase)
    {
        // One out of any kind is enough to refuse the safe call, which is then only logged.
        if (AtBat.IsFlyOut || AtBat.IsForceOut || AtBat.IsTagOut)
        {
            WritePvPLog($"세잎전에 아웃 판정 먼저 났음/플라이 : {AtBat.IsFlyOut}/포스 : {AtBat.IsForceOut}/태그 : {AtBat.IsTagOut}/{eBase}");
        }
        else if (eBase == GetBaseToSafeOfGameState())
        {
            // A repeated message for the same base stops here, so the safe is not recorded twice.
            WritePvPLog("이미 세이프 기록 되었음/" + eBase);
        }
        else
        {
            RecordSafe(eBase);
        }
    }

    public bool SetPvPAnimToTurn(C2C_RunUturn pMessage)
    {
        // Refused while he is already turning or already bound for that base, before any field is
        // changed.
        if (!CheckExceptionToAnimTurn(pMessage.eTurnBase))
        {
            return false;
        }

        m_bIsLineToTurn = pMessage.bIsLineToTurn;
        m_vDirection = pMessage.vDirection;
        // Replaces his slowdown with the sender's total, where SetAnimToTurn would add to it.
        m_fDecreaseSpeedAtRunning = pMessage.fDecreaseSpeedAtRunning;
        StartUTurn(pMessage.eTurnBase);
        return true;
    }

    public void ReadyPossibleTagUp()
    {
        // Sends only on the change from false to true, so later calls stay silent. The flag below
        // is set whether or not this client sends.
        if (!m_bPossibleTagUp && IsSnedPvPSync())
        {
            SendPossibleTagUp();
        }

        m_bPossibleTagUp = true;
    }

    /// <summary>Whether this client is the one that sends the runners' decisions now.</summary>
    public bool IsSnedPvPSync() => Single.GameStep.GetStepType() switch
    {
        eGameStepType.PvP => Single.GameState.m_bIsUserAttacker
            && Single.GameStep.GetCurrentStep() is eGameStep.HitsPlay or eGameStep.StealPlay or eGameStep.ErrorPlay,
        eGameStepType.SinglePvP => true,
        _ => false,
    };

    protected void SendPossibleTagUp() => Send(new C2C_PossibleTagUp { iSeqId = Info.PlayerSeq });

    private static void WritePvPLog(string line)
    {
        if (Single.UIInGameManager.IsPvPLogWrite())
        {
            Single.UIInGameManager.SetPvpPack(line);
        }
    }
}
