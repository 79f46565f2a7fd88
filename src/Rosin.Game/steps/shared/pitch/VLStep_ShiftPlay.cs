/*
 * Sends the defenders other than the pitcher into their shift and asks for StartPitch on the first
 * frame, without waiting for them to arrive.
 */
namespace Rosin;

/// <summary>The fielders take their shift.</summary>
public class VLStep_ShiftPlay : VLBaseGameStep
{
    public override void InitialStep() => CtrlShift();

    public override void FrameMove(int iCallCnt)
    {
        MoveTo(eGameStep.StartPitch);
        m_bIsExitStep = true;
    }

    protected virtual void CtrlShift() => CtrlToDefender(eCtrlToDefender.ShiftPlay, AllButPitcher);
}
