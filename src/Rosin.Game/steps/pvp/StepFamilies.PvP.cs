namespace Rosin;

// A match against another player. Both families start from the normal-play table: the PvP family keeps the two clients'
// steps in line, and the single-PvP family plays on alone while the opponent is away.
public static partial class StepFamilies
{
    static partial void AddPvPSteps(StepTable steps)
    {
        AddPlaySteps(steps);
        steps.Remove(eGameStep.CheckSnapShot);
        steps[eGameStep.StartGame] = new VLPvPPlay_StartGame();
        steps[eGameStep.InPlayReady] = new VLPvPPlay_InPlayReady();
        steps[eGameStep.SelectBallType] = new VLPvPPlay_SelectBallType();
        steps[eGameStep.StartPitch] = new VLPlay_StartPitch_PvP();
        steps[eGameStep.CatcherCatch] = new VLPvPPlay_CatcherCatch();
        steps[eGameStep.StealPlay] = new VLPvPPlay_StealPlay();
        steps[eGameStep.HitsPlay] = new VLPvPPlay_HitsPlay();
        AddStepsOfBothPvPFamilies(steps);
    }

    static partial void AddSinglePvPSteps(StepTable steps)
    {
        AddPlaySteps(steps);
        steps.Remove(eGameStep.EnterReady);
        steps[eGameStep.SelectBallType] = new VLSinglePvPPlay_SelectBallType();
        steps[eGameStep.CatcherCatch] = new VLSinglePvPPlay_CatcherCatch();
        steps[eGameStep.HitsPlay] = new VLSinglePvPPlay_HitsPlay();
        AddStepsOfBothPvPFamilies(steps);
    }

    private static void AddStepsOfBothPvPFamilies(StepTable steps)
    {
        steps[eGameStep.PvPCheckChangeMode] = new VLPvPPlay_CheckChangeGameMode();
        steps[eGameStep.EnterPitcher] = new VLPvPPlay_EnterPitcher();
        steps[eGameStep.EnterHitter] = new VLPvPPlay_EnterHitter();
        steps[eGameStep.Pitching] = new VLPvPPlay_Pitching();
        steps[eGameStep.TimeOutWait] = new VLPvPPlay_TimeOutWait();
    }
}
