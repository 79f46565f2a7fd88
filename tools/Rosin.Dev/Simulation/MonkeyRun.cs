/*
 * Spreads a range of seeds over worker processes and sums up what they report. Run has Ask start a
 * child process for one seed, the child answers through Serve with a single line of JSON on its
 * standard output, and Print turns the gathered reports into totals. Standard output is thus the
 * channel between the two processes, while progress and faults go to standard error.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Rosin.Dev;

/// <summary>./dev simulate --monkey: sittings of a monkey at the game, each a launch of its own in a process of its own.</summary>
internal static class MonkeyRun
{
    /// <summary>
    /// The seeds run from firstSeed up to, but not including, firstSeed + sessions: 5 and 3 give 5,
    /// 6 and 7. The result is the exit code, 1 as soon as one report is not sound.
    /// </summary>
    public static int Run(int sessions, int firstSeed, int workers)
    {
#pragma warning disable RS0030 // The figures are of wall-clock time.
        var watch = Stopwatch.StartNew();
#pragma warning restore RS0030
        List<MonkeySessionReport> reports = [];
        Parallel.For(firstSeed, firstSeed + sessions, new ParallelOptions { MaxDegreeOfParallelism = workers }, seed =>
        {
            MonkeySessionReport report = Ask(seed);
            // The lock guards the list, which cannot take adds from several threads, and keeps the
            // console lines of two sittings from mixing.
            lock (reports)
            {
                reports.Add(report);
                Array.ForEach(report.Faults, fault => Console.Error.WriteLine($"\nseed {seed} ({report.End}): {fault}"));
                // The carriage return writes the count over the last one, which is why a fault
                // starts with a line break.
                Console.Error.Write($"\r{reports.Count} of {sessions} sittings");
            }
        });
        Console.Error.WriteLine();
        Print(reports, watch.Elapsed);
        return reports.All(report => report.IsSound) ? 0 : 1;
    }

    /// <summary>One sitting in this process, its report as one line of JSON.</summary>
    public static int Serve(int seed)
    {
        Console.WriteLine(JsonSerializer.Serialize(new MonkeySession(seed).Play()));
        return 0;
    }

    private static void Print(List<MonkeySessionReport> reports, TimeSpan took)
    {
        string ends = string.Join(", ", reports.GroupBy(report => report.End).OrderBy(end => end.Key).Select(end => $"{end.Count()} {end.Key}"));
        Console.WriteLine($"{reports.Count} sittings ({ends}): {reports.Count(report => report.End == MonkeyEnd.Threw)} stops, "
            + $"{reports.Count(report => report.End == MonkeyEnd.Stuck)} dead ends, {reports.Count(report => !report.IsSound)} with faults");
        Console.WriteLine($"{reports.Sum(report => report.GameSeconds) / 3600:0.0} game hours in {took.TotalMinutes:0.0} minutes");
        // A sitting gives one pair for each place it reached, so the count for a place is of
        // sittings and not of visits.
        foreach (IGrouping<string, MonkeySessionReport> place in reports.SelectMany(report => report.Reached.Select(where => (where, report)))
            .GroupBy(pair => pair.where, pair => pair.report).OrderBy(place => place.Key, StringComparer.Ordinal))
        {
            Console.WriteLine($"  reached {place.Key} in {place.Count()}");
        }

        string failed = string.Join(" ", reports.Where(report => !report.IsSound).Select(report => report.Seed).Order());
        Console.WriteLine(failed.Length > 0 ? $"failed seeds: {failed}" : "no failed seeds");
    }

    private static MonkeySessionReport Ask(int seed)
    {
        using Process process = Process.Start(new ProcessStartInfo(
            "dotnet", [typeof(MonkeyRun).Assembly.Location, "simulate", "--monkey", "--worker", "--seed", $"{seed}"])
        {
            RedirectStandardOutput = true,
        })!;
        // The report has to be the first line the child prints: any other line there, or none at
        // all, is taken as a stop and reported with the exit code.
        string? answer = process.StandardOutput.ReadLine();
        process.WaitForExit();
        return answer is { } line && line.StartsWith('{')
            ? JsonSerializer.Deserialize<MonkeySessionReport>(line)!
            : new(seed, MonkeyEnd.Threw, [$"the process ended with {process.ExitCode} and no report"], 0, []);
    }
}
