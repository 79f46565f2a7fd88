namespace Rosin;

/// <summary>
/// Makes every decision of a side that no human controls, and says what a batted ball does for any side. It has no tick of its own:
/// controllers, actions and the simulator ask it one question at a time.
/// </summary>
public partial class VLCoach
{
    private static VLGameEngineSGT Engine => Single.Engine;

    private static VLGameState Match => Single.GameState;

    private static VLHardSGT Rules => Single.Hard;

    private static HardValueTable Tuning => Single.HardValue;

    private static VLUIStrikeZone Zone => Single.StrikeZone;

    private static eGameMode Mode => Single.GameInfo.GameMode;

    private static bool IsTutorial => Rules.IsTutorialMode(Mode);

    private static VLActionHitter? Batter => Engine.GetActionToNowHitter(false);

    private static VLActionPitcher? Pitcher => Engine.GetActionToPitcher();

    private static bool IsMistakePitch => Pitcher != null && Pitcher.m_pPitchInfo.IsMistake();

    private static int AttackRuns => Match.GetTotalScoreToAttack();

    private static int DefenseRuns => Match.GetTotalScoreToDefense();

    /// <summary>The coach keeps what it knows when a match is restarted in place.</summary>
    public void Initialize()
    {
    }

    public VLTeam GetTeamToAttack() => Engine.GetTeamToAttack();

    public VLTeam GetTeamToDefense() => Engine.GetTeamToDefense();

    private static float Draw() => VLUtil.RandomRange(0f, 1f);

    private static int DrawSign() => VLUtil.RandomTrue(0.5f) ? 1 : -1;

    /// <summary>The first index at which the running sum of the weights reaches the draw, or -1.</summary>
    private static int IndexReaching(IEnumerable<float> weights, float draw)
    {
        float sum = 0;
        foreach ((int index, float weight) in weights.Index())
        {
            sum += weight;
            if (draw <= sum)
            {
                return index;
            }
        }

        return -1;
    }
}
