namespace Rosin;

/// <summary>Hands the big moments of the user's team to normal play, and shows other eventful pitches from the high view.</summary>
public sealed class VLSimul_SimulHighlight : WatchedSimulationStep
{
    protected override eGameStep PrepareReplay(eGameStep result)
    {
        if (CheckToHighlight(result))
        {
            Steps.CreateGameStep(eGameStepType.Play);
        }

        return eGameStep.InPlayReady;
    }

    private static bool CheckToHighlight(eGameStep eEventStep) => UserBats ? IsBigHit(eEventStep) : IsClosingOut(eEventStep);

    /// <summary>A home run, or a ball that may score a runner while the match is still in reach.</summary>
    private static bool IsBigHit(eGameStep result) => result is >= eGameStep.HomeRunNormal and <= eGameStep.HomeRunNodoubt3
        || (result == eGameStep.HitsPlay
            && Math.Abs(Match.GetDiffScore()) <= 6
            && (Match.IsSafeRunner(eBASE.BASE_2) || Match.IsSafeRunner(eBASE.BASE_3))
            && (Match.Is2Out() || !Match.IsFlyCatchMan() || !Ball.IsInGroundToFirstBound()));

    /// <summary>An out that protects a narrow lead from the ninth inning on.</summary>
    private static bool IsClosingOut(eGameStep result) => Match.m_iInningCount >= 9
        && Math.Abs(Match.GetDiffScore()) <= 3
        && Match.IsWinToMyTeam()
        && (result is eGameStep.StrikeOut or eGameStep.StrikeChange || Match.IsFlyCatchMan());
}
