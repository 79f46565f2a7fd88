/*
 * Binds the steps of the hit challenge and batting practice, which share one table and differ only
 * by checks of Mode inside the steps. After the entrances, play loops from InPlayReady through the
 * pitch to a call, foul, hit or home run, then InPlayEnd adds the score and returns to
 * InPlayReady.
 */
namespace Rosin;

// The hit challenge and batting practice: one batter, pitch after pitch, without counts, outs or fielders.
public static partial class StepFamilies
{
    private static void AddHitChallengeSteps(StepTable steps)
    {
        steps[eGameStep.StartGame] = new VLChallengeHit_StartGame();
        steps[eGameStep.EnterPitcher] = new VLChallengeHit_EnterPitcher();
        steps[eGameStep.EnterHitter] = new VLChallengeHit_EnterHitter();
        steps[eGameStep.EnterReady] = new VLChallengeHit_EnterReady();
        steps[eGameStep.InPlayReady] = new VLChallengeHit_InPlayReady();
        steps[eGameStep.SelectBallType] = new VLChallengeHit_SelectBallType();
        steps[eGameStep.SelectBallSpeed] = new VLChallengeHit_SelectBallSpeed();
        steps[eGameStep.ShiftPlay] = new VLChallengeHit_ShiftPlay();
        steps[eGameStep.StartPitch] = new VLChallengeHit_StartPitch();
        steps[eGameStep.Pitching] = new VLChallengeHit_Pitching();
        steps[eGameStep.CatcherCatch] = new VLChallengeHit_CatcherCatch();
        // Both calls lead to InPlayEnd whatever the count, so the table needs no walk or strikeout
        // steps.
        steps[eGameStep.DecisionStrike] = new VLChallengeHit_DecisionStrike();
        steps[eGameStep.DecisionBall] = new VLChallengeHit_DecisionBall();
        steps[eGameStep.HitsPlay] = new VLChallengeHit_HitsPlay();
        steps[eGameStep.HomeRunNormal] = new VLChallengeHit_HomeRunNormal();
        // The staged home run is not used: all three stages get the normal one, each key with its
        // own instance.
        steps[eGameStep.HomeRunNodoubt1] = new VLChallengeHit_HomeRunNormal();
        steps[eGameStep.HomeRunNodoubt2] = new VLChallengeHit_HomeRunNormal();
        steps[eGameStep.HomeRunNodoubt3] = new VLChallengeHit_HomeRunNormal();
        steps[eGameStep.FoulPlay] = new VLChallengeHit_FoulPlay();
        steps[eGameStep.InPlayEnd] = new VLChallengeHit_InPlayEnd();
        steps[eGameStep.EndGame] = new VLChallengeHit_EndGame();
    }
}
