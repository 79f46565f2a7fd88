using System.Globalization;

namespace Rosin.Server.Match;

/// <summary>
/// A player's stored record as the entry banners show it: every statistic, as display text. A player with no record yet has
/// played no game, and every figure is nought.
/// </summary>
public static class PlayerRecordTexts
{
    public static Dictionary<eReadRecordToBatter, string> Batting(pd_PlayerRecordData? record)
    {
        pd_PlayerRecordData line = record ?? new pd_PlayerRecordData();
        int hits = HitsOf(line);
        int totalBases = line.Hits + (2 * line.DoubleHits) + (3 * line.TripleHits) + (4 * line.HomerunHits);
        int atBats = AtBatsOf(line);
        double onBase = Ratio(hits + line.BasesOnBalls, line.BasesOnBalls + atBats + line.SacrificeBunt);
        double slugging = Ratio(totalBases, atBats);
        return Enum.GetValues<eReadRecordToBatter>().ToDictionary(statistic => statistic, statistic => statistic switch
        {
            eReadRecordToBatter.PlayCount => Count(line.play_count),
            eReadRecordToBatter.Steal => Count(line.StealBases + line.Steal2Base + line.Steal3Base),
            eReadRecordToBatter.Hits => Count(hits),
            eReadRecordToBatter.BattingAverage => Average(Ratio(hits, atBats)),
            eReadRecordToBatter.PlateAppearances => Count(line.PlateAppearances),
            eReadRecordToBatter.HomerunHits => Count(line.HomerunHits),
            eReadRecordToBatter.Atbats => Count(line.AtBats),
            eReadRecordToBatter.Atbat => Count(atBats),
            eReadRecordToBatter.BasesOnBalls => Count(line.BasesOnBalls),
            eReadRecordToBatter.StrikeOut => Count(line.StrikeOut),
            eReadRecordToBatter.DoubleHits => Count(line.DoubleHits),
            eReadRecordToBatter.TripleHits => Count(line.TripleHits),
            eReadRecordToBatter.OnBase => Average(onBase),
            eReadRecordToBatter.SluggingAverage => Average(slugging),
            eReadRecordToBatter.OPS => Average(onBase + slugging),
            _ => "0",
        });
    }

    public static Dictionary<eReadRecordToPitcher, string> Pitching(pd_PlayerRecordData? record)
    {
        pd_PlayerRecordData line = record ?? new pd_PlayerRecordData();
        double innings = line.pOutCount / 3.0;
        return Enum.GetValues<eReadRecordToPitcher>().ToDictionary(statistic => statistic, statistic => statistic switch
        {
            eReadRecordToPitcher.PlayCount => Count(line.play_count),
            eReadRecordToPitcher.ERA => Fixed(Ratio(line.pEarnedRuns * 9, innings)),
            eReadRecordToPitcher.WinRates => Average(Ratio(line.pWins, line.pWins + line.pLoses)),
            eReadRecordToPitcher.Wins => Count(line.pWins),
            eReadRecordToPitcher.Loses => Count(line.pLoses),

            // Innings as the scorer writes them: whole innings, then a point and the outs of the one begun.
            eReadRecordToPitcher.Inning => string.Create(CultureInfo.InvariantCulture, $"{line.pOutCount / 3}.{line.pOutCount % 3}"),
            eReadRecordToPitcher.StrikeOut => Count(line.pStrikeOut),
            eReadRecordToPitcher.BasesOnBalls => Count(line.pBasesOnBalls),
            eReadRecordToPitcher.EarnedRuns => Count(line.pEarnedRuns),
            eReadRecordToPitcher.LosePoint => Count(line.pLosePoint),
            eReadRecordToPitcher.Saves => Count(line.pSaves),
            eReadRecordToPitcher.Holds => Count(line.pHolds),
            eReadRecordToPitcher.HitsRatio => Average(Ratio(line.pHits, line.pBattersFaces)),
            eReadRecordToPitcher.Hits => Count(line.pHits),
            eReadRecordToPitcher.HomerunHits => Count(line.pHomerunHits),
            eReadRecordToPitcher.WHIP => Fixed(Ratio(line.pHits + line.pBasesOnBalls, innings)),
            _ => "0",
        });
    }

    /// <summary>A batter's hits over his at-bats, as a number; none for a batter who has not been at bat, who has no average yet.</summary>
    public static float? BattingAverage(pd_PlayerRecordData? record) =>
        record == null || AtBatsOf(record) <= 0 ? null : (float)Ratio(HitsOf(record), AtBatsOf(record));

    /// <summary>His singles, extra-base hits and home runs.</summary>
    private static int HitsOf(pd_PlayerRecordData line) => line.Hits + line.DoubleHits + line.TripleHits + line.HomerunHits;

    /// <summary>His times at the plate, less the walks, the times hit by a pitch and the sacrifices.</summary>
    private static int AtBatsOf(pd_PlayerRecordData line) =>
        line.PlateAppearances - (line.BasesOnBalls + line.DeadBalls + line.SacrificeFly + line.SacrificeBunt);

    private static double Ratio(double part, double whole) => part == 0 || whole == 0 ? 0 : part / whole;

    private static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A rate in thousandths, as a batting average is written: ".250", "1.000".</summary>
    private static string Average(double value)
    {
        string text = value.ToString("0.000", CultureInfo.InvariantCulture);
        return text.StartsWith("0.", StringComparison.Ordinal) ? text[1..] : text;
    }

    private static string Fixed(double value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
