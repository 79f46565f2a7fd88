using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>Where the clock of a two-player client that runs its own server starts, launch after launch into one player's folder.</summary>
public sealed class LaunchClockTests
{
    private static readonly DateTimeOffset Wall = new(2027, 1, 1, 21, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Each launch starts where the last one's clock could have got by then, at its speed from its start, and never behind the wall:
    /// the server it starts again finds every time it kept in its past.
    /// </summary>
    [Fact]
    public void A_launch_carries_on_the_clock_of_the_last_one_into_the_same_folder()
    {
        string home = Directory.CreateTempSubdirectory("rosin-clock-").FullName;
        try
        {
            // Seconds of the wall's since the first launch, the speed of the launch, and where its clock starts, in the same seconds.
            (double At, double Speed, double Starts)[] launches =
            [
                (0, 4, 0),
                (30, 4, 120),
                (40, 1, 160),
                (100, 8, 220),
                (101, 1, 228),
            ];
            foreach ((double at, double speed, double starts) in launches)
            {
                Assert.Equal(Wall.AddSeconds(starts), LaunchClock.Start(home, speed, Wall.AddSeconds(at)));
            }

            // A line that cannot be read starts the clock at the wall's time, as a first launch does.
            File.WriteAllText(Path.Combine(home, "game-clock"), "2027-01-01T21:00:00");
            Assert.Equal(Wall.AddSeconds(500), LaunchClock.Start(home, 4, Wall.AddSeconds(500)));
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }
}
