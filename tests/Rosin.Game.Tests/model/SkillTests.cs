/*
 * Checks skills that depend on the state of the match: a contact bonus tied to the strike count,
 * and conditions tied to the score. Each test changes the count or score directly and reads the
 * player again, with no pitch thrown.
 */
using static Rosin.Tests.FirstBatter;

namespace Rosin.Tests;

public sealed class SkillTests
{
    private const int BattlerSkill = 106;

    [IsolatedFact]
    public void A_two_strike_bonus_comes_and_goes_with_the_count()
    {
        using HeadlessHost host = PlayBall();
        Leadoff.Info.m_pCardData.Skill1 = BattlerSkill;
        // Read with the skill already set, so the differences below come from the strike count
        // alone.
        float usual = Leadoff.Info.ViewContact;

        Assert.Equal([0, 4, 0], ((int[])[1, 2, 0]).Select(BonusWith));

        float BonusWith(int strikes)
        {
            Single.GameState.m_iStrikeCount = strikes;
            return Leadoff.Info.ViewContact - usual;
        }
    }

    [IsolatedFact]
    public void Score_conditions_follow_the_lead_of_an_offline_player_s_own_team()
    {
        using HeadlessHost host = PlayBall();
        // The order matters: the first two are for a side ahead, the last two for a side behind.
        eSkillCondition[] conditions =
            [eSkillCondition.WinScore, eSkillCondition.WinScore3over, eSkillCondition.LoseScore, eSkillCondition.LoseScore3over];

        Batting.Info.AddScore(1, Leadoff.Info.eOrderID, 2);
        Assert.Equal([eSkillCondition.WinScore], Holding(Leadoff));

        // The runs add up, 2 and 1, so a lead of exactly 3 already meets the 3over conditions.
        Batting.Info.AddScore(1, Leadoff.Info.eOrderID, 1);
        Assert.Equal(conditions[..2], Holding(Leadoff));
        Assert.Equal(conditions[2..], Holding(Pitcher));

        IEnumerable<eSkillCondition> Holding(VLActor player) => conditions.Where(condition => player.Info.IsOnCondition(condition, 0));
    }
}
