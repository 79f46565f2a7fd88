using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>
/// A game with its own server in its process, as a plain launch runs it, killed during a match against the computer and
/// launched again on the same player's folder: the match comes back from where the server kept it, and is played to its end.
/// </summary>
public sealed class OwnServerRelaunchTests
{
    [Fact]
    public void A_match_against_the_computer_comes_back_after_the_game_and_its_server_were_killed()
    {
        string home = SignInRig.NewHome();
        using (var signUp = new GameProcess(home))
        {
            // A new player's first match is the tutorial; once it is marked done the next launch goes to the lobby.
            signUp.WaitFor("tutorial");
        }

        long group;
        long before;
        BoxLine lines;
        var first = new GameProcess(home);
        using (first)
        {
            first.Order(Staging);
            lines = LinesIn(first);
            first.Order("match computer");
            GameEvent entered = first.WaitFor("match");
            Assert.False(entered.IsRestart);
            group = entered.Group;
            before = first.WaitFor("barrier", seen => seen.Pitch >= 3).Version;
        }

        using var second = new GameProcess(home);
        second.Order(Staging);
        GameEvent back = second.WaitFor("match");
        Assert.Equal((group, true), (back.Group, back.IsRestart));

        // It goes on from a barrier at or after the last one the killed game answered, and ends; the pitch under way at the kill
        // is thrown again, and counts once: what the killed game wrote of it is taken back. The game launched again takes the box
        // score of the match from the server, which is what the killed one had written at that barrier.
        GameEvent continued = second.WaitFor("continued");
        BoxLine killedAt = first.BoxWhere(continued) ?? throw new InvalidOperationException($"the killed game answered no barrier {continued.Version} ({continued.Step})");
        Assert.Equal(killedAt.ToString(), continued.Box);
        Assert.True(second.WaitFor("barrier").Version >= before);
        GameEvent end = second.WaitFor("end");
        Assert.Empty(second.Exceptions);
        EveryAnswerEarned(second);
        RecordsHoldThePlays(LinesIn(second).Less(lines), Digest.Of(end.Text ?? ""), BoxLine.Read(end.Box)!);
    }

    /// <summary>
    /// Every match is steered to end on a strikeout of the player's, so that each moment comes in it, and every out of the halves he
    /// bats is a strikeout.
    /// </summary>
    private const string Staging = "stage last strikeout";

    /// <summary>
    /// The same, with the computer given no home run before the tenth: the match most often goes into extra innings, whose halves
    /// each begin with two of the batting side on base.
    /// </summary>
    private const string ExtraInningsStaging = "stage last strikeout in extra innings";

