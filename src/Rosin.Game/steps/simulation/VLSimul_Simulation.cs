namespace Rosin;

/// <summary>Chooses how the match is simulated, and moves on to the step that does it.</summary>
public sealed class VLSimul_Simulation : VLBaseGameStep
{
    public override void InitialStep()
    {
        CheckSimulMode();
        HideZoneAndControls();
        Hud.UpdateGameStateBar();
        Single.Global.SetFrameRate(true);
        InitGameSpeed();
    }

    public override void FrameMove(int iCallCnt) => MoveTo(Single.GameInfo.SimulMode switch
    {
        eSimulationMode.AllSkip => eGameStep.SimulAllSkip,
        eSimulationMode.Highlight => eGameStep.SimulHighlight,
        _ => eGameStep.SimulAllPlay,
    });

    /// <summary>The one-player mode hurries to the user's next turn; every other match is watched.</summary>
    private static void CheckSimulMode() =>
        Single.GameInfo.SimulMode = Mode == eGameMode.OnePlayerPlay ? eSimulationMode.AllSkip : eSimulationMode.AllPlay;

    private static void InitGameSpeed() => Single.Timer.RealSetGameSpeed();
}
