using System.CommandLine;
using System.Diagnostics;
using System.Runtime.Intrinsics.X86;
using System.Text.Json;

namespace Rosin.Dev;

/// <summary>./dev simulate: whole matches without a window. The game lives in statics, so each core gets a process of its own.</summary>
internal static class SimulateCommand
{
    private const int MatchesPerWorker = 32;
    private const string NativeWorkerVariable = "ROSIN_SIMULATION_WORKER";

    public static Command Create()
    {
        Option<int> matches = Options.Number("--matches", "How many matches to play.", fallback: 1, min: 1, max: 100_000);
        var seed = new Option<int>("--seed")
        {
            Description = "The first match's seed; the next ones count up.",
            DefaultValueFactory = _ => 1
        };
        Option<int> innings = Options.Innings();
        var hitSystem = new Option<string>("--hit-system") { DefaultValueFactory = _ => "old" }.AcceptOnlyFromAmong("old", "new");
        Option<int> fps = Options.Number("--fps", "Frames a second.", fallback: 60, min: 10, max: 500);
        var json = new Option<bool>("--json") { Description = "Prints the totals as one JSON object." };
        var mixed = new Option<bool>("--mixed")
        {
            Description = "Spreads the matches over both hit systems, the three ballparks and 30, 60 and 144 frames a second, "
                + "with line-ups drawn from all the cards; each follows from its seed.",
        };
        // Left out, the number follows from the matches: see WorkersFor.
        Option<int> workers = Options.Number("--workers", "How many processes play at once.", fallback: 0, min: 1, max: 256);
        var worker = new Option<bool>("--worker") { Hidden = true };
        var monkey = new Option<bool>("--monkey")
        {
            Description = "Launches the game against a server of its own as many times as --matches says, each sitting from its own seed, "
                + "and lets random touches, drags and keys loose on the login, the lobby, matchmaking and every match.",
        };
        var command = new Command("simulate", "Lets the computer play itself.") { matches, seed, innings, hitSystem, fps, json, mixed, workers, worker, monkey };
        command.Validators.Add(result =>
        {
            if ((long)result.GetValue(seed) + result.GetValue(matches) - 1 > int.MaxValue)
            {
                result.AddError($"--seed {result.GetValue(seed)} with --matches {result.GetValue(matches)} runs past the last seed, {int.MaxValue}.");
            }
        });
        command.SetAction(line =>
        {
            if (line.GetValue(monkey))
            {
                return line.GetValue(worker)
                    ? MonkeyRun.Serve(line.GetValue(seed))
                    : MonkeyRun.Run(line.GetValue(matches), line.GetValue(seed), line.GetValue(workers) is > 0 and var given ? given : Environment.ProcessorCount);
            }

            if (line.GetValue(worker))
            {
                return SimulationWorker.Serve(line.GetValue(fps));
            }

            MatchOrder[] orders =
            [
                .. Enumerable.Range(line.GetValue(seed), line.GetValue(matches))
                    .Select(each => line.GetValue(mixed)
                        ? MatchOrder.Mixed(each, line.GetValue(innings))
                        : new MatchOrder(each, line.GetValue(innings), line.GetValue(hitSystem) == "new", Fps: line.GetValue(fps))),
            ];
            return Print(PlayAll(orders, line.GetValue(workers) is > 0 and var count ? count : WorkersFor(orders.Length)), line.GetValue(json));
        });
        return command;
    }

    /// <summary>
    /// A worker's first match costs some 5 CPU seconds more than a later one, mostly in compiling what it runs, against some 2
    /// for a whole warm match: a worker is started for each 32 matches, up to one a core, so that the start-ups stay under a
    /// tenth of the total while a season still takes a minute or two.
    /// </summary>
    private static int WorkersFor(int matches) => Math.Clamp(matches / MatchesPerWorker, 1, Environment.ProcessorCount);

    private static int Print(MatchReport[] reports, bool asJson)
    {
        foreach (MatchReport report in reports)
        {
            Array.ForEach(report.Faults, fault => Console.Error.WriteLine($"seed {report.Seed}: {fault}"));
        }

        var totals = SeasonTotals.Of(reports);
        if (asJson)
        {
            Console.WriteLine(totals.ToJson());
        }
        else if (reports is [{ End: MatchEnd.Finished } only])
        {
            BoxScore.Print(only.Teams, Console.Out);
        }
        else
        {
            Console.WriteLine(totals.ToText());
        }

        return reports.All(report => report is { End: MatchEnd.Finished, Faults: [] }) ? 0 : 1;
    }

    private static MatchReport[] PlayAll(MatchOrder[] orders, int workers)
    {
        // A worker plays at one frame rate, so the orders come by frame rate and a worker is replaced when it changes.
        var waiting = new System.Collections.Concurrent.ConcurrentQueue<MatchOrder>(orders.OrderBy(order => order.Fps));
        List<MatchReport> reports = [];
        Parallel.For(0, Math.Min(workers, orders.Length), _ =>
        {
            MatchOrder? order = null;
            while (order != null || waiting.TryDequeue(out order))
            {
                // A worker whose match went wrong is in no state to play another.
                int fps = order.Fps;
                using Process process = StartWorker(fps);
                for (bool isSound = true; isSound && order != null && order.Fps == fps; order = waiting.TryDequeue(out MatchOrder? next) ? next : null)
                {
                    MatchReport report = Ask(process, order);
                    isSound = report.End == MatchEnd.Finished;
                    lock (reports)
                    {
                        reports.Add(report);
                        Console.Error.Write($"\r{reports.Count} of {orders.Length} matches");
                    }
                }

                process.StandardInput.Close();
                process.WaitForExit();
            }
        });
        Console.Error.WriteLine();
        return [.. reports.OrderBy(report => report.Seed)];
    }

    private static Process StartWorker(int fps)
    {
        if (NativeWorker() is { } native)
        {
            return Process.Start(new ProcessStartInfo(native, [$"{fps}"]) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        }

        var start = new ProcessStartInfo("dotnet", [typeof(SimulateCommand).Assembly.Location, "simulate", "--worker", "--fps", $"{fps}"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };

        // A worker runs the same few thousand methods for minutes: compiling each one optimised at once costs less than
        // running it unoptimised first and compiling it again, which was a third of a worker's first match.
        start.Environment["DOTNET_TC_QuickJit"] = "0";
        return Process.Start(start)!;
    }

    /// <summary>
    /// The natively compiled worker that ./dev publishes before a season, if it did. It was compiled for the vector
    /// instructions that the runtime uses on a processor with AVX2 and FMA but not AVX-512, and plays each seed as the
    /// runtime does only there; elsewhere the tools are their own workers.
    /// </summary>
    private static string? NativeWorker()
    {
        string? path = Environment.GetEnvironmentVariable(NativeWorkerVariable);
        bool fits = Avx2.IsSupported && Fma.IsSupported && Bmi1.IsSupported && Bmi2.IsSupported && Lzcnt.IsSupported && !Avx512F.IsSupported;
        return fits && File.Exists(path) ? path : null;
    }

    private static MatchReport Ask(Process worker, MatchOrder order)
    {
        worker.StandardInput.WriteLine(JsonSerializer.Serialize(order, SimulationJson.Default.MatchOrder));
        return worker.StandardOutput.ReadLine() is { } answer
            ? JsonSerializer.Deserialize(answer, SimulationJson.Default.MatchReport)!
            : new(order.Seed, MatchEnd.Threw, ["the process died"], [], "", 0, 0);
    }
}
