using System.Globalization;

namespace Rosin.Dev;

/// <summary>
/// Where the game's clock starts on each launch into one player's folder, when the game runs the server it plays through. That
/// server keeps its rooms in the folder, timed by the game's clock, and a game killed and launched again starts it again on them:
/// the new launch's clock must not start behind where the last one could have got, or the server would find the kept match begun
/// in its future, and the pace of every pitch played since its first barrier too quick to be real.
///
/// The clock of a launch runs at most its speed times the wall's, from the wall's time as it starts. Each launch writes that line
/// into the folder, and the next starts where the line has got to by then: never before the wall's time, and at speed 1 exactly
/// there, as a real game's clock does.
/// </summary>
internal static class LaunchClock
{
    private const string FileName = "game-clock";

    /// <summary>Where the clock of a launch into <paramref name="home"/> at this moment of the wall's starts; the line from it is kept.</summary>
    public static DateTimeOffset Start(string home, double speed, DateTimeOffset wall)
    {
        string path = Path.Combine(home, FileName);
        DateTimeOffset start = wall;
        if (Read(path) is (DateTimeOffset lastWall, DateTimeOffset lastStart, double lastSpeed) && wall >= lastWall)
        {
            DateTimeOffset reached = lastStart + ((wall - lastWall) * lastSpeed);
            start = reached > wall ? reached : wall;
        }

        // Written whole or not at all: a kill while it is written leaves the last line as it was.
        string written = path + ".new";
        File.WriteAllText(written, string.Join(' ', wall.ToString("O", CultureInfo.InvariantCulture), start.ToString("O", CultureInfo.InvariantCulture),
            speed.ToString("R", CultureInfo.InvariantCulture)));
        File.Move(written, path, overwrite: true);
        return start;
    }

    /// <summary>The last launch's line: the wall's time it began at, its clock's start and its speed; null when there is none to read.</summary>
    private static (DateTimeOffset Wall, DateTimeOffset Start, double Speed)? Read(string path)
    {
        string[] fields = File.Exists(path) ? File.ReadAllText(path).Split(' ', StringSplitOptions.RemoveEmptyEntries) : [];
        return fields.Length == 3
            && DateTimeOffset.TryParse(fields[0], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTimeOffset wall)
            && DateTimeOffset.TryParse(fields[1], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out DateTimeOffset start)
            && double.TryParse(fields[2], NumberStyles.Float, CultureInfo.InvariantCulture, out double speed) && speed > 0
                ? (wall, start, speed)
                : null;
    }
}
