using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Rosin.Tests;

/// <summary>
/// Each kind of play, made by two games in processes of their own against a real server, leaves the same score, count, outs and
/// runners on both: the next barrier compares the two digests. The developer command plays matches until it has seen every
/// kind, which with this seed takes one or two.
/// </summary>
public sealed partial class TwoClientPlayTests(TwoClientPlayTests.Run run) : IClassFixture<TwoClientPlayTests.Run>
{
    [Theory]
    [InlineData("ball in play")]
    [InlineData("steal")]
    [InlineData("pick-off")]
    [InlineData("home run")]
    public void A_play_leaves_both_games_agreeing(string play)
    {
        // A clean run finished every match, and both games' digests agreed at every barrier, each play's next one included.
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(run.Plays.GetValueOrDefault(play) > 0, $"no {play} in: {run.Output}");
    }

    /// <summary>One run of the developer command, shared by the cases.</summary>
    public sealed partial class Run
    {
        private const string Wanted = "ball in play,steal,pick-off,home run";

        public Run()
        {
            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (string argument in new[]
            {
                Path.Combine(AppContext.BaseDirectory, "Rosin.Dev.dll"), "pvp", "--matches", "4", "--seed", Seed, "--until-played", Wanted,
            })
            {
                start.ArgumentList.Add(argument);
            }

            using Process dev = Process.Start(start)!;
            Task<string> errors = dev.StandardError.ReadToEndAsync();
            Output = dev.StandardOutput.ReadToEnd();
            dev.WaitForExit();
            Output += errors.GetAwaiter().GetResult();
            ExitCode = dev.ExitCode;
            foreach (Match counted in PlayCount().Matches(Output.Split("Plays: ").Last().Split('\n')[0]))
            {
                Plays[counted.Groups[2].Value] = int.Parse(counted.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        /// <summary>The players' choices of a seed whose first matches hold a play of every kind.</summary>
        private static string Seed => "1";

        public int ExitCode { get; }

        public string Output { get; }

        public Dictionary<string, int> Plays { get; } = [];

        [GeneratedRegex(@"(\d+) ([a-z -]+?)(?:,|\.)")]
        private static partial Regex PlayCount();
    }
}
