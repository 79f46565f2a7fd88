/*
 * Turns the running match's records into a box score, checks it and prints it. The public Read
 * collects one TeamLine for each side from the game's global state, and the private Read, Batting
 * and Pitching fill it. Disagreements and Print then work on those lines alone, so they need no
 * running match. A check pairs one side's batting with the other side's pitching.
 */
namespace Rosin.Dev;

/// <summary>Reads the box score from the running match, checks that it adds up, and prints it.</summary>
public static class BoxScore
{
    /// <summary>
    /// The visitors come first, and the scorekeeper's side numbers follow the same order: 0 away, 1
    /// home.
    /// </summary>
    public static TeamLine[] Read(Scorekeeper scorekeeper) =>
    [
        Read(Single.Engine.GetTeamToAway(), ServerInfo.Instance.AwayTeamName, scorekeeper.InningsBatted(side: 0)),
        Read(Single.Engine.GetTeamToHome(), ServerInfo.Instance.HomeTeamName, scorekeeper.InningsBatted(side: 1)),
    ];

    /// <summary>Where one side's batting disagrees with its line score or with the other side's pitching.</summary>
    public static IEnumerable<string> Disagreements(TeamLine batting, TeamLine fielding, int leftOnBase)
    {
        (BatterLine[] batters, PitcherLine[] pitchers) = (batting.Batters, fielding.Pitchers);
        (string What, int One, int Other)[] sums =
        [
            ("runs and the line score", batting.Runs, batting.Innings.Sum()),
            ("runs and the batters' runs", batting.Runs, batters.Sum(line => line.Runs)),
            ("runs and the runs allowed", batting.Runs, pitchers.Sum(line => line.Runs)),
            ("hits and the hits allowed", batters.Sum(line => line.Hits), pitchers.Sum(line => line.Hits)),
            ("home runs and those allowed", batters.Sum(line => line.HomeRuns), pitchers.Sum(line => line.HomeRuns)),
            ("walks taken and given", batters.Sum(line => line.Walks), pitchers.Sum(line => line.Walks)),
            ("strikeouts suffered and thrown", batters.Sum(line => line.Strikeouts), pitchers.Sum(line => line.Strikeouts)),
            ("plate appearances and outs + runs + left on", batters.Sum(line => line.Appearances),
                pitchers.Sum(line => line.Outs) + batting.Runs + leftOnBase),
        ];
        // An empty result means that the score adds up. In the last sum each batter who came up is
        // out, has scored or was left on base: 27 outs, 4 runs and 6 left on make 37 appearances.
        return sums.Where(sum => sum.One != sum.Other).Select(sum => $"{batting.Name}: {sum.What} are {sum.One} and {sum.Other}");
    }

    public static void Print(TeamLine[] teams, TextWriter output)
    {
        // The side that batted in more innings sets the number of columns.
        int innings = teams.Max(team => team.Innings.Length);
        output.WriteLine($"{"",-22}{Cells(Enumerable.Range(1, innings))}     R   H   E");
        foreach (TeamLine team in teams)
        {
            // A cell is four characters wide, so a side with 8 innings beside one with 9 is padded
            // from 32 to 36, which keeps its totals under R, H and E.
            string line = Cells(team.Innings).PadRight(innings * 4);
            output.WriteLine($"{team.Name,-22}{line}  {Cells([team.Runs, team.Batters.Sum(batter => batter.Hits), team.Errors])}");
        }

        foreach (TeamLine team in teams)
        {
            output.WriteLine($"\n{team.Name,-22}  PA  AB   R   H  HR RBI  BB  SO");
            foreach (BatterLine b in team.Batters)
            {
                output.WriteLine($"{b.Name,-22}{Cells([b.Appearances, b.AtBats, b.Runs, b.Hits, b.HomeRuns, b.RunsBattedIn, b.Walks, b.Strikeouts])}");
            }

            output.WriteLine($"{"",-22}  IP   H   R  HR  BB  SO");
            foreach (PitcherLine p in team.Pitchers)
            {
                // Innings pitched are whole innings, then the outs over: 20 outs print as 6.2.
                output.WriteLine($"{p.Name,-22}{p.Outs / 3,2}.{p.Outs % 3}{Cells([p.Hits, p.Runs, p.HomeRuns, p.Walks, p.Strikeouts])}");
            }
        }
    }

    private static string Cells(IEnumerable<int> numbers) => string.Concat(numbers.Select(number => $"{number,4}"));

    private static TeamLine Read(VLTeam team, string name, IEnumerable<int> innings)
    {
        // Sorting by key fixes the order of the lines, Distinct lists a player entered under
        // several keys once, and OfType drops numbers for which the table gives null.
        VLPlayerInfo[] players =
        [
            .. team.Info.dicEnterPlayer.OrderBy(entry => entry.Key).Select(entry => entry.Value).Distinct()
                .Select(Single.TableData.GetTable<PlayerInfoTable>().Get_PlayerInfoData_bySeq).OfType<VLPlayerInfo>(),
        ];
        // An inning without a record counts as 0. A player who only ran for another keeps a
        // batting line if he scored.
        return new(
            name,
            team.Info.iTotalScore,
            team.Info.iTotalErrors,
            [.. innings.Select(inning => team.Info.dicRecordInfo.GetValueOrDefault(inning)?.iScore ?? 0)],
            [.. players.Select(Batting).Where(line => line.Appearances + line.Runs > 0)],
            [.. players.Select(Pitching).Where(line => line.Outs + line.Hits + line.Walks > 0)]);
    }

    private static BatterLine Batting(VLPlayerInfo player)
    {
        BatterPlayerRecordInfo record = player.ServerBatterRecord;
        // At-bats are derived: 5 appearances with a walk and a sacrifice fly leave 3.
        int notAtBats = record.iBases_on_balls + record.iDeadballs + record.iSacrifice_fly + record.iSacrifice_bunt;
        // Here iHits counts as singles, with the longer hits added on top, and the runs batted in
        // come from iAtbats.
        return new(
            player.m_pCardData.PlayerName,
            Appearances: record.iPlate_appearances,
            AtBats: record.iPlate_appearances - notAtBats,
            Runs: record.iRuns_score,
            Hits: record.iHits + record.iDouble_hits + record.iTriple_hits + record.iHomerun_hits,
            HomeRuns: record.iHomerun_hits,
            RunsBattedIn: record.iAtbats,
            Walks: record.iBases_on_balls,
            Strikeouts: record.iStrike_outs);
    }

    private static PitcherLine Pitching(VLPlayerInfo player)
    {
        PitcherPlayerRecordInfo record = player.ServerPitcherRecord;
        // Unlike the batter's, this iHits is taken as the whole number of hits. The arguments go
        // by position and the numbers are all ints, so a swapped pair would still compile.
        return new(
            player.m_pCardData.PlayerName,
            record.iOutcount,
            record.iHits,
            record.iLosePoint,
            record.iHomerun_hits,
            record.iBases_on_balls,
            record.iStrike_outs);
    }
}
