/*
 * Stops the match's music and effects and takes the user out, to the lobby or through the PvP
 * manager. Outside PvP, FrameMove does this by itself; in PvP the step waits for a call to
 * LeaveMatch or OnEventToEndStep.
 */
namespace Rosin;

/// <summary>The last step of a match. Outside PvP it leaves for the lobby at once.</summary>
public class VLStep_EndGameScore : VLBaseGameStep
{
    public static void LeaveMatch()
    {
        bool pvp = Single.Hard.IsPvPMode();
        if (pvp)
        {
            VLPvPMgr.Instance.ReSetActions();
        }

        Single.Sound.StopMainBGM();
        Single.Hard.StopEffects();
        if (pvp)
        {
            VLPvPMgr.Instance.GoOutGame();
        }
        else
        {
            Single.Scene.GoTo(eSceneType.Lobby);
        }
    }

    public override void InitialStep() => HidePitchUIAndCalls();

    public override void FrameMove(int iCallCnt)
    {
        // Testing for a count of 1 keeps later frames from asking for the scene change again.
        if (iCallCnt == 1 && !Single.Hard.IsPvPMode())
        {
            OnEventToEndStep(this, EventArgs.Empty);
        }
    }

    public override void FinalStep() => Hud.PossibleNextStep = false;

    public void OnEventToEndStep(object? sender, EventArgs args) => LeaveMatch();
}
