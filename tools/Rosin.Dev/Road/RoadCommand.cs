/*
 * Builds the road command and runs it: the options are checked while the line is parsed, then the
 * action turns them into one RoadSession and plays it in a single blocking call. The report that
 * Play returns gives both the closing output and the exit code. With --json only that report is
 * printed here; otherwise milestones are printed as they are reached.
 */
using System.CommandLine;

namespace Rosin.Dev;

/// <summary>./dev road: a new player's road from the first launch to the lobby after his second match, by taps alone.</summary>
internal static class RoadCommand
{
    public static Command Create()
    {
        var json = new Option<bool>("--json") { Description = "Prints the milestones, the stall and the exceptions as one JSON object." };
        var skip = new Option<string>("--skip")
        {
            Description = "Leaves the tutorial match or the lobby tutorial by its skip button, and goes on from the lobby it leaves.",
            DefaultValueFactory = _ => "none",
        }.AcceptOnlyFromAmong("none", "match", "lobby");
        var home = new Option<DirectoryInfo>("--home")
        {
            Description = "Keeps the game's saved files and the server's data in this folder, for a later --relaunch.",
        };
        var relaunch = new Option<bool>("--relaunch")
        {
            Description = "Launches again the player whom an earlier road left in --home, and ends once his lobby is up.",
        };
        // An error added here stops the command before its action runs, so a relaunch has a folder
        // to read from.
        relaunch.Validators.Add(result =>
        {
            if (result.GetValue(relaunch) && result.GetValue(home) == null)
            {
                result.AddError("--relaunch needs the --home of an earlier road.");
            }
        });
        var command = new Command("road", "Plays a new player headless, by taps, against a fresh server of its own.") { json, skip, home, relaunch };
        command.SetAction(line =>
        {
            // Every word --skip accepts must name a RoadSkip member, in any case, or this throws.
            RoadSkip skipped = Enum.Parse<RoadSkip>(line.GetValue(skip)!, ignoreCase: true);
            string? folder = line.GetValue(home)?.FullName;
            if (folder != null)
            {
                Directory.CreateDirectory(folder);
            }

            // With --home /tmp/a the server's data goes to /tmp/a/server; without it both paths
            // are null.
            var road = new RoadSession(skipped, folder, folder == null ? null : Path.Combine(folder, "server"), line.GetValue(relaunch));
            if (!line.GetValue(json))
            {
                // Subscribed before Play, or milestones reached during it would go unprinted.
                road.Reached += milestone => RoadReport.Print(milestone, Console.Out);
            }

            RoadReport report = road.Play();
            if (line.GetValue(json))
            {
                Console.WriteLine(report.ToJson());
            }
            else
            {
                report.PrintEnd(Console.Out);
            }

            return report.HasArrived ? 0 : 1;
        });
        return command;
    }
}
