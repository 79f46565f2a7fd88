/*
 * Lets the computer choose its shift, storing the choice before the fielders move so that
 * CurrentShift gives later positioning the same one.
 */
namespace Rosin;

/// <summary>The computer's fielders.</summary>
public class VLActorAICtrl_Defender(eCtrlMode eMode) : VLActorCtrl_Defender(eMode)
{
    public override void ShiftPlay(VLActorCtrlArgs? pArgs)
    {
        Match.m_eAISimulCtrlShiftMode = Single.Hard.SetAIToShift();
        SetDefenderToPosition(pArgs!, Match.m_eAISimulCtrlShiftMode);
    }
}
