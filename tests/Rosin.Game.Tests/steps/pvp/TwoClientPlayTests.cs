using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Rosin.Tests;

/// <summary>
/// Each kind of play, made by two games in processes of their own against a real server, leaves the same score, count, outs and
/// runners on both: the next barrier compares the two digests. The developer command plays matches until it has seen every
/// kind, which with this seed takes one or two. Double plays come seldom in matches as they fall, so they have a run of their
/// own, over a line with latency, in which every half starts with a runner on first and a batter facing a force keeps the ball
/// on the ground: the first match holds several.
/// </summary>
public sealed partial class TwoClientPlayTests(TwoClientPlayTests.Runs runs) : IClassFixture<TwoClientPlayTests.Runs>
{
    [Theory]
    [InlineData("ball in play")]
    [InlineData("steal")]
    [InlineData("pick-off")]
    [InlineData("home run")]
    [InlineData("double play")]
    public void A_play_leaves_both_games_agreeing(string play)
    {
        Run run = play == "double play" ? runs.Staged.Value : runs.AsTheyFall.Value;

        // A clean run finished every match, and both games' digests agreed at every barrier, each play's next one included.
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(run.Plays.GetValueOrDefault(play) > 0, $"no {play} in: {run.Output}");
    }

    [Fact]
    public void Each_button_of_the_result_screen_leads_on_to_the_next_match()
    {
        // Each game presses the way to the lobby and "Play again" by turns, the two in opposite turns.
        Run run = runs.Again.Value;

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("3 of 3 matches finished", run.Output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("network")]
    [InlineData("pause")]
    [InlineData("freeze twice")]
    public void Two_games_that_fall_silent_at_once_play_their_matches_out_agreeing(string how)
    {
        // Neither can stand in for the other while both are silent: the server brings both back, one after the other. Stopped
        // outright, both are stopped again whenever a game that plays the other's side takes the server's word in and holds it
        // back, and that game comes back last.
        Run run = how switch
        {
            "network" => runs.SilentLine.Value,
            "pause" => runs.BothPaused.Value,
            _ => runs.FrozenTwice.Value,
        };

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("every game falls silent", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_games_whose_server_is_killed_and_started_again_pick_their_match_up_by_themselves()
    {
        // The server's process is killed outright in mid-match and comes back on the same data some seconds later, while the players
        // press nothing at all, popups included: both games try the match connection again by themselves, the match goes on from
        // the last barrier that both agreed, every barrier after it agrees, and the server settles it once, as played, for both.
        Run run = runs.ServerKilled.Value;

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("the server listens again on the same data and ports", run.Output, StringComparison.Ordinal);
        Assert.Contains("1 of 1 matches finished", run.Output, StringComparison.Ordinal);
        Assert.Matches(@"the server killed and started again, [1-9]\d* shared barriers after it", run.Output);
    }

    /// <summary>The runs of the developer command, each made once for the cases that need it.</summary>
    public sealed class Runs
    {
        /// <summary>The players' choices of a seed whose first matches hold a play of every kind but the double play.</summary>
        private const string Seed = "1";

        public Lazy<Run> AsTheyFall { get; } = new(() => new Run(
            "--matches", "4", "--seed", Seed, "--until-played", "ball in play,steal,pick-off,home run"));

        public Lazy<Run> Again { get; } = new(() => new Run("--matches", "3", "--seed", "2"));

        /// <summary>Seeds and pitches at which both games once fell silent and the match stood still.</summary>
        public Lazy<Run> SilentLine { get; } = new(() => new Run("--matches", "3", "--seed", "3", "--silence-at-pitch", "4", "--silence", "network"));

        public Lazy<Run> FrozenTwice { get; } = new(() => new Run(
            "--matches", "1", "--seed", "3", "--silence-at-pitch", "4", "--silence", "freeze", "--silence-again", "5"));

        public Lazy<Run> BothPaused { get; } = new(() => new Run("--matches", "1", "--seed", "4", "--silence-at-pitch", "6", "--silence", "pause"));

        public Lazy<Run> ServerKilled { get; } = new(() => new Run("--matches", "1", "--seed", "1", "--kill-server-at-pitch", "3", "--hands-off-in-outage"));

        public Lazy<Run> Staged { get; } = new(() => new Run(
            "--matches", "3", "--seed", Seed, "--latency", "50", "--jitter", "10", "--stage-double-plays", "--until-played", "double play"));
    }

    /// <summary>One run of the developer command.</summary>
    public sealed partial class Run
    {
        public Run(params string[] arguments)
        {
            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (string argument in new[] { Path.Combine(AppContext.BaseDirectory, "Rosin.Dev.dll"), "pvp" }.Concat(arguments))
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

        public int ExitCode { get; }

        public string Output { get; }

        public Dictionary<string, int> Plays { get; } = [];

        [GeneratedRegex(@"(\d+) ([a-z -]+?)(?:,|\.)")]
        private static partial Regex PlayCount();
    }
}
