/*
 * Fills the step table for the tutorial, pairing each eGameStep key with the object that plays it.
 * Steps name their successor by key, not by class, as VLTutorial_StartGame does when it moves to
 * EnterPitcher, so the pairs here decide which behaviour follows. A normal strike or ball loops
 * back to InPlayReady, and the end of a play goes on to EnterHitter. The way out is HomeRunAction,
 * which moves to EndGame once its last page is closed.
 */
namespace Rosin;

// The tutorial: a scripted ninth inning that ends with the first home run.
public static partial class StepFamilies
{
    /// <summary>
    /// Each call makes one object per key, and the table holds it from then on. A step that keeps
    /// state in fields must therefore reset it in InitialStep, as VLTutorial_HomeRunAction does
    /// with isAwaitingLastPage.
    /// </summary>
    private static void AddTutorialSteps(StepTable steps)
    {
        steps[eGameStep.StartGame] = new VLTutorial_StartGame();
        steps[eGameStep.ChangeTurns] = new VLTutorial_ChangeTurns();
        steps[eGameStep.EnterPitcher] = new VLTutorial_EnterPitcher();
        steps[eGameStep.EnterHitter] = new VLTutorial_EnterHitter();
        steps[eGameStep.EnterReady] = new VLTutorial_EnterReady();
        steps[eGameStep.InPlayReady] = new VLTutorial_InPlayReady();
        steps[eGameStep.SelectBallType] = new VLTutorial_SelectBallType();
        steps[eGameStep.SelectBallSpeed] = new VLTutorial_SelectBallSpeed();
        // This entry passes straight through: its InitialStep moves to StartPitch, and its
        // FrameMove is empty so that the base class's frame work does not run.
        steps[eGameStep.ShiftPlay] = new VLTutorial_ShiftPlay();
        steps[eGameStep.StartPitch] = new VLTutorial_StartPitch();
        steps[eGameStep.Pitching] = new VLTutorial_Pitching();
        steps[eGameStep.CatcherCatch] = new VLTutorial_CatcherCatch();
        steps[eGameStep.DecisionStrike] = new VLTutorial_DecisionStrike();
        steps[eGameStep.DecisionBall] = new VLTutorial_DecisionBall();
        steps[eGameStep.FourBallPlay] = new VLTutorial_FourBallPlay();
        steps[eGameStep.ThrowPitchBall] = new VLTutorial_ThrowPitchBall();
        steps[eGameStep.StrikeOut] = new VLTutorial_StrikeOut();
        steps[eGameStep.StrikeChange] = new VLTutorial_StrikeChange();
        steps[eGameStep.StealPlay] = new VLTutorial_StealPlay();
        steps[eGameStep.CheckPlay] = new VLTutorial_CheckPlay();
        steps[eGameStep.ErrorPlay] = new VLTutorial_ErrorPlay();
        steps[eGameStep.DeadBallPlay] = new VLTutorial_DeadBallPlay();
        steps[eGameStep.HitsPlay] = new VLTutorial_HitsPlay();
        steps[eGameStep.HomeRunNormal] = new VLTutorial_HomeRunNormal();
        steps[eGameStep.HomeRunNodoubt1] = new VLTutorial_HomeRunNodoubt1();
        steps[eGameStep.HomeRunNodoubt2] = new VLTutorial_HomeRunNodoubt2();
        steps[eGameStep.HomeRunNodoubt3] = new VLTutorial_HomeRunNodoubt3();
        steps[eGameStep.HomeRunAction] = new VLTutorial_HomeRunAction();
        steps[eGameStep.FoulPlay] = new VLTutorial_FoulPlay();
        steps[eGameStep.GroundRuleDoublePlay] = new VLTutorial_GroundRuleDouble();
        steps[eGameStep.ChangePitcher] = new VLTutorial_ChangePitcher();
        steps[eGameStep.ChangeHitter] = new VLTutorial_ChangeHitter();
        steps[eGameStep.ChangeRunner] = new VLTutorial_ChangeRunner();
        steps[eGameStep.InPlayEnd] = new VLTutorial_InPlayEnd();
        steps[eGameStep.EndInning] = new VLTutorial_EndInning();
        steps[eGameStep.ChangeInning] = new VLTutorial_ChangeInning();
        steps[eGameStep.EndGame] = new VLTutorial_EndGame();
        // The score step takes a VLPlay class, since the tutorial has no variant of its own for
        // it.
        steps[eGameStep.EndGameScore] = new VLPlay_EndGameScore();
    }
}
