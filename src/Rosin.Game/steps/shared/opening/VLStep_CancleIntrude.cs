namespace Rosin;

/// <summary>Ends the user's take-over and gives the match back to the simulation.</summary>
public sealed class VLStep_CancleIntrude : VLBaseGameStep
{
    public override void FrameMove(int iCallCnt)
    {
        Match.m_eIntrude = eIntrude.none;
        Steps.CreateGameStep(eGameStepType.Simulation);
        Single.ActorCtrl.CreateSimulMode();
        SetActivateUI(ePanel.ShiftPlay, false);
        MoveTo(eGameStep.Simulation);
    }
}
