namespace Rosin;

/// <summary>The barrier before every pitch of a PvP match: both clients wait here until the server releases them together.</summary>
public sealed class VLPvPPlay_InPlayReady : VLStep_InPlayReady
{
    public override void InitialStep()
    {
        Steps.m_bPvPEndSelectBallType = false;

        // The other player chooses this pitch only once the barrier opens: a pitch type held from before is from a pitch that
        // this client never played, say while it was away, and would be thrown for his next choice.
        VLPvPMgr.Instance.m_eSelectBallType = ePitchType.None;

        // An end kept for a play that never began here, the two games having seen the pitch differently, is not this pitch's.
        VLPvPMgr.Instance.m_eEarlyPlayEnd = eGameStep.None;
        Match.m_bStealLong = false;
        Match.PvPEarlyCatch.Clear();
        Match.PvPHeldPickUps.Clear();

        // Each pitch's alignment shows in the PvP log, even when it is the same as the last one.
        Single.TableData.GetTable<DefensePosTable>().ClearLoggedShift();
        SetCamera();
        Hud.SetPvPWait(true, Localization.Get(UserBats ? "Ingame_WatingPitcher" : "Ingame_WatingHitter"), ePvPWaitType.ReadyWait);

        // Straight to the group: the team's sender would hold it back behind its gate. A game that holds a continuation back
        // takes it first, and comes to the barrier from where it puts the match.
        if (!VLPvPMgr.Instance.HoldsContinuation)
        {
            VLPvPMgr.Instance.GroupPVP?.Send(new C2S_InplayReady { SingleMode = false });
        }

        UISettingBeforeCtrlToActors();
        base.InitialStep();
        SetActivateUI(ePanel.ControllerPitcher, false);
        Hud.SetEnableGameStateBarButton(true);
        Single.StrikeZone.SetAIHitterContactPos(Vector3.Zero);
    }

    public override void FrameMove(int iCallCnt)
    {
        if (VLPvPMgr.Instance.ApplyHeldContinuation())
        {
            return;
        }

        if (Steps.m_ePvPComplateStep is not (eGameStep.InPlayReady or eGameStep.SelectBallType))
        {
            return;
        }

        // A bunt stance taken while waiting has to reach the other client before the pitch.
        if (UserBats && Match.m_bDetailBunt && Batter != null)
        {
            Batter.Send(new C2C_Bunt { bBunt = true });
        }

        base.FrameMove(iCallCnt);
    }

    public override void FinalStep()
    {
        Hud.SetPvPWait(false, "", ePvPWaitType.None);
        Steps.m_ePvPComplateStep = eGameStep.None;
    }

    public static void SetCamera() => SetCameraForPitch();

    public static void UISettingBeforeCtrlToActors() => CtrlToRunner(
        eCtrlToRunner.CheckAIToChangeRunner, eCtrlToRunner.RecordToMainSafeBase, eCtrlToRunner.SkipToMainSafeBase, eCtrlToRunner.LeadStep,
        eCtrlToRunner.StopAutoRunning);

    protected override void CtrlToActors()
    {
        CtrlToRunner(eCtrlToRunner.StartCheckSteal);
        CtrlToDefender(eCtrlToDefender.SkipToDefenseReadyPositioning);
        CtrlToPitcher(eCtrlToPitcher.CheckAIToChangePitcher, eCtrlToPitcher.StartCheckBase, eCtrlToPitcher.ReadyToPitch);
        CtrlToHitter(
            eCtrlToHitter.CheckAIToChangeHitter, eCtrlToHitter.InitBattingValue, eCtrlToHitter.ReadyHitter, eCtrlToHitter.CheckFakeBunt,
            eCtrlToHitter.ResetBatUIPosition);
        SetUpCatcherAndUmpiresForPitch();
    }

    protected override void InitUI()
    {
        base.InitUI();
        SetActivateUI(ePanel.ControllerHitter, false);
        SetActivateUI(ePanel.ControllerRunner_PVP, false);
        SetActivateUI(ePanel.ControllerDefender_PVP, false);
        SetActivateUI(ePanel.PvPTalk, true);
    }
}
