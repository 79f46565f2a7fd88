using System.Diagnostics;
using System.Globalization;

namespace Rosin.Tests;

/// <summary>
/// Two games, each in a process of its own, play each other through a server in a third, which is killed outright as the next
/// batter walks up after a strikeout and started again on the same data and ports: both games come back after the strikeout,
/// never to the pitch before it, and play the match out to the same end.
/// </summary>
public sealed class ServerKilledAfterAPlayTests
{
    [Fact]
    public void Two_games_whose_server_is_killed_in_the_walk_up_after_a_strikeout_come_back_after_it()
    {
        using var server = new ServerOnFixedPorts(SignInRig.NewHome());
        string[] homes = [SignInRig.NewHome(), SignInRig.NewHome()];
        foreach (string home in homes)
        {
            using var signUp = new GameProcess(home, server.ClientOptions);
            signUp.WaitFor("tutorial");
        }

        const int MostMatches = 6;
        using var first = new GameProcess(homes[0], [.. server.ClientOptions, "--seed", "1"]);
        using var second = new GameProcess(homes[1], [.. server.ClientOptions, "--seed", "2"]);
        for (int match = 1; ; match++)
        {
            Assert.True(match <= MostMatches, $"no strikeout to kill the server after in {MostMatches} matches");
            first.WaitFor("lobby");
            second.WaitFor("lobby");
            // The bots swing at most pitches, and so strike out seldom: until the kill every pitch is a called strike.
            first.Order("strikes");
            second.Order("strikes");
            first.Order("match");
            second.Order("match");
            long group = first.WaitFor("match").Group;
            Assert.Equal(group, second.WaitFor("match").Group);
            Digest? before = first.KillAfter("strikeout", server.Kill);
            while (before != null && first.KilledLate)
            {
                // The next batter was up before the kill came: the match goes on, once both are back, to the next strikeout.
                server.Start();
                before = first.KillAfter("strikeout", server.Kill);
            }

            if (before == null)
            {
                second.WaitFor("end");
                continue;
            }

            // The rest of the match is played as the bots like: struck out to its end, it could go on into extra innings for long.
            first.Order("plays on");
            second.Order("plays on");

            // What the two games reported before the server went is of the play before; each comes back on its own.
            Thread.Sleep(TimeSpan.FromMilliseconds(300));
            first.Skip();
            second.Skip();
            server.Start();

            // The first back goes on from the strikeout's end, alone until the other is back too; the other may then be brought
            // on to where the first has played meanwhile, the end of the match among it. Neither goes back to the pitch before it.
            (GameEvent Continued, GameEvent? End)[] back = [.. new[] { first, second }.Select(game => game.WaitForContinuation())];
            Digest[] from = [.. back.Select(word => Digest.Of(word.Continued.Text ?? ""))];
            Assert.Contains(from, state => (state.Runs, state.Half, state.Outs, state.Count, state.Runners) == (before.Runs, before.Half, before.Outs + 1, "0-0", before.Runners)
                && state.Batter != before.Batter);
            Assert.DoesNotContain(from, state => state.Half == before.Half && state.Outs <= before.Outs);

            Assert.Equal((back[0].End ?? first.WaitFor("end")).Text, (back[1].End ?? second.WaitFor("end")).Text);
            Assert.Empty(first.Exceptions);
            Assert.Empty(second.Exceptions);
            return;
        }
    }

