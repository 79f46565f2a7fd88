using System.Diagnostics;
using System.Text.Json;

namespace Rosin.Tests;

/// <summary>
/// A game with its own server in its process, as a plain launch runs it, killed during a match against the computer and
/// launched again on the same player's folder: the match comes back from where the server kept it, and is played to its end.
/// </summary>
public sealed class OwnServerRelaunchTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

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
        using (var first = new GameProcess(home))
        {
            first.WaitFor("lobby");
            first.Order("match computer");
            GameEvent entered = first.WaitFor("match");
            Assert.False(entered.IsRestart);
            group = entered.Group;
            before = first.WaitFor("barrier", seen => seen.Pitch >= 3).Version;
        }

        using var second = new GameProcess(home);
        GameEvent back = second.WaitFor("match");
        Assert.Equal((group, true), (back.Group, back.IsRestart));

        // It goes on from a barrier at or after the last one the killed game answered, and ends.
        Assert.True(second.WaitFor("barrier").Version >= before);
        second.WaitFor("end");
        Assert.Empty(second.Exceptions);
    }

    /// <summary>One headless game in a process of its own, on the developer command's client; disposing it kills it, as a crash would.</summary>
    private sealed class GameProcess : IDisposable
    {
        private const string Mark = "@pvp ";
        private const string Speed = "4";

        private readonly string home;
        private readonly Process process;
        private readonly System.Collections.Concurrent.BlockingCollection<GameEvent> events = [];

        public GameProcess(string home)
        {
            this.home = home;
            var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (string argument in new[] { Path.Combine(AppContext.BaseDirectory, "Rosin.Dev.dll"), "pvp", "--client", "--home", home, "--speed", Speed })
            {
                start.ArgumentList.Add(argument);
            }

            start.Environment["ROSIN_HOME"] = home;
            process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            new Thread(Read) { IsBackground = true }.Start();
        }

        public List<string> Exceptions { get; } = [];

        public void Order(string line)
        {
            process.StandardInput.WriteLine(line);
            process.StandardInput.Flush();
        }

        /// <summary>
        /// The next event of this kind. The patience is for the game's progress, not for the whole wait: each event but the
        /// loop's once-a-second word that it turns starts it again, so that a long match on a busy machine is waited for, and a
        /// game that stops moving on is not.
        /// </summary>
        public GameEvent WaitFor(string kind, Func<GameEvent, bool>? also = null)
        {
            var patience = new CancellationTokenSource(Patience);
            try
            {
                while (true)
                {
                    GameEvent next = events.Take(patience.Token);
                    if (next.Kind != "alive")
                    {
                        patience.Dispose();
                        patience = new CancellationTokenSource(Patience);
                    }

                    if (next.Kind == "exception")
                    {
                        Exceptions.Add(next.Text ?? "");
                    }
                    else if (next.Kind == "exit")
                    {
                        throw new InvalidOperationException($"The game ended while waiting for {kind}.");
                    }
                    else if (next.Kind == kind && (also == null || also(next)))
                    {
                        return next;
                    }
                }
            }
            catch (OperationCanceledException)
            {
                string log = Path.Combine(home, "client.log");
                string last = File.Exists(log) ? string.Join('\n', File.ReadLines(log).TakeLast(30)) : "(no log)";
                throw new TimeoutException($"No {kind} from the game: nothing moved it on for {Patience.TotalSeconds} s. Its log ends:\n{last}");
            }
            finally
            {
                patience.Dispose();
            }
        }

        public void Dispose()
        {
            try
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
            catch (InvalidOperationException)
            {
            }

            process.Dispose();
        }

        private void Read()
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith(Mark, StringComparison.Ordinal) && JsonSerializer.Deserialize<GameEvent>(line[Mark.Length..]) is { } happened)
                {
                    events.Add(happened);
                }
            }

            events.Add(new GameEvent { Kind = "exit" });
        }
    }

    private sealed record GameEvent
    {
        public string Kind { get; init; } = "";

        public long Group { get; init; }

        public bool IsRestart { get; init; }

        public long Version { get; init; }

        public int Pitch { get; init; }

        public string? Text { get; init; }
    }
}
