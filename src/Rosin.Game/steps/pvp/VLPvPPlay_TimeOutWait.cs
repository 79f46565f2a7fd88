namespace Rosin;

/// <summary>A PvP match stands still behind the wait overlay until the server says how it goes on. It never moves on by itself.</summary>
public sealed class VLPvPPlay_TimeOutWait : VLBaseGameStep
{
    public override void InitialStep()
    {
        StopSkillEfect();
        SetActivateUI(ePanel.ControllerHitter, false);
        SetActivateUI(ePanel.ControllerPitcher, false);
        SetActivateUI(RunnerControls, false);
    }
}
