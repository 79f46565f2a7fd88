/*
 * Checks how a team keeps its batting order, its line-up and its substitutions. Each test starts a
 * match with PlayBall, and some alter a club's slots in its callback, before the first batter
 * comes up. The tests then call the team's methods directly and read the result from the actors,
 * whose order and position change with their role.
 */
using static Rosin.Tests.FirstBatter;

namespace Rosin.Tests;

public sealed class TeamTests
{
    private const long Reliever = 900;

    [IsolatedFact]
    public void The_order_turns_over_and_passes_a_batter_who_is_still_on_base()
    {
        using HeadlessHost host = PlayBall();
        Assert.Equal(eOrderHitters.Hitter_1, Batting.NextHitter(eOrderHitters.Hitter_9));

        // With the first batter on base, the place after the ninth wraps round to him and moves on
        // to the second.
        Single.GameState.AddRunner(eBASE.BASE_1, Leadoff.Info.eOrderID);
        Assert.Equal(eOrderHitters.Hitter_2, Batting.NextHitter(eOrderHitters.Hitter_9));

        // Keeping the batter goes before both rules: the same place comes back, with no step
        // forward.
        Batting.SetKeepHitter(true);
        Assert.Equal(eOrderHitters.Hitter_9, Batting.NextHitter(eOrderHitters.Hitter_9));
    }

    [IsolatedFact]
    public void A_pitcher_who_bats_answers_to_his_batting_slot_until_he_takes_the_mound()
    {
        eEnterOrder slot = default;
        using HeadlessHost host = PlayBall(teams =>
        {
            TeamData team = teams.GetUserTeamData()!;
            // The pitcher takes over the designated hitter's slot, which loses its fielding
            // position. He now stands in two slots, and which one he answers to depends on whether
            // his team bats or fields.
            slot = team.GetOrderIDToDefensePosition(eDefensePosition.DESIGNATED_HITTER);
            team.dicDefPosToOrder.Remove(slot);
            team.dicEnterPlayer[slot] = team.dicEnterPlayer[team.eStartPitcher];
        });
        VLPlayerInfo pitcher = Batting.GetActorToStartPitcher()!.Info;
        Assert.Equal(slot, pitcher.eOrderID);

        // Going over to defence moves him from the batting slot to the starting pitcher's.
        Batting.ChangeAction(IsAttacker: false);

        Assert.Equal(eEnterOrder.STARTTING_PITCHER_1, pitcher.eOrderID);
    }

    [IsolatedFact]
    public void A_reliever_comes_in_once_and_leaves_the_walk_from_three_and_one_to_the_starter()
    {
        using HeadlessHost host = PlayBall(teams =>
        {
            // The player is entered in the table first, so that sequence 900 leads to a card when
            // the club's slots refer to it.
            Single.TableData.GetTable<PlayerInfoTable>()
                .AddPlayerInfoData(Reliever, new() { PlayerSeq = Reliever, CardUID = 10001, Health = 100 });
            CoachTests.OnlyReliever(teams.GetOpponentTeamData()!, Reliever);
        });
        VLActor starter = Pitcher;
        // The count must stand at 3-1 before the change, since that count decides who answers for
        // a walk.
        VLActor reliever = Fielding.GetBullpen().First();
        (Single.GameState.m_iBallCount, Single.GameState.m_iStrikeCount) = (3, 1);

        Assert.True(Fielding.ChangePitcher(reliever));
        // Score hands the recorder the reliever as the pitcher, yet the walk is charged to the
        // starter who left the count behind.
        Score(1, new() { IsFourBall = true });

        Assert.Same(reliever, Pitcher);
        Assert.Equal((1, 0), (starter.Info.ServerPitcherRecord.iBases_on_balls, reliever.Info.ServerPitcherRecord.iBases_on_balls));
        // Neither a man already taken out nor the one now pitching can be brought in.
        Assert.False(Fielding.ChangePitcher(starter));
        Assert.False(Fielding.ChangePitcher(reliever));
    }

    [IsolatedTheory]
    [InlineData(eDefensePosition.NONE, "DefPos : CATCHER")]
    [InlineData(eDefensePosition.BASE1, "Duplication")]
    public void A_line_up_without_a_catcher_cannot_take_the_field(eDefensePosition catcherPlays, string reason)
    {
        using HeadlessHost host = PlayBall();
        TeamData lineUp = Fielding.Info;
        // NONE leaves no catcher at all, while BASE1 also puts two men on first base. The second
        // case is reported as a duplicate.
        lineUp.dicDefPosToOrder[lineUp.GetOrderIDToDefensePosition(eDefensePosition.CATCHER)] = catcherPlays;

        // The refusal is a false result with its reason as the latest logged problem, not an
        // exception.
        Assert.False(new VLTeam().CreateTeam(lineUp));
        Assert.Contains(reason, host.Problems[^1].Message, StringComparison.Ordinal);
    }

    [IsolatedFact]
    public void A_pinch_hitter_from_the_bench_takes_the_batters_place_and_position_once()
    {
        using HeadlessHost host = PlayBall();
        // Copied to an array because a change takes the substitute out of ChangeToHitter.
        VLActor[] bench = [.. Batting.GetBench()];
        Assert.Equal(4, bench.Length);
        Assert.All(bench, substitute => Assert.Equal(eDefensePosition.NONE, substitute.Info.eDefensePos));
        Assert.Equal(bench, Batting.ChangeToHitter.Values);
        // ChangeHitter is given only the substitute, so the man he replaces has to be made the
        // current batter first.
        Batting.CreateHitter(eOrderHitters.Hitter_1);
        VLActor starter = Leadoff;
        // Noted before the change, which sets the starter's own position to NONE.
        eDefensePosition position = starter.Info.eDefensePos;

        Assert.True(Batting.ChangeHitter(bench[0]));

        Assert.Same(bench[0], Leadoff);
        Assert.Equal((eOrderHitters.Hitter_1, position), (bench[0].Info.eHitterOrderID, bench[0].Info.eDefensePos));
        Assert.Equal(eDefensePosition.NONE, starter.Info.eDefensePos);
        Assert.Equal(3, Batting.ChangeToHitter.Count);
        Assert.False(Batting.ChangeHitter(bench[0]));
    }
}
