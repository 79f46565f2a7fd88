namespace Rosin.Dev;

/// <summary>One match for the computer to play against itself.</summary>
public sealed record MatchOrder(int Seed, int Innings = 9, bool UsesNewHitSystem = false, eStadium Stadium = eStadium.None);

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
