/*
 * Sets the camera, runners and panels for the next pitch, then decides when the base step may
 * advance. In single PvP two gates must open: a random delay, kept in bFrameMove, and a
 * confirmation read from the shared Steps.m_ePvPComplateStep. Elsewhere both are open from the
 * start. FinalStep clears the confirmation and the waiting notice.
 */
namespace Rosin;

/// <summary>
/// The start of a pitch in normal play. In single PvP it waits for the server, and about as long as an opponent would take.
/// </summary>
public sealed class VLPlay_InPlayReady : VLStep_InPlayReady
{
    /// <summary>
    /// False only while the single PvP delay runs; set anew on each entry because the object is
    /// reused.
    /// </summary>
    private bool bFrameMove;

    public override void InitialStep()
    {
        SetCameraForPitch();
        bFrameMove = !Steps.IsSinglePvPStep();
        if (!bFrameMove)
        {
            WaitAsIfForOpponent();
        }

        CtrlToRunner(
            eCtrlToRunner.CheckAIToChangeRunner, eCtrlToRunner.RecordToMainSafeBase, eCtrlToRunner.SkipToMainSafeBase,
            eCtrlToRunner.LeadStep, eCtrlToRunner.StopAutoRunning);
        base.InitialStep();
        SetActivateUI(ePanel.ControllerPitcher, false);
        Hud.SetEnableGameStateBarButton(!UserBats);
        Single.StrikeZone.SetAIHitterContactPos(Vector3.Zero);
    }

    public override void FrameMove(int iCallCnt)
    {
        // The play that a continuation held back waited for is over: it is taken now, before the barrier.
        if (Steps.IsSinglePvPStep() && VLPvPMgr.Instance.ApplyHeldContinuation())
        {
            return;
        }

        // A confirmation for either step counts. If the delay ends at 0.3 and the confirmation
        // comes at 1.0, the base step starts at 1.0: the later gate decides.
        bool confirmed = !Steps.IsSinglePvPStep() || Steps.m_ePvPComplateStep is eGameStep.InPlayReady or eGameStep.SelectBallType;
        if (bFrameMove && confirmed)
        {
            base.FrameMove(iCallCnt);
        }
    }

    public override void FinalStep()
    {
        Hud.SetPvPWait(false, "", ePvPWaitType.None);
        // Without this, the old confirmation could open the gate for the next pitch at once.
        Steps.m_ePvPComplateStep = eGameStep.None;
    }

    protected override void CtrlToActors()
    {
        CtrlToDefender(eCtrlToDefender.SkipToDefenseReadyPositioning);
        CtrlToRunner(eCtrlToRunner.StartCheckSteal);
        CtrlToPitcher(eCtrlToPitcher.CheckAIToChangePitcher, eCtrlToPitcher.StartCheckBase, eCtrlToPitcher.ReadyToPitch);
        CtrlToHitter(
            eCtrlToHitter.CheckAIToChangeHitter, eCtrlToHitter.InitBattingValue, eCtrlToHitter.ReadyHitter, eCtrlToHitter.CheckFakeBunt,
            eCtrlToHitter.ResetBatUIPosition);
        SetUpCatcherAndUmpiresForPitch();
    }

    protected override void InitUI()
    {
        base.InitUI();
        if (Steps.IsSinglePvPStep())
        {
            // Set after base.InitUI, so these values win over what it chose for the same panels.
            SetActivateUI(ePanel.ControllerHitter, false);
            SetActivateUI(ePanel.ControllerRunner_PVP, false);
            SetActivateUI(ePanel.ControllerDefender_PVP, false);
            SetActivateUI(ePanel.PvPTalk, true);
        }
    }

    private void WaitAsIfForOpponent()
    {
        // With a continuation held no ready message goes out, but the notice and the delay below
        // still apply.
        if (!VLPvPMgr.Instance.HoldsContinuation)
        {
            VLPvPMgr.Instance.GroupPVP?.Send(new C2S_InplayReady { SingleMode = true });
        }

        Hud.SetPvPWait(true, Localization.Get(UserBats ? "Ingame_WatingPitcher" : "Ingame_WatingHitter"), ePvPWaitType.ReadyWait);
        // The delay lies between 0 and 2 when IsFirstBall(0) holds, otherwise between 0.2 and 0.5.
        float delay = Match.IsFirstBall(0) ? VLUtil.RandomRange(0f, 2f) : VLUtil.RandomRange(0.2f, 0.5f);
        CallAfter(delay, () => bFrameMove = true);
    }
}
