namespace Rosin.Dev;

/// <summary>One match for the computer to play against itself.</summary>
/// <param name="Fps">Frames a second; 0 leaves it to the host.</param>
/// <param name="DrawsLineUps">The players get cards drawn from the whole card table by the seed, in place of the offline ones.</param>
public sealed record MatchOrder(
    int Seed, int Innings = 9, bool UsesNewHitSystem = false, eStadium Stadium = eStadium.None, int Fps = 0, bool DrawsLineUps = false)
{
    private static readonly int[] MixedFrameRates = [30, 60, 144];

    /// <summary>
    /// A match whose hit system, ballpark, frame rate and line-ups all follow from the seed. Eighteen seeds in a row
    /// cover every hit system, park and frame rate together.
    /// </summary>
    public static MatchOrder Mixed(int seed, int innings)
    {
        int draw = Math.Abs(seed % 18);
        return new(seed, innings, UsesNewHitSystem: draw / 9 == 1, eStadium.ST_001 + (draw % 3), MixedFrameRates[draw / 3 % 3], DrawsLineUps: true);
    }
}

public enum MatchEnd { Finished, Stalled, Threw }

/// <summary>A batter's line of the box score.</summary>
public sealed record BatterLine(string Name, int Appearances, int AtBats, int Runs, int Hits, int HomeRuns, int RunsBattedIn, int Walks,
    int Strikeouts);

/// <summary>A pitcher's line of the box score.</summary>
public sealed record PitcherLine(string Name, int Outs, int Hits, int Runs, int HomeRuns, int Walks, int Strikeouts);

/// <summary>One team's half of the box score.</summary>
public sealed record TeamLine(string Name, int Runs, int Errors, int[] Innings, BatterLine[] Batters, PitcherLine[] Pitchers);

/// <summary>How a simulated match went. The teams are the visitors and then the home side.</summary>
public sealed record MatchReport(
    int Seed, MatchEnd End, string[] Faults, TeamLine[] Teams, string Digest, double GameSeconds, double CpuSeconds);
