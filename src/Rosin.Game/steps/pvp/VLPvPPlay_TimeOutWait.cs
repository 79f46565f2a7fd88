namespace Rosin;

/// <summary>A PvP match stands still behind the wait overlay until the server says how it goes on. It never moves on by itself.</summary>
public sealed class VLPvPPlay_TimeOutWait : VLBaseGameStep
{
    public override void InitialStep()
    {
        StopSkillEfect();
        SetActivateUI(ePanel.ControllerHitter, false);
        SetActivateUI(ePanel.ControllerPitcher, false);

        // Nothing can be thrown, nor a runner sent, while the match stands still: the play under way ends with the server's word.
        // Both kinds of panel go, not only this family's: a play on the bases opens the two-player fielding panel in either family,
        // and one begun before the computer took the opponent's side keeps the panels it opened.
        Hud.CloseThrowBases();
        SetActivateUI(ePanel.ControllerRunner, false);
        SetActivateUI(ePanel.ControllerRunner_PVP, false);
    }
}
