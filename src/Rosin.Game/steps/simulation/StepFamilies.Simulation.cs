namespace Rosin;

// Simulation: a match, or one side of it, played without the user.
public static partial class StepFamilies
{
    private static void AddSimulationSteps(StepTable steps)
    {
        steps[eGameStep.CheckSnapShot] = new VLStep_CheckSnapShot();
        steps[eGameStep.CheckChangeMode] = new VLStep_CheckChangeGameMode();
        steps[eGameStep.CancleIntrude] = new VLStep_CancleIntrude();
        steps[eGameStep.StartGame] = new VLSimul_StartGame();
        steps[eGameStep.StartGameClubInfo] = new VLSimul_StartGameClubInfo();
        steps[eGameStep.ChangeTurns] = new VLSimul_ChangeTurns();
        steps[eGameStep.EnterPitcher] = new VLSimul_EnterPitcher();
        steps[eGameStep.EnterHitter] = new VLSimul_EnterHitter();
        steps[eGameStep.InPlayReady] = new VLSimul_InPlayReady();
        steps[eGameStep.SelectBallType] = new VLSimul_SelectBallType();
        steps[eGameStep.SelectBallSpeed] = new VLSimul_SelectBallSpeed();
        steps[eGameStep.ShiftPlay] = new VLSimul_ShiftPlay();
        steps[eGameStep.StartPitch] = new VLSimul_StartPitch();
        steps[eGameStep.Pitching] = new VLSimul_Pitching();
        steps[eGameStep.CatcherCatch] = new VLSimul_CatcherCatch();
        steps[eGameStep.DecisionStrike] = new VLSimul_DecisionStrike();
        steps[eGameStep.DecisionBall] = new VLSimul_DecisionBall();
        steps[eGameStep.FourBallPlay] = new VLSimul_FourBallPlay();
        steps[eGameStep.StrikeOut] = new VLSimul_StrikeOut();
        steps[eGameStep.StrikeChange] = new VLSimul_StrikeChange();
        steps[eGameStep.StealPlay] = new VLSimul_StealPlay();
        steps[eGameStep.CheckPlay] = new VLSimul_CheckPlay();
        steps[eGameStep.ErrorPlay] = new VLSimul_ErrorPlay();
        steps[eGameStep.DeadBallPlay] = new VLSimul_DeadBallPlay();
        steps[eGameStep.HitsPlay] = new VLSimul_HitsPlay();
        steps[eGameStep.HomeRunNormal] = new VLSimul_HomeRunNormal();
        steps[eGameStep.HomeRunNodoubt1] = new VLSimul_HomeRunNormal();
        steps[eGameStep.HomeRunNodoubt2] = new VLSimul_HomeRunNormal();
        steps[eGameStep.HomeRunNodoubt3] = new VLSimul_HomeRunNormal();
        steps[eGameStep.HomeRunAction] = new VLSimul_HomeRunAction();
        steps[eGameStep.FoulPlay] = new VLSimul_FoulPlay();
        steps[eGameStep.GroundRuleDoublePlay] = new VLSimul_GroundRuleDouble();
        steps[eGameStep.ChangePitcher] = new VLSimul_ChangePitcher();
        steps[eGameStep.ChangeHitter] = new VLSimul_ChangeHitter();
        steps[eGameStep.ChangeRunner] = new VLSimul_ChangeRunner();
        steps[eGameStep.InPlayEnd] = new VLSimul_InPlayEnd();
        steps[eGameStep.EndInning] = new VLSimul_EndInning();
        steps[eGameStep.ChangeInning] = new VLSimul_ChangeInning();
        steps[eGameStep.EndGame] = new VLSimul_EndGame();
        steps[eGameStep.EndGameScore] = new VLSimul_EndGameScore();
        steps[eGameStep.Simulation] = new VLSimul_Simulation();
        steps[eGameStep.SimulAllPlay] = new VLSimul_SimulAllPlay();
        steps[eGameStep.SimulAllSkip] = new VLSimul_SimulAllSkip();
        steps[eGameStep.SimulHighlight] = new VLSimul_SimulHighlight();
    }
}
