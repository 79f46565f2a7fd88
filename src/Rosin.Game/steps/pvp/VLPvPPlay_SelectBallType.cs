namespace Rosin;

/// <summary>The choice of pitch in a PvP match. A choice that the other client made before this step began is applied at once.</summary>
public sealed class VLPvPPlay_SelectBallType : VLStep_SelectBallType
{
    public override void InitialStep()
    {
        m_eNextStep = eGameStep.None;
        var bar = Hud.GetPanelScript<VLUIGameStateBarManager>(ePanel.GameStateBar);
        if (bar != null)
        {
            bar.SetChangePlayerBtn();
        }

        CtrlToCatcher(eCtrlToCatcher.ReadyToCatch);
        CtrlToPitcher(eCtrlToPitcher.SelectBallType, new VLActorCtrlArgs(OnCtrlEventToSelectBallType));
        VLPvPMgr.Instance.CheckBallType();
    }

    public override void FinalStep() => Steps.m_ePvPComplateStep = eGameStep.None;

    /// <summary>The pitcher's controller has the pitch: the local player's choice, or the one relayed from the other client.</summary>
    public void OnCtrlEventToSelectBallType(object? sender, EventArgs args)
    {
        Hud.SetPvPWait(false, "", ePvPWaitType.None);
        m_eNextStep = Single.Event.GetArgs<bool>(args) ? eGameStep.SelectBallSpeed : eGameStep.ShiftPlay;
    }
}
