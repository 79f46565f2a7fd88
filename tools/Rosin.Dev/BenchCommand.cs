/*
 * Plays a seeded two-inning match in a real window and prints frame times, start-up time and
 * memory figures, as aligned text or JSON. Measure boots the content, runs frames until the match
 * is under way, and only then starts timing. From there it works in blocks that switch between the
 * two window sizes, sorting each frame's time into lists by the size the screen really has.
 * Percentile reduces those lists to the printed figures. A run that is cut short yields null,
 * which the command turns into exit code 1.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Rosin.Desktop;

namespace Rosin.Dev;

/// <summary>./dev bench: times the frames of a seeded inning in the real window, with no frame cap, at two sizes by turns.</summary>
internal static class BenchCommand
{
    /// <summary>
    /// Frames timed at one size before the next block switches to the other; settling frames are
    /// not counted among them.
    /// </summary>
    private const int BlockFrames = 60;

    /// <summary>Frames let go after a change of size, while the window system and the scratch pictures catch up.</summary>
    private const int SettlingFrames = 3;

    private static readonly (int Width, int Height) Small = (1280, 720);
    private static readonly (int Width, int Height) Large = (1920, 1080);

    public static Command Create()
    {
        var json = new Option<bool>("--json") { Description = "Prints the figures as one JSON object." };
        var edges = new Option<EdgeSmoothing?>("--edges") { Description = "Overrides the settings' way of smoothing edges." };
        var command = new Command("bench", "Measures an inning in the window, at 1280x720 and 1920x1080 by turns (the display must hold the larger).") { json, edges };
        command.SetAction(line =>
        {
            Dictionary<string, double>? figures = Measure(line.GetValue(edges));
            if (figures is null)
            {
                Console.Error.WriteLine("The inning did not finish.");
                return 1;
            }

            Console.WriteLine(line.GetValue(json)
                ? JsonSerializer.Serialize(figures)
                : string.Join(Environment.NewLine, figures.Select(figure => $"{figure.Key,-18}{figure.Value,8}")));
            return 0;
        });
        return command;
    }

    /// <summary>
    /// Returns null when the window closes or ExceptionHandler asks to stop before the last inning
    /// is reached, so that figures from a partial run are not printed.
    /// </summary>
    private static Dictionary<string, double>? Measure(EdgeSmoothing? edges)
    {
        using var watch = new CollectionWatch();
        using var host = new DesktopHost(new WindowOptions { LimitsFrameRate = false, Edges = edges });
        GameContent.Boot();
        OfflineMatch.Preload();
        new OfflineMatch(eGameMode.SeasonSimulation, Innings: 2) { Seed = 1, Stadium = eStadium.ST_001 }.Start();
        bool IsAlive() => host.IsOpen && !ExceptionHandler.ShouldStop;
        while (IsAlive() && !OfflineMatch.IsUnderWay)
        {
            host.RunFrames(1);
        }

        using var process = Process.GetCurrentProcess();
        // Counted from the start of the process, so it includes the runtime's own start, the
        // content boot and the wait for the match.
        TimeSpan startUp = Clock.Now - process.StartTime;
        int collectionsBefore = GC.CollectionCount(2);
        watch.Watch(true);
        List<double> frames = [];
        List<double> logic = [];
        List<double> largeFrames = [];
        bool reachesLarge = true;
        for (int block = 0; IsAlive() && !Single.GameState.IsLastInning(); block++)
        {
            // Both sizes take turns, so that each is timed over the same plays.
            bool isLarge = block % 2 == 1 && reachesLarge;
            (int width, int height) = isLarge ? Large : Small;
            // Resizing and settling are skipped when the window already has the wanted size, as in
            // every block after the large size proved out of reach.
            if ((Screen.Width, Screen.Height) != (width, height))
            {
                host.Resize(width, height);
                // Only an attempt at the large size can clear this flag, and &= keeps it cleared:
                // if 1920x1080 was asked for and 1920x1017 came back, all later blocks stay small.
                reachesLarge &= !isLarge || (Screen.Width, Screen.Height) == Large;
                host.RunFrames(SettlingFrames);
            }

            for (int i = 0; i < BlockFrames && IsAlive() && !Single.GameState.IsLastInning(); i++)
            {
                TimeSpan start = Clock.Elapsed;
                host.RunFrames(1);
                double frame = (Clock.Elapsed - start).TotalMilliseconds;
                if ((Screen.Width, Screen.Height) == Large)
                {
                    largeFrames.Add(frame);
                    continue;
                }

                frames.Add(frame);
                // What remains of the frame once the host's drawing time is taken off; it is kept
                // for the smaller size only.
                logic.Add(frame - host.DrawingTime.TotalMilliseconds);
            }
        }

        if (!reachesLarge)
        {
            Console.Error.WriteLine($"The display is smaller than {Large.Width}x{Large.Height}: only the smaller window was timed.");
        }

        watch.Watch(false);
        foreach (string reason in watch.FullCollections)
        {
            Console.Error.WriteLine($"A full collection in play, after {reason}.");
        }

        // Process caches its figures, so without a refresh the peak working set read below could
        // be an old one.
        process.Refresh();
        if (!IsAlive())
        {
            return null;
        }

        Dictionary<string, double> figures = new()
        {
            ["frame_ms_median"] = Percentile(frames, 50),
            ["frame_ms_p99"] = Percentile(frames, 99),
            ["logic_ms_median"] = Percentile(logic, 50),
            ["logic_ms_p99"] = Percentile(logic, 99),
            ["start_seconds"] = Math.Round(startUp.TotalSeconds, 2),
            ["peak_mb"] = process.PeakWorkingSet64 >> 20,
            ["gen2_collections"] = GC.CollectionCount(2) - collectionsBefore,
            ["large_alloc_mb"] = watch.LargeMegabytes,
        };
        // Percentile cannot take an empty list, so the figure is left out when no frame was timed
        // at the large size.
        if (largeFrames.Count > 0)
        {
            figures["frame_ms_median_1080"] = Percentile(largeFrames, 50);
        }

        return figures;
    }

    /// <summary>
    /// Picks one of the sorted values without interpolating: of 200 values, percent 99 takes index
    /// 198 and percent 50 index 100. The list must not be empty, and percent must stay below 100 or
    /// the index runs past the end.
    /// </summary>
    private static double Percentile(List<double> values, int percent) =>
        Math.Round(values.Order().ElementAt(values.Count * percent / 100), 2);
}
