/*
 * Builds the step tables for the user's player as batter, runner or fielder. Each starts from the
 * shared one-player set, itself normal play with changes, and then replaces entries by key. A
 * later assignment wins, so the shared set must be added first.
 */
namespace Rosin;

// The one-player mode: normal play, changed in a few steps, while the user's one player bats, runs or fields.
public static partial class StepFamilies
{
    private static void AddOnePlayerHitterSteps(StepTable steps)
    {
        AddOnePlayerSteps(steps);
        // The batter differs from the shared set only in the loose pitch, which gets a camera of
        // its own.
        steps[eGameStep.ErrorPlay] = new VLOnePlayerPlay_ErrorPlay();
    }

    private static void AddOnePlayerRunnerSteps(StepTable steps)
    {
        AddOnePlayerSteps(steps);
        steps[eGameStep.EnterPitcher] = new VLOnePlayerRunnerPlay_EnterPitcher();
        steps[eGameStep.EnterHitter] = new VLOnePlayerRunnerPlay_EnterHitter();
        steps[eGameStep.EnterReady] = new VLOnePlayerRunnerPlay_EnterReady();
        // This step can move to CheckPlay when the pitcher breaks for a pick-off, which the entry
        // below handles.
        steps[eGameStep.InPlayReady] = new VLOnePlayerRunnerPlay_InPlayReady();
        steps[eGameStep.DecisionStrike] = new VLOnePlayerRunnerPlay_DecisionStrike();
        steps[eGameStep.DecisionBall] = new VLOnePlayerRunnerPlay_DecisionBall();
        steps[eGameStep.StealPlay] = new VLOnePlayerRunnerPlay_StealPlay();
        steps[eGameStep.CheckPlay] = new VLOnePlayerRunnerPlay_CheckPlay();
        steps[eGameStep.ErrorPlay] = new VLOnePlayerRunnerPlay_ErrorPlay();
        steps[eGameStep.InPlayEnd] = new VLOnePlayerRunnerPlay_InPlayEnd();
    }

    private static void AddOnePlayerDefenderSteps(StepTable steps)
    {
        AddOnePlayerSteps(steps);
        // Shares the runner's batter entrance and play end; both roles go on to EnterReady after
        // the entrance.
        steps[eGameStep.EnterHitter] = new VLOnePlayerRunnerPlay_EnterHitter();
        steps[eGameStep.EnterReady] = new VLOnePlayerDefenderPlay_EnterReady();
        steps[eGameStep.InPlayReady] = new VLOnePlayerDefenderPlay_InPlayReady();
        steps[eGameStep.ShiftPlay] = new VLOnePlayerDefenderPlay_ShiftPlay();
        steps[eGameStep.InPlayEnd] = new VLOnePlayerRunnerPlay_InPlayEnd();
    }

    private static void AddOnePlayerSteps(StepTable steps)
    {
        AddPlaySteps(steps);
        // Has to follow AddPlaySteps, as a removal made earlier would not affect what that call
        // adds.
        steps.Remove(eGameStep.CheckSnapShot);
        steps[eGameStep.HitsPlay] = new VLOnePlayerPlay_HitsPlay();
    }
}
