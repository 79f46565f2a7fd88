/*
 * Plays a run of consecutively numbered drills on one practice field, printing the faulty ones, or
 * all of them on request, and then a total. Create declares the options and hands their values to
 * Sweep, whose result is the exit code. Each drill is drawn from its ball's number, so a ball from
 * a report can be asked for again through --first.
 */
using System.CommandLine;

namespace Rosin.Dev;

/// <summary>./dev sweep: plays generated batted balls out, and names each that hangs, throws or takes a player out of the park.</summary>
internal static class SweepCommand
{
    public static Command Create()
    {
        Option<int> balls = Options.Number("--balls", "How many balls to hit.", fallback: 5000, min: 1, max: 1_000_000);
        Option<int> first = Options.Number("--first", "The number of the first ball.", fallback: 1, min: 1, max: 1_000_000_000);
        Option<int> trace = Options.Number("--trace", "A ball to describe twice a second.", fallback: 0, min: 0, max: 1_000_000_000);
        Option<int> stadium = Options.Number("--stadium", "The ballpark.", fallback: 1, min: 1, max: 3);
        var list = new Option<bool>("--list") { Description = "Prints every play, not only the faulty ones." };
        var command = new Command("sweep", "Hits generated balls into every base and out state.") { balls, first, trace, stadium, list };
        command.SetAction(line => Sweep(
            line.GetValue(first), line.GetValue(balls), line.GetValue(trace), Options.Stadium(line.GetValue(stadium)), line.GetValue(list)));
        return command;
    }

    private static int Sweep(int first, int balls, int traced, eStadium stadium, bool listsAll)
    {
        using var host = new HeadlessHost(PracticeField.FramesPerSecond) { ToleratesExceptions = true };
        var field = new PracticeField(host, first, stadium);
        int played = 0, faulty = 0;
        // A stuck field ends the sweep early; the ball that stuck it still counts, and the total
        // shows how many were really played.
        for (; played < balls && !field.IsStuck; played++)
        {
            // At the options' upper limits this stays near 1,001,000,000, well within an int.
            int number = first + played;
            var drill = Drill.Draw(number);
            // Balls are numbered from 1, so the default trace of 0 matches none.
            DrillResult result = field.Play(drill, watch: number == traced ? Trace : null);
            // Sign makes this a count of balls, not of faults: a ball with three faults adds 1.
            faulty += Math.Sign(result.Faults.Length);
            if (listsAll || result.Faults.Length > 0)
            {
                Console.WriteLine(
                    $"ball {number}: [{drill.Runners}] {drill.Outs} out, {drill.Twist}, {drill.Speed:0.0} m/s, "
                    + $"bearing {drill.Bearing:0.0}, loft {drill.Loft:0.0}: {result.Step} {result.Handlers}, "
                    + $"{result.Outs} out, {result.Runs} in [{result.Runners}]");
                Array.ForEach(result.Faults, Console.WriteLine);
            }
        }

        Console.WriteLine($"{played} balls in {stadium}, {faulty} faulty");
        // The exit code is 0 when no ball was faulty and 1 otherwise, however many were.
        return Math.Sign(faulty);
    }

    private static void Trace()
    {
        // Called while the traced ball is in play, this prints only on frames that are multiples
        // of half a second's worth.
        if (Time.FrameCount % (PracticeField.FramesPerSecond / 2) == 0)
        {
            Console.WriteLine(PracticeField.Describe());
        }
    }
}
