/*
 * Fills a step table for a live match, pairing each eGameStep key with the object that runs that
 * step. The entries fix no order of play: a step names its successor by key, as
 * VLPlay_DecisionStrike does when it moves to CheckChangeMode or InPlayReady, so a key that a step
 * can move to needs an entry here. Each key is assigned once.
 */
namespace Rosin;

// Normal play: a live match, pitch by pitch, with the user on one side.
public static partial class StepFamilies
{
    private static void AddPlaySteps(StepTable steps)
    {
        // One object is made per key and can be entered many times in a match, so a step with
        // fields has to reset them in InitialStep. VLPlay_CheckPlay clears its start bags there,
        // and VLPlay_InPlayReady sets its wait flag anew.
        steps[eGameStep.CheckSnapShot] = new VLStep_CheckSnapShot();
        steps[eGameStep.StartGame] = new VLPlay_StartGame();
        steps[eGameStep.StartGameClubInfo] = new VLPlay_StartGameClubInfo();
        steps[eGameStep.CheckChangeMode] = new VLStep_CheckChangeGameMode();
        steps[eGameStep.ChangeTurns] = new VLPlay_ChangeTurns();
        steps[eGameStep.EnterPitcher] = new VLPlay_EnterPitcher();
        steps[eGameStep.EnterHitter] = new VLPlay_EnterHitter();
        steps[eGameStep.EnterReady] = new VLPlay_EnterReady();
        steps[eGameStep.InPlayReady] = new VLPlay_InPlayReady();
        steps[eGameStep.SelectBallType] = new VLPlay_SelectBallType();
        steps[eGameStep.SelectBallSpeed] = new VLPlay_SelectBallSpeed();
        steps[eGameStep.ShiftPlay] = new VLplay_ShiftPlay();
        steps[eGameStep.StartPitch] = new VLPlay_StartPitch();
        steps[eGameStep.Pitching] = new VLPlay_Pitching();
        steps[eGameStep.CatcherCatch] = new VLPlay_CatcherCatch();
        steps[eGameStep.DecisionStrike] = new VLPlay_DecisionStrike();
        steps[eGameStep.DecisionBall] = new VLPlay_DecisionBall();
        steps[eGameStep.FourBallPlay] = new VLPlay_FourBallPlay();
        steps[eGameStep.IntentionFourBall] = new VLPlay_IntentionFourBall();
        steps[eGameStep.ThrowPitchBall] = new VLPlay_ThrowPitchBall();
        steps[eGameStep.StrikeOut] = new VLPlay_StrikeOut();
        steps[eGameStep.StrikeChange] = new VLPlay_StrikeChange();
        steps[eGameStep.StealPlay] = new VLPlay_StealPlay();
        // This class and VLPlay_FoulPlay also branch on one-player step types, so a change to
        // either can reach beyond normal play.
        steps[eGameStep.CheckPlay] = new VLPlay_CheckPlay();
        steps[eGameStep.ErrorPlay] = new VLPlay_ErrorPlay();
        steps[eGameStep.DeadBallPlay] = new VLPlay_DeadBallPlay();
        steps[eGameStep.HitsPlay] = new VLPlay_HitsPlay();
        steps[eGameStep.HomeRunNormal] = new VLPlay_HomeRunNormal();
        steps[eGameStep.HomeRunNodoubt1] = new VLPlay_HomeRunNodoubt1();
        steps[eGameStep.HomeRunNodoubt2] = new VLPlay_HomeRunNodoubt2();
        steps[eGameStep.HomeRunNodoubt3] = new VLPlay_HomeRunNodoubt3();
        steps[eGameStep.HomeRunAction] = new VLPlay_HomeRunAction();
        steps[eGameStep.FoulPlay] = new VLPlay_FoulPlay();
        steps[eGameStep.GroundRuleDoublePlay] = new VLPlay_GroundRuleDouble();
        steps[eGameStep.ChangePitcher] = new VLPlay_ChangePitcher();
        steps[eGameStep.ChangeHitter] = new VLPlay_ChangeHitter();
        steps[eGameStep.ChangeRunner] = new VLPlay_ChangeRunner();
        steps[eGameStep.InPlayEnd] = new VLPlay_InPlayEnd();
        // In PvP this step reaches ChangeInning only from the server's answer; otherwise the base
        // class moves on.
        steps[eGameStep.EndInning] = new VLPlay_EndInning();
        steps[eGameStep.ChangeInning] = new VLPlay_ChangeInning();
        steps[eGameStep.EndGame] = new VLPlay_EndGame();
        steps[eGameStep.EndGameScore] = new VLPlay_EndGameScore();
        steps[eGameStep.CancleIntrude] = new VLStep_CancleIntrude();
    }
}
