/*
 * Boils a list of match reports down to one record of counts, rates and a digest, which can be
 * written out as JSON or as a text table. Of does all the arithmetic and rounding; the two writers
 * only format what it stored.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Rosin.Dev;

/// <summary>The totals of many simulated matches. The three rates are per plate appearance.</summary>
public sealed record SeasonTotals(
    int Matches,
    int Finished,
    int Stalls,
    int Exceptions,
    string Digest,
    double GameSeconds,
    double CpuSeconds,
    double RunsPerTeamGame,
    double BattingAverage,
    double StrikeoutRate,
    double WalkRate,
    double HomeRunRate,
    double ErrorsPerTeamGame)
{
    /// <summary>
    /// Turns RunsPerTeamGame into runs_per_team_game in the JSON.
    /// </summary>
    private static readonly JsonSerializerOptions SnakeCase = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    public static SeasonTotals Of(IReadOnlyList<MatchReport> reports)
    {
        // SimulatedMatch reports no teams for a match that stalled or threw, so the rates cover
        // finished matches only, while the seconds and the digest take in every report.
        TeamLine[] teams = [.. reports.SelectMany(report => report.Teams)];
        BatterLine[] batters = [.. teams.SelectMany(team => team.Batters)];
        int appearances = batters.Sum(line => line.Appearances);
        // The digest hashes the matches' own digests in list order, so the reports must come in a
        // fixed order, such as by seed, for two seasons to compare.
        return new(
            reports.Count,
            reports.Count(report => report.End == MatchEnd.Finished),
            reports.Count(report => report.End == MatchEnd.Stalled),
            reports.Count(report => report.End == MatchEnd.Threw),
            Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Concat(reports.Select(report => report.Digest)))))[..16],
            Math.Round(reports.Sum(report => report.GameSeconds), 1),
            Math.Round(reports.Sum(report => report.CpuSeconds), 1),
            Share(teams.Sum(team => team.Runs), teams.Length),
            Share(batters.Sum(line => line.Hits), batters.Sum(line => line.AtBats)),
            Share(batters.Sum(line => line.Strikeouts), appearances),
            Share(batters.Sum(line => line.Walks), appearances),
            Share(batters.Sum(line => line.HomeRuns), appearances),
            Share(teams.Sum(team => team.Errors), teams.Length));
    }

    public string ToJson() => JsonSerializer.Serialize(this, SnakeCase);

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    public string ToText() => FormattableString.Invariant($"""
        matches          {Finished} of {Matches} finished, {Stalls} stalled, {Exceptions} threw
        runs             {RunsPerTeamGame:F2} a team and game
        batting average  {BattingAverage:.000}
        strikeouts       {StrikeoutRate:P1}
        walks            {WalkRate:P1}
        home runs        {HomeRunRate:P1}
        errors           {ErrorsPerTeamGame:F2} a team and game
        time             {GameSeconds:F0} game seconds in {CpuSeconds:F0} CPU seconds
        digest           {Digest}
        """);

    /// <summary>
    /// With nothing to divide by, as when no match finished, the share is 0 and not NaN; 1 hit in 3
    /// at-bats gives 0.3333.
    /// </summary>
    private static double Share(int count, int of) => of == 0 ? 0 : Math.Round((double)count / of, 4);
}
