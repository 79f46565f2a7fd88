using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Rosin.Desktop;

namespace Rosin.Dev;

/// <summary>./dev bench: times the frames of a seeded inning in the real window, with no frame cap.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var json = new Option<bool>("--json") { Description = "Prints the figures as one JSON object." };
        var edges = new Option<EdgeSmoothing?>("--edges") { Description = "Overrides the settings' way of smoothing edges." };
        var command = new Command("bench", "Measures an inning in the window.") { json, edges };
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

    private static Dictionary<string, double>? Measure(EdgeSmoothing? edges)
    {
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
        TimeSpan startUp = Clock.Now - process.StartTime;
        int collectionsBefore = GC.CollectionCount(2);
        List<double> frames = [];
        List<double> logic = [];
        while (IsAlive() && !Single.GameState.IsLastInning())
        {
            TimeSpan start = Clock.Elapsed;
            host.RunFrames(1);
            frames.Add((Clock.Elapsed - start).TotalMilliseconds);
            logic.Add(frames[^1] - host.DrawingTime.TotalMilliseconds);
        }

        process.Refresh();
        return !IsAlive() ? null : new()
        {
            ["frame_ms_median"] = Percentile(frames, 50),
            ["frame_ms_p99"] = Percentile(frames, 99),
            ["logic_ms_median"] = Percentile(logic, 50),
            ["logic_ms_p99"] = Percentile(logic, 99),
            ["start_seconds"] = Math.Round(startUp.TotalSeconds, 2),
            ["peak_mb"] = process.PeakWorkingSet64 >> 20,
            ["gen2_collections"] = GC.CollectionCount(2) - collectionsBefore,
        };
    }

    private static double Percentile(List<double> values, int percent) =>
        Math.Round(values.Order().ElementAt(values.Count * percent / 100), 2);
}