    /// <summary>
    /// The server is killed after one game has told it of a strikeout and before the other has: it has kept nothing of that play,
    /// and comes back to the pitch before it. Neither game walks the next batter up meanwhile, so neither shows a step that is then
    /// undone; the one that had called the strikeout waits for the server's word, the other is stopped until the kill and then
    /// calls it into a dead connection. Both come back to that pitch and play the match out to the same end; or the one that
    /// called it comes back alone and plays the match out against the computer, and the other, back only then, is brought to
    /// that end.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Two_games_whose_server_is_killed_between_their_calls_of_a_strikeout_neither_walk_the_next_batter_up(bool otherBackAtTheEnd)
    {
        using var server = new ServerOnFixedPorts(SignInRig.NewHome());
        string[] homes = [SignInRig.NewHome(), SignInRig.NewHome()];
        foreach (string home in homes)
        {
            using var signUp = new GameProcess(home, server.ClientOptions);
            signUp.WaitFor("tutorial");
        }

        using var first = new GameProcess(homes[0], [.. server.ClientOptions, "--seed", "1"]);
        using var second = new GameProcess(homes[1], [.. server.ClientOptions, "--seed", "2"]);
        GameProcess[] games = [first, second];
        long[] accounts = [first.WaitFor("lobby").Account, second.WaitFor("lobby").Account];
        foreach (GameProcess game in games)
        {
            game.Order("strikes");
            game.Order("match");
        }

        long group = first.WaitFor("match").Group;
        Assert.Equal(group, second.WaitFor("match").Group);

        // Each game's log from the match on: the ends it told, and the steps it entered.
        List<string>[] logs = [[], []];
        long[] read = [first.LogStart, second.LogStart];
        void ReadLogs()
        {
            for (int game = 0; game < games.Length; game++)
            {
                logs[game].AddRange(games[game].NewLogLines(ref read[game]));
            }
        }

        // The first strikeout that one game has called and the other has not: the other is stopped at once, before it can.
        (int Caller, long Barrier)? gap = null;
        var patience = Stopwatch.StartNew();
        while (gap == null)
        {
            Assert.True(patience.Elapsed < TimeSpan.FromMinutes(10), "no strikeout called by one game before the other in 10 minutes");
            Thread.Sleep(5);
            ReadLogs();
            for (int caller = 0; caller < 2 && gap == null; caller++)
            {
                if (StrikeoutsCalled(logs[caller]).LastOrDefault() is long barrier and > 0 && !EndsCalled(logs[1 - caller]).Contains(barrier))
                {
                    games[1 - caller].Freeze();
                    Thread.Sleep(100);
                    ReadLogs();
                    if (EndsCalled(logs[1 - caller]).Contains(barrier))
                    {
                        games[1 - caller].Thaw();
                    }
                    else
                    {
                        gap = (caller, barrier);
                    }
                }
            }
        }

        (int called, long before) = gap.Value;
        (GameProcess calledIt, GameProcess other) = (games[called], games[1 - called]);
        server.Kill();

        // The game that called it hears nothing back, and waits: no walk-up, however long the server stays away.
        Thread.Sleep(TimeSpan.FromSeconds(5));
        ReadLogs();
        Assert.DoesNotContain(AfterTheCall(logs[called], before), line => line.Contains("] enters EnterHitter", StringComparison.Ordinal));
        if (!otherBackAtTheEnd)
        {
            other.Thaw();
        }

        foreach (GameProcess game in games)
        {
            game.Order("plays on");
        }

        Thread.Sleep(TimeSpan.FromSeconds(2));
        first.Skip();
        second.Skip();
        server.Start();

        // Each comes back at that pitch or after it, as the other played on meanwhile; neither had walked the next batter up. The
        // first back may play the match out alone before the other is back, who is then brought to its end: that word goes on from
        // the final, which answers no barrier and names none.
        var back = new (GameEvent Continued, GameEvent? End)[games.Length];
        if (otherBackAtTheEnd)
        {
            // The one that called it plays the match out alone, and then stands still at its end, so that the match stays open for
            // the other.
            back[called] = calledIt.WaitForContinuation();
            back[called] = (back[called].Continued, back[called].End ?? calledIt.WaitFor("end"));

            // The game tells of its final as it sends it: stood still before the server has it, it would leave the server no end
            // to bring the other to. The server says so once it has taken the final and the game's word that the match is over.
            server.WaitForLog($"Match {group}: account {accounts[called]} ends at ");
            calledIt.Freeze();
            other.Thaw();
            back[1 - called] = other.WaitForContinuation();
            calledIt.Thaw();
            Assert.True(back[1 - called].Continued.EndsMatch, $"back after the other's end at barrier {back[1 - called].Continued.Version}: {back[1 - called].Continued.Text}");
        }
        else
        {
            back = [.. games.Select(game => game.WaitForContinuation())];
        }

        GameEvent[] continued = [.. back.Select(word => word.Continued)];
        Assert.All(continued, word => Assert.True(word.EndsMatch || word.Version >= before, $"back at barrier {word.Version}, before {before}"));
        Assert.Contains(continued, word => !word.EndsMatch);
        ReadLogs();
        for (int game = 0; game < games.Length; game++)
        {
            List<string> until = [.. AfterTheCall(logs[game], before).TakeWhile(line => !line.Contains("handles S2C_GameContinueInfo", StringComparison.Ordinal))];
            Assert.DoesNotContain(until, line => line.Contains("] enters EnterHitter", StringComparison.Ordinal));
        }

        Assert.Equal((back[0].End ?? first.WaitFor("end")).Text, (back[1].End ?? second.WaitFor("end")).Text);
        Assert.Empty(first.Exceptions);
        Assert.Empty(second.Exceptions);

        static IEnumerable<long> EndsCalled(List<string> log) => log.Where(IsCall).Select(Barrier);
        static IEnumerable<long> StrikeoutsCalled(List<string> log) =>
            log.Where(line => IsCall(line) && line.Contains(" in StrikeOut at tick", StringComparison.Ordinal)).Select(Barrier);
        static IEnumerable<string> AfterTheCall(List<string> log, long barrier) => log.SkipWhile(line => !(IsCall(line) && Barrier(line) == barrier));
        static bool IsCall(string line) => line.Contains("[pvp client] sends C2S_PlayDecided", StringComparison.Ordinal);
        static long Barrier(string line)
        {
            const string Version = "CheckSnapShotVersion=";
            int at = line.IndexOf(Version, StringComparison.Ordinal);
            string rest = at < 0 ? "" : line[(at + Version.Length)..];
            return long.TryParse(string.Concat(rest.TakeWhile(char.IsAsciiDigit)), CultureInfo.InvariantCulture, out long number) ? number : 0;
        }
    }

