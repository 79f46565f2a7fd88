/*
 * Asks the pitcher for his gauge and goes on to ShiftPlay once he has answered. The answer only
 * sets m_eNextStep, and FrameMove acts on it. FinalStep clears that field and the PvP flag, so the
 * next pitch starts unanswered.
 */
namespace Rosin;

/// <summary>Waits for the pitcher to start his speed gauge.</summary>
public class VLStep_SelectBallSpeed : VLStep_InPlay
{
    /// <summary>None until the pitcher's controller has answered.</summary>
    protected eGameStep m_eNextStep;

    public override void InitialStep()
    {
        // With the flag set there is nothing left to ask, so the handler is called directly.
        if (Steps.m_bPvPEndSelectBallType)
        {
            OnCtrlEventToSelectPitchGauge(this, EventArgs.Empty);
        }
        else
        {
            CtrlToPitcher(eCtrlToPitcher.SelectBallGauge, new VLActorCtrlArgs(OnCtrlEventToSelectPitchGauge));
        }
    }

    public override void FrameMove(int iCallCnt) => MoveOnTo(m_eNextStep);

    public override void FinalStep()
    {
        Steps.m_bPvPEndSelectBallType = false;
        m_eNextStep = eGameStep.None;
        CtrlToCatcher(eCtrlToCatcher.EndReadyToCatch);
    }

    private void OnCtrlEventToSelectPitchGauge(object? sender, EventArgs args)
    {
        // An answer that arrives during another step is dropped; kept, it would let the next visit
        // leave before the pitcher had answered.
        if (Steps.IsCurrentStep(eGameStep.SelectBallSpeed))
        {
            m_eNextStep = eGameStep.ShiftPlay;
        }
    }
}
