/*
 * Binds each game step of the hitter and pitcher challenges to the object that runs it. Steps name
 * their successor by eGameStep value, so this table decides which class a MoveTo reaches. Play
 * opens with StartGame, StartSituation, StartGameEnterPitcher and StartGameEnterHitter, then turns
 * around InPlayReady until an at-bat ends and InPlayEnd brings the next batter.
 */
namespace Rosin;

// The hitter and pitcher challenges: normal play from a set situation, never changing family.
public static partial class StepFamilies
{
    /// <summary>
    /// Every key is set once, so the order of the lines does not matter. A new step that some
    /// MoveTo names needs its entry here as well as its class.
    /// </summary>
    private static void AddChallengeSteps(StepTable steps)
    {
        steps[eGameStep.StartGame] = new VLChallenge_StartGame();
        steps[eGameStep.StartSituation] = new VLChallenge_Situation();
        steps[eGameStep.ChangeTurns] = new VLChallenge_ChangeTurns();
        // The first entrances have their own keys because they follow the situation step; later
        // ones use EnterPitcher and EnterHitter, where the batter is cut to without a camera
        // delay.
        steps[eGameStep.StartGameEnterPitcher] = new VLChallenge_StartGameEnterPitcher();
        steps[eGameStep.StartGameEnterHitter] = new VLChallenge_StartGameEnterHitter();
        steps[eGameStep.EnterPitcher] = new VLChallenge_EnterPitcher();
        steps[eGameStep.EnterHitter] = new VLChallenge_EnterHitter();
        steps[eGameStep.EnterReady] = new VLChallenge_EnterReady();
        steps[eGameStep.InPlayReady] = new VLChallenge_InPlayReady();
        steps[eGameStep.SelectBallType] = new VLChallenge_SelectBallType();
        steps[eGameStep.SelectBallSpeed] = new VLChallenge_SelectBallSpeed();
        steps[eGameStep.ShiftPlay] = new VLChallenge_ShiftPlay();
        steps[eGameStep.StartPitch] = new VLChallenge_StartPitch();
        steps[eGameStep.Pitching] = new VLChallenge_Pitching();
        steps[eGameStep.CatcherCatch] = new VLChallenge_CatcherCatch();
        // A strike or a ball that leaves the batter at the plate returns straight to InPlayReady
        // for the next pitch.
        steps[eGameStep.DecisionStrike] = new VLChallenge_DecisionStrike();
        steps[eGameStep.DecisionBall] = new VLChallenge_DecisionBall();
        steps[eGameStep.FourBallPlay] = new VLChallenge_FourBallPlay();
        steps[eGameStep.IntentionFourBall] = new VLChallenge_IntentionFourBall();
        steps[eGameStep.ThrowPitchBall] = new VLChallenge_ThrowPitchBall();
        steps[eGameStep.StrikeOut] = new VLChallenge_StrikeOut();
        steps[eGameStep.StrikeChange] = new VLChallenge_StrikeChange();
        steps[eGameStep.StealPlay] = new VLChallenge_StealPlay();
        steps[eGameStep.CheckPlay] = new VLChallenge_CheckPlay();
        steps[eGameStep.ErrorPlay] = new VLChallenge_ErrorPlay();
        steps[eGameStep.DeadBallPlay] = new VLChallenge_DeadBallPlay();
        steps[eGameStep.HitsPlay] = new VLChallenge_HitsPlay();
        steps[eGameStep.HomeRunNormal] = new VLChallenge_HomeRunNormal();
        // The three no-doubt stages are separate classes here: a freeze at contact, the replayed
        // swing, then cameras that follow the ball.
        steps[eGameStep.HomeRunNodoubt1] = new VLChallenge_HomeRunNodoubt1();
        steps[eGameStep.HomeRunNodoubt2] = new VLChallenge_HomeRunNodoubt2();
        steps[eGameStep.HomeRunNodoubt3] = new VLChallenge_HomeRunNodoubt3();
        steps[eGameStep.HomeRunAction] = new VLChallenge_HomeRunAction();
        steps[eGameStep.FoulPlay] = new VLChallenge_FoulPlay();
        steps[eGameStep.GroundRuleDoublePlay] = new VLChallenge_GroundRuleDouble();
        steps[eGameStep.ChangePitcher] = new VLChallenge_ChangePitcher();
        steps[eGameStep.ChangeHitter] = new VLChallenge_ChangeHitter();
        steps[eGameStep.ChangeRunner] = new VLChallenge_ChangeRunner();
        steps[eGameStep.InPlayEnd] = new VLChallenge_InPlayEnd();
        steps[eGameStep.EndInning] = new VLChallenge_EndInning();
        steps[eGameStep.ChangeInning] = new VLChallenge_ChangeInning();
        // No score step is registered after this one. Closing the end-of-game screen calls
        // VLStep_EndGameScore.LeaveMatch directly, and PossibleNextStep is turned off.
        steps[eGameStep.EndGame] = new VLChallenge_EndGame();
    }
}
