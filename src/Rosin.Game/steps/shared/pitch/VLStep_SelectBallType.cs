namespace Rosin;

/// <summary>Waits for the pitcher to choose his pitch.</summary>
public class VLStep_SelectBallType : VLStep_InPlay
{
    /// <summary>None until the pitcher's controller has answered.</summary>
    protected eGameStep m_eNextStep;

    public override void InitialStep()
    {
        m_eNextStep = eGameStep.None;
        CtrlToCatcher(eCtrlToCatcher.ReadyToCatch);
        CtrlToPitcher(eCtrlToPitcher.SelectBallType, new VLActorCtrlArgs(OnCtrlEventToSelectBallType));
    }

    public override void FrameMove(int iCallCnt) => MoveOnTo(m_eNextStep);

    private void OnCtrlEventToSelectBallType(object? sender, EventArgs args) =>
        m_eNextStep = Single.Event.GetArgs<bool>(args) ? eGameStep.SelectBallSpeed : eGameStep.ShiftPlay;
}