    /// <summary>
    /// Killed once a play has ended, the game comes back after that play, never to a replay of it: on the banner of a called
    /// strike, with the strike on the count; early in a home run's celebration, its trot still to run; after a strikeout, in the next batter's
    /// walk to the plate; after a third out, as the sides change; on the banner of a strikeout that ends the match, in an
    /// account's second match too; on the banner of ball four, with the batter on first; and once a ball in play is held with its
    /// runners standing, in the wait before the play ends. The season's lines then hold what was played, the kept play once, in
    /// a match that goes into extra innings too.
    /// </summary>
    [Theory]
    [InlineData("walk", false, false)]
    [InlineData("walk", false, true)]
    [InlineData("ball in play", false, false)]
    [InlineData("strike", false, false)]
    [InlineData("home run", false, false)]
    [InlineData("strikeout", false, false)]
    [InlineData("third out", false, false)]
    [InlineData("last out", true, false)]
    public void A_game_killed_after_a_play_has_ended_comes_back_after_that_play(string moment, bool inALaterMatch, bool intoExtraInnings)
    {
        string staging = intoExtraInnings ? ExtraInningsStaging : Staging;
        string home = SignInRig.NewHome();
        using (var signUp = new GameProcess(home))
        {
            signUp.WaitFor("tutorial");
        }

        var game = new GameProcess(home);
        try
        {
            game.Order(staging);
            BoxLine before = LinesIn(game);
            if (inALaterMatch)
            {
                game.Order("match computer");
                game.WaitFor("end");
                before = LinesIn(game);
            }

            game.Order("match computer");
            long group = game.WaitFor("match").Group;
            (Digest played, string kept, BoxLine killedAt) = game.HoldAfter(moment);
            game.Dispose();
            Assert.True(kept.Length > 0, $"Killed after the {moment} that followed {played}, the server had kept nothing of the play's end");

            // Launched again, the game is told that the match goes on from where the play left it, and nothing is played again
            // before the next barrier, or before the end.
            game = new GameProcess(home);
            game.Order(staging);
            GameEvent back = game.WaitFor("match");
            Assert.Equal((group, true), (back.Group, back.IsRestart));
            GameEvent continued = game.WaitFor("continued");
            Digest from = Digest.Of(continued.Text ?? "");

            // The game launched again takes the box score of the match from the server: what the killed one had written by the kill.
            Assert.Equal(killedAt.ToString(), continued.Box);
            GameEvent end;
            try
            {
                GameEvent next = game.WaitFor(moment == "last out" ? "end" : "barrier");
                Digest after = Digest.Of(next.Text ?? "");
                if (moment == "strike")
                {
                    // The same batter stays up with the strike on his count, and the next pitch is the one after it.
                    int[] count = [.. played.Count.Split('-').Select(figure => int.Parse(figure, System.Globalization.CultureInfo.InvariantCulture))];
                    Assert.Equal((played.Runs, played.Half, played.Outs, $"{count[0]}-{count[1] + 1}", played.Batter, played.Runners),
                        (from.Runs, from.Half, from.Outs, from.Count, from.Batter, from.Runners));
                    Assert.Equal(continued.Text, next.Text);
                }
                else if (moment == "home run")
                {
                    // The batter and every runner have scored: the bases are empty and the next man is up with a fresh count.
                    int[] runs = [.. played.Runs.Split('-').Select(figure => int.Parse(figure, System.Globalization.CultureInfo.InvariantCulture))];
                    int scored = (played.Runners.Length == 0 ? 0 : played.Runners.Split(',').Length) + 1;
                    string runsAfter = played.Half.EndsWith('t') ? $"{runs[0] + scored}-{runs[1]}" : $"{runs[0]}-{runs[1] + scored}";
                    Assert.Equal((runsAfter, played.Half, played.Outs, "0-0", ""), (from.Runs, from.Half, from.Outs, from.Count, from.Runners));
                    Assert.NotEqual(played.Batter, from.Batter);
                    Assert.Equal(continued.Text, next.Text);
                }
                else if (moment is "walk" or "ball in play")
                {
                    // It goes on from the state that the play left, as the server kept it at the call: the batter on first after a
                    // walk, the next one up with a fresh count, unless the play ended the half.
                    Digest left = Digest.Of(kept[..kept.IndexOf(", on at ", StringComparison.Ordinal)]);
                    Assert.Equal((left.Runs, left.Half, left.Outs, left.Runners), (from.Runs, from.Half, from.Outs, from.Runners));
                    if (moment == "walk")
                    {
                        Assert.Equal((played.Runs, played.Outs), (left.Runs, left.Outs));
                        Assert.Contains("BASE_1:", left.Runners, StringComparison.Ordinal);
                        Assert.NotEqual(played.Runners, left.Runners);
                    }
                    else
                    {
                        Assert.True(left.Outs > played.Outs || left.Runs != played.Runs || left.Runners != played.Runners, $"the play left {left} as it found it");
                    }

                    if (left.Outs < 3)
                    {
                        Assert.Equal("0-0", from.Count);
                        Assert.NotEqual(played.Batter, from.Batter);
                        Assert.Equal(continued.Text, next.Text);
                    }
                }
                else if (moment == "strikeout")
                {
                    Assert.Equal((played.Runs, played.Half, played.Outs + 1, "0-0", played.Runners), (from.Runs, from.Half, from.Outs, from.Count, from.Runners));
                    Assert.NotEqual(played.Batter, from.Batter);
                    Assert.Equal(continued.Text, next.Text);
                }
                else
                {
                    Assert.Equal((played.Runs, played.Half, 3), (from.Runs, from.Half, from.Outs));
                    Assert.Equal(played.Runs, after.Runs);
                    if (moment == "third out")
                    {
                        Assert.Equal((0, "0-0"), (after.Outs, after.Count));
                        Assert.NotEqual(played.Half, after.Half);
                    }
                    else
                    {
                        Assert.Equal((played.Half, 3, 0), (after.Half, after.Outs, game.Answered));
                    }
                }

                end = moment == "last out" ? next : game.WaitFor("end");
            }
            catch (Xunit.Sdk.XunitException failed)
            {
                throw new InvalidOperationException($"Killed after {played} (the server kept {kept}), the game went on from {from}: {failed.Message}\nIts log ends:\n{game.LogHead(150)}");
            }

            Assert.Empty(game.Exceptions);
            EveryAnswerEarned(game);
            BoxLine box = BoxLine.Read(end.Box) ?? throw new InvalidOperationException($"no box score with the end: '{end.Box}'");
            RecordsHoldThePlays(LinesIn(game).Less(before), Digest.Of(end.Text ?? ""), box);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// The server in the game's process saw every barrier that the game answered, before the kill and after it, as played: the
    /// relaunched server's clock carries on from the killed one's, and what it kept of the match stays in its past.
    /// </summary>
    private static void EveryAnswerEarned(GameProcess game)
    {
        long read = 0;
        string[] refused = [.. game.NewLogLines(ref read).Where(line => line.Contains("earns nothing", StringComparison.Ordinal))];
        Assert.True(refused.Length == 0, $"The server refused what the game played:\n{string.Join('\n', refused)}");
    }

    /// <summary>The careers of the player's cards as his account keeps them, read on the game's arrival in the lobby.</summary>
    private static BoxLine LinesIn(GameProcess game)
    {
        GameEvent records = game.WaitFor("records");
        game.WaitFor("lobby");
        SeasonFigures shown = SeasonFigures.Read(records.Text) ?? throw new InvalidOperationException($"The game read no season lines from the server: '{records.Text}'");
        BoxLine kept = BoxLine.Read(records.Career) ?? throw new InvalidOperationException($"The game's server kept no careers for the account: '{records.Career}'");

        // The card screen's lines are those careers, figure by figure: PA H HR BB SO, then outs H HR BB SO ER R.
        int[] asShown = [.. new[] { 0, 2, 3, 4, 5, 8, 9, 10, 11, 12, 14, 13 }.Select(figure => kept.Figures[figure])];
        Assert.True(asShown.SequenceEqual(shown.Figures), $"the card screen read {string.Join(' ', shown.Figures)} from careers of {kept}");
        return kept;
    }

    /// <summary>
    /// What the match added to the careers against what was played. The player is at home: his pitchers worked every top half,
    /// three outs each, and gave up the visitors' runs; his batters, who missed every pitch, made every out of the bottom halves by
    /// strikeout. With the box score of the match, as the games that played it wrote it, every figure of both lines equals it.
    /// </summary>
    private static void RecordsHoldThePlays(BoxLine grew, Digest end, BoxLine played)
    {
        int inning = int.Parse(end.Half[..^1], System.Globalization.CultureInfo.InvariantCulture);
        int away = int.Parse(end.Runs.Split('-')[0], System.Globalization.CultureInfo.InvariantCulture);
        int fielded = 3 * (inning - 8);
        int batted = (3 * (inning - 9)) + end.Outs;
        Assert.True(end.Half.EndsWith('b'), $"the match ended in {end.Half}");
        foreach ((string whose, BoxLine line) in new[] { ("careers grew by", grew), ("box score was", played) })
        {
            Assert.True((line.PitchingOuts, line.RunsAllowed, line.StrikeOuts) == (fielded, away, batted),
                $"Over a match that ended {end.Runs} in {end.Half}, the {whose} {line}: "
                + $"{fielded} outs by his pitchers, {away} runs against them and {batted} strikeouts of his batters were played");
        }

        Assert.True(grew.SameAs(played),
            $"Over a match that ended {end.Runs} in {end.Half}, the careers grew by {grew}, the box score was {played}: {string.Join(", ", grew.Differences(played))}");
    }
}
