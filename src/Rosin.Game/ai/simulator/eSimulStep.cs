/*
 * Names the units a caller passes to VLSimulator.Simulation, which looks up the method for each
 * through GetSimulFunc; a value with no arm there is skipped as no step.
 */
namespace Rosin;

/// <summary>The units of play that the simulator can run.</summary>
public enum eSimulStep
{
    Excute_NewEnterHitter,
    Excute_InPlayReady,
    Check_ChangePitcher,
    Check_ChangeHitter,
    Check_ChangeRunner,
    Check_CheckBall,
    PlayCheck_PitchAndHits,
    Excute_ChangePitcher,
    Excute_ChangeHitter,
    Excute_ChangeRunner,
    Excute_CheckPlay,
    Excute_StealPlay,
    Excute_DeadBallPlay,
    Excute_HitsPlay,
    Excute_HomeRunPlay,
    Excute_FoulPlay,
    Excute_ErrorPlay,
    Excute_StrikeChange,
    Excute_StrikeOut,
    Excute_FourBallPlay,
    Excute_ChangeTurns,
}
