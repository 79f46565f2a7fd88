namespace Rosin;

/// <summary>Chooses how the match is simulated, and moves on to the step that does it.</summary>
public sealed class VLSimul_Simulation : VLBaseGameStep
{
    public override void InitialStep()
    {
        Single.GameInfo.SimulMode = Mode == eGameMode.OnePlayerPlay ? eSimulationMode.AllSkip : eSimulationMode.AllPlay;
        HideZoneAndControls();
        Hud.UpdateGameStateBar();
        Single.Global.SetFrameRate(true);
        Single.Timer.RealSetGameSpeed();
    }

    public override void FrameMove(int iCallCnt) => MoveTo(Single.GameInfo.SimulMode switch
    {
        eSimulationMode.AllSkip => eGameStep.SimulAllSkip,
        eSimulationMode.Highlight => eGameStep.SimulHighlight,
        _ => eGameStep.SimulAllPlay,
    });
}