    /// <summary>"./dev server" in a process of its own on a data folder and three loopback ports that stay the same from one start to the next.</summary>
    private sealed class ServerOnFixedPorts : IDisposable
    {
        private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(90);

        private readonly string home;
        private readonly int port = Rosin.Dev.ServerChild.FreePorts();
        private Process? process;

        /// <summary>What the server has logged, to standard error, over all its starts.</summary>
        private readonly List<string> logged = [];

        public ServerOnFixedPorts(string home)
        {
            this.home = home;
            Start();
        }

        /// <summary>Where a game finds this server, and the key it pins, the same after every start.</summary>
        public string[] ClientOptions { get; private set; } = [];

        public void Start()
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (string argument in new[]
            {
                Path.Combine(AppContext.BaseDirectory, "Rosin.Dev.dll"), "server", "--port", port.ToString(CultureInfo.InvariantCulture),
                "--dev-option", "--match-wait-seconds", "60", "--pitch-pace-ms", "1",
            })
            {
                start.ArgumentList.Add(argument);
            }

            start.Environment["ROSIN_HOME"] = home;
            process = Process.Start(start)!;
            var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
            process.ErrorDataReceived += (_, line) =>
            {
                if (line.Data != null)
                {
                    errors.Enqueue(line.Data);
                    lock (logged)
                    {
                        logged.Add(line.Data);
                        Monitor.PulseAll(logged);
                    }
                }
            };
            process.BeginErrorReadLine();

            // The first lines say where it listens; the rest of what it prints is read too, or it would wait once the pipe is full.
            var printed = new System.Collections.Concurrent.BlockingCollection<string>();
            Process started = process;
            var reader = new Thread(() =>
            {
                while (started.StandardOutput.ReadLine() is { } line)
                {
                    printed.Add(line);
                }

                printed.CompleteAdding();
            })
            {
                IsBackground = true,
            };
            reader.Start();
            using var patience = new CancellationTokenSource(StartPatience);
            string[] lines;
            try
            {
                lines = [.. Enumerable.Range(0, 4).Select(_ => printed.Take(patience.Token))];
            }
            catch (Exception failed) when (failed is OperationCanceledException or InvalidOperationException)
            {
                throw new InvalidOperationException($"the server on port {port} did not start: {string.Join('\n', errors)}", failed);
            }
            ClientOptions = ["--https", new Uri(lines[0]).GetLeftPart(UriPartial.Authority), "--pin", lines[3]["key ".Length..]];
        }

        /// <summary>Waits until the server has logged a line with this text, in this start or an earlier one.</summary>
        /// <exception cref="TimeoutException">No such line came within a game's patience.</exception>
        public void WaitForLog(string text)
        {
            var patience = Stopwatch.StartNew();
            int looked = 0;
            lock (logged)
            {
                while (!logged.Skip(looked).Any(line => line.Contains(text, StringComparison.Ordinal)))
                {
                    looked = logged.Count;
                    TimeSpan left = GameProcess.Patience - patience.Elapsed;
                    if (left <= TimeSpan.Zero)
                    {
                        throw new TimeoutException($"the server logged no '{text}' in {GameProcess.Patience.TotalSeconds} s; it logged last:\n{string.Join('\n', logged.TakeLast(30))}");
                    }

                    Monitor.Wait(logged, left);
                }
            }
        }

        /// <summary>Kills the server outright, as a crash or a pulled plug would.</summary>
        public void Kill()
        {
            if (process is { } running)
            {
                running.Kill(entireProcessTree: true);
                running.WaitForExit();
                running.Dispose();
                process = null;
            }
        }

        public void Dispose() => Kill();
    }
}
