/*
 * Plays out a throw to a base until the play is dead. InitialStep sets the defence and the umpires
 * and gives the pitcher a callback, which brings in the camera, the runners and the controls
 * through StartCheckPitch. FrameMove leaves the timing to CountDownToEndOfPlay, which is given one
 * test for the end of the play and one for a runner still going. FinalStep stops the actors and
 * books an out if there was one.
 */
namespace Rosin;

/// <summary>A pick-off attempt.</summary>
public class VLStep_CheckPlay : VLBaseGameStep
{
    protected const string SkipId = "CheckPlay";

    public override void InitialStep()
    {
        CtrlToDefender(eCtrlToDefender.StartCheckDefense);
        CtrlToPitcher(eCtrlToPitcher.CheckToBase, new VLActorCtrlArgs((_, _) => StartCheckPitch()));
        CtrlToHitter(eCtrlToHitter.BuntCancle);
        CtrlToJudge(eJudge.Base2, eCtrlToJudge.ToggleOn);
        CtrlToBaseJudges(eCtrlToJudge.IdleToStand);
        CtrlToBaseJudges(eCtrlToJudge.MoveAIOn);
    }

    public override void FrameMove(int iCallCnt) => CountDownToEndOfPlay(SkipId, Match.CheckToEndCheckPlay, CheckCancelCheckPlay, 3);

    public override void FinalStep()
    {
        CtrlToPitcher(eCtrlToPitcher.StopCheckBase);
        CtrlToDefender(eCtrlToDefender.StopDefense);
        CtrlToRunner(eCtrlToRunner.CancelStealBase, eCtrlToRunner.StopAutoRunning, eCtrlToRunner.SkipToSafeBase);
        // A risen out count is the only sign of a successful pick-off here: from 1 to 2 it is
        // booked, while 1 and 1 books nothing.
        if (Match.m_iBeforeOutCount < Match.m_iOutCount)
        {
            BookPickOff();
        }

        DeleteSkip(SkipId);
    }

    protected static bool CheckCancelCheckPlay() => IsRunnerStillGoing();

    /// <summary>The pitcher has turned to throw.</summary>
    protected virtual void StartCheckPitch()
    {
        SetCamera();
        CtrlActorsToStartCheckPitch();
        InitUI();
        EnablePlayerHuds();
    }

    protected virtual void InitUI()
    {
        HidePitchUI();
        if (UserBats)
        {
            SetActivateUI(ePanel.ControllerRunner, true);
        }
    }

    /// <summary>
    /// Kept apart from the camera and the UI because the simulation's StartCheckPitch calls this
    /// alone. Anything visual added here would show up there too.
    /// </summary>
    protected virtual void CtrlActorsToStartCheckPitch()
    {
        CtrlToRunner(eCtrlToRunner.EndCheckSteal, eCtrlToRunner.CheckPlay);
        CtrlToCatcher(eCtrlToCatcher.ToggleOn, eCtrlToCatcher.DefenseIdle);
        CtrlToHitter(eCtrlToHitter.SideHitArea);
        CtrlToJudge(eJudge.Chief, eCtrlToJudge.ToggleOn, eCtrlToJudge.IdleToStand);
    }

    protected virtual void SetCamera() => SetCamera(eCameraStep.CheckPlay);

    private static void BookPickOff()
    {
        Match.WriteSuperLeguePoint(eWriteRecordToBatter.Out, null);
        VLActionPitcher? pitcher = Single.Engine.GetActionToPitcher();
        // Without a pitcher action the out is still recorded, and only the mental check is left
        // out.
        if (pitcher != null)
        {
            pitcher.Info.PitcherMentalCheck(eWriteRecordToPitcher.CheckOut, 1);
        }
    }
}
