namespace Rosin;

/// <summary>Shows every eventful pitch from the high view. The user may take the match over at any time.</summary>
public sealed class VLSimul_SimulAllPlay : WatchedSimulationStep
{
    public override void FrameMove(int iCallCnt)
    {
        if (Match.m_eIntrude == eIntrude.BtnIntrude)
        {
            MoveTo(eGameStep.CheckChangeMode);
        }
    }

    protected override eGameStep PrepareReplay(eGameStep result) => result == eGameStep.CheckChangeMode ? result : eGameStep.InPlayReady;

    protected override void InitUI()
    {
        base.InitUI();
        Hud.SetEnableGameStateBarButton(true);
    }

    protected override void Simulation()
    {
        if (Steps.IsCurrentStep(eGameStep.SimulAllPlay))
        {
            base.Simulation();
        }
    }
}
