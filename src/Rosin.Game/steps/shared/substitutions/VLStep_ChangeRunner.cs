/*
 * Swaps a runner in a single step, with no entrance step to follow. InitialStep shows the banner,
 * orders the change and has the fielders, catcher and umpires take up their waiting poses. The
 * skip is what ends the step, and FinalStep settles the runners and takes the banner down.
 */
namespace Rosin;

/// <summary>A pinch runner takes over on his base.</summary>
public class VLStep_ChangeRunner : VLBaseGameStep
{
    protected const string SkipId = "ChangeRunner";

    public override void InitialStep()
    {
        InitUI();
        CtrlActorsToStart();
        // Returning to InPlayReady instead of going on to the pitch lets that step look for
        // further substitutions.
        CreateSkip(SkipId, MovesTo(eGameStep.InPlayReady), true, 3.5f);
    }

    public override void FinalStep()
    {
        // Sent on the way out, so the runners are put on their bases however the step comes to
        // end.
        CtrlActorsToEnd();
        DeleteSkip(SkipId);
        Hud.SetActiveDecision(eDecisionUnit.ChangePlayer, false);
    }

    protected static void CtrlActorsToEnd() => CtrlToRunner(eCtrlToRunner.SkipToMainSafeBase);

    /// <summary>
    /// Both players come from Match, the original runner first and his replacement second.
    /// </summary>
    protected static void ShowBanner() =>
        ShowSubstitution(eActorType.Runner, Match.GetActorToChangeOriRunner(), Match.GetActorToChangeRunner());

    protected static void SetCameraToPinchRunner() => SetCameraOn(eCameraStep.ChangeRunner, Match.GetActorToChangeRunner());

    protected virtual void InitUI()
    {
        HidePitchUI();
        ShowBanner();
    }

    private static void CtrlActorsToStart()
    {
        CtrlToRunner(eCtrlToRunner.StopAutoRunning, eCtrlToRunner.ChangeRunner);
        CtrlToDefender(eCtrlToDefender.ReadyPositioning, AllButPitcher);
        CtrlToCatcher(eCtrlToCatcher.ToggleOn, eCtrlToCatcher.Sign);
        CtrlToJudge(eJudge.Chief, eCtrlToJudge.ToggleOn, eCtrlToJudge.IdleToAround);
        CtrlToJudge(eJudge.Base1, eCtrlToJudge.IdleToAround);
        CtrlToJudge(eJudge.Base2, eCtrlToJudge.IdleToAround, eCtrlToJudge.ToggleOn);
        CtrlToJudge(eJudge.Base3, eCtrlToJudge.IdleToAround);
    }
}
