/*
 * Plays out a steal after the pitch has been caught. InitialStep announces a strikeout if there
 * was one, then sends the defence, the runners and the umpires into the play. FrameMove hands
 * CountDownToEndOfPlay the test for a finished steal and the one for a runner still going.
 * FinalStep resets the pitcher's state, closes the controls and brings the runners to a safe base.
 */
namespace Rosin;

/// <summary>The catcher has the pitch and a runner is going.</summary>
public class VLStep_StealPlay : VLBaseGameStep
{
    protected const string SkipId = "StealPlay";

    public override void InitialStep()
    {
        // The pitch being stolen on can also be strike three, so the batter's out is announced
        // here while the runner is still going.
        if (Single.Judge.m_bIsStrikeOut)
        {
            ShowCall(eDecisionUnit.Out);
        }

        CtrlActorsToStart();
        PlayCommentary(Single.Hard.GetSoundCMToSteal());
    }

    public override void FrameMove(int iCallCnt) => CountDownToEndOfPlay(SkipId, Match.CheckToEndStealPlay, CheckCancelStealPlay, 3);

    public override void FinalStep()
    {
        // Clears what the pitcher's action holds about base checks and his previous action, so
        // that it does not carry over into the next pitch.
        VLActionPitcher? pitcher = Single.Engine.GetActionToPitcher();
        if (pitcher != null)
        {
            pitcher.InitCheckBase();
            pitcher.InitBeforeActionInfo();
        }

        CloseRunnerAndFielderControls();
        CtrlToDefender(eCtrlToDefender.StopDefense);
        CtrlToRunner(eCtrlToRunner.CancelStealBase, eCtrlToRunner.StopAutoRunning, eCtrlToRunner.SkipToSafeBase);
        DeleteSkip(SkipId);
    }

    protected static bool CheckCancelStealPlay() => IsRunnerStillGoing();

    /// <summary>The families that show the steal call this themselves.</summary>
    protected virtual void InitUI()
    {
        HidePitchUI();
        Hud.SetVisibleSuperPoint(false);
        OpenControlsForPlayOnBases();
    }

    private static void CtrlActorsToStart()
    {
        CtrlToDefender(eCtrlToDefender.StartStealDefense);
        CtrlToRunner(eCtrlToRunner.CombackBaseToNormal);
        // On ball four the batter is registered as a runner before the pushing orders go out,
        // because he too now has a base to take. On any other pitch he only steps aside, and the
        // runners already on base run by themselves.
        if (Single.Judge.m_bIsFourBall)
        {
            CtrlToRunner(
                eCtrlToRunner.RegeditRunnerToHitter, eCtrlToRunner.PushingToAcceptSteal, eCtrlToRunner.StartAutoRunning,
                eCtrlToRunner.PushingToHitter);
        }
        else
        {
            CtrlToHitter(eCtrlToHitter.SideHitArea);
            CtrlToRunner(eCtrlToRunner.StartAutoRunning);
        }

        LetUmpiresFollowPlay();
    }
}
