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
        var command = new Command("road", "Plays a new player headless, by taps, against a fresh server of its own.") { json, skip };
        command.SetAction(line =>
        {
            RoadSkip skipped = Enum.Parse<RoadSkip>(line.GetValue(skip)!, ignoreCase: true);
            RoadReport report = new RoadSession(skipped).Play();
            if (line.GetValue(json))
            {
                Console.WriteLine(report.ToJson());
            }
            else
            {
                report.Print(Console.Out);
            }

            return report.HasArrived ? 0 : 1;
        });
        return command;
    }
}
