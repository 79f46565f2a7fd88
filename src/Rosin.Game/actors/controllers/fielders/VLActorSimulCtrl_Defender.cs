/*
 * Chooses a shift for whichever side is fielding and stores it where CurrentShift will look. Only
 * the user's side passes through his defence setting, so a proposed Left under None is stored as
 * Base.
 */
namespace Rosin;

/// <summary>The fielders of either team in simulated play.</summary>
public sealed class VLActorSimulCtrl_Defender(eCtrlMode eMode) : VLActorCtrl_Defender(eMode)
{
    public override void ShiftPlay(VLActorCtrlArgs? pArgs)
    {
        eSimulCtrlShift shift = Single.Hard.SetAIToShift();
        if (Match.m_bIsUserAttacker)
        {
            Match.m_eAISimulCtrlShiftMode = shift;
        }
        else
        {
            shift = GetSimulationShiftMode(shift, Match.m_eSimulCtrlDefnederMode);
            Match.m_eSimulCtrlShiftMode = shift;
        }

        SetDefenderToPosition(pArgs!, shift);
    }
}
