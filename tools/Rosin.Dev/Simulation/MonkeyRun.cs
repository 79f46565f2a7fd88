namespace Rosin.Dev;

/// <summary>./dev simulate --monkey: monkeys' matches back to back in one game, as a player would play them in one evening.</summary>
internal static class MonkeyRun
{
    public static int Run(int matches, int firstSeed, int innings, int fps)
    {
        using var host = new HeadlessHost(fps);
        GameContent.Boot();
        List<MonkeyReport> reports = [];
        for (int seed = firstSeed; seed < firstSeed + matches; seed++)
        {
            MonkeyReport report = new MonkeyMatch(host, new MonkeyOrder(seed, innings)).Play();
            reports.Add(report);
            Array.ForEach(report.Faults, fault => Console.Error.WriteLine($"seed {seed} ({report.Order.Mode}): {fault}"));
            Console.Error.Write($"\r{reports.Count} of {matches} matches");

            // An exception has stopped the game, and nothing after it would tell anything.
            if (report.End == MonkeyEnd.Threw)
            {
                break;
            }
        }

        Console.Error.WriteLine();
        foreach (IGrouping<eGameMode, MonkeyReport> mode in reports.GroupBy(report => report.Order.Mode))
        {
            string ends = string.Join(", ", mode.GroupBy(report => report.End).Select(end => $"{end.Count()} {end.Key}"));
            Console.WriteLine($"{mode.Key}: {mode.Count()} matches ({ends}), {mode.Sum(report => report.GameSeconds) / 60:0} game minutes");
        }

        return reports.Count == matches && reports.All(report => report.IsSound) ? 0 : 1;
    }
}
