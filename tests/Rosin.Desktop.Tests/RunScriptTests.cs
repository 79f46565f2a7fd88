/*
 * Drives a real game process through its window: Start launches it, WaitForWindow finds its window
 * with xdotool, and clicks, keys and XwdPicture screenshots do the rest. Waits for the game go
 * through WaitFor, which also notices when the game has died. Each test has its own ROSIN_HOME and
 * kills its game in a finally block, before Dispose deletes that folder. The tests need a display,
 * xdotool, bash and a kill program.
 */
using System.Diagnostics;

namespace Rosin.Desktop.Tests;

/// <summary>Starts the game from its scripts, as a player does, and plays it from outside with real clicks and keys.</summary>
[Collection("Window")]
public sealed class RunScriptTests : IDisposable
{
    // Where the batting HUD stands in the 1280×720 window, counted from its top left.
    private static readonly PixelBox MainButton = new(1100, 530, 120, 120);
    /// <summary>
    /// The boxes hold only for the window size that the match test asks for with --size; another
    /// size would put clicks and comparisons in the wrong place.
    /// </summary>
    private static readonly PixelBox SkipButton = new(589, 650, 100, 40);
    private static readonly PixelBox CountAndBases = new(300, 28, 160, 48);

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("rosin-");

    public void Dispose() => _home.Delete(recursive: true);

    [Fact]
    public void An_offline_match_gets_through_the_introduction_and_a_swing_changes_the_count_or_the_bases()
    {
        using Process game = StartScript("dev", "play", "SeasonPlay", "--innings", "3", "--size", "1280x720");
        try
        {
            string window = WaitForWindow(game);
            SkipUntilReady(game, window);

            // Taken before Ready is pressed, so that the later pictures are compared with the
            // state before the first pitch.
            XwdPicture before = XwdPicture.Of(window);
            Click(window, MainButton);
            // The condition is never true, so this is a pause of about 1.5 seconds that still
            // fails if the game stops.
            WaitFor(game, TimeSpan.FromSeconds(1.5), () => false);

            // The space bar presses whichever of the ready, swing and pitch buttons shows.
            Run("xdotool", "key space");
            bool changed = WaitFor(game, TimeSpan.FromSeconds(30),
                () => XwdPicture.Of(window).Differences(before, CountAndBases) > 40);

            Assert.True(changed, "Neither the count nor the bases changed after the swing.");
            Assert.DoesNotContain("Exception", File.ReadAllText(Path.Combine(_home.FullName, "rosin.log")));
        }
        finally
        {
            // The whole tree goes, as the game may have started processes of its own; the wait
            // makes sure that it is gone before its folder is deleted.
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    [Fact]
    public void The_game_ends_when_it_is_told_to_terminate_although_its_own_server_runs_inside_it()
    {
        // The built game, as ./run starts it once the build is done.
        using Process game = Start("dotnet", Path.Combine(Root, "artifacts", "bin", "Rosin.Desktop", "release", "Rosin.Desktop.dll"));
        try
        {
            WaitForWindow(game);

            // The guest sign-in comes after the server has started and answered.
            string log = Path.Combine(_home.FullName, "rosin.log");
            Assert.True(WaitFor(game, TimeSpan.FromMinutes(1), () => ReadShared(log).Contains("FP::LoginByGamePlayIdGuest", StringComparison.Ordinal)),
                "The game never began to sign in.");
            // Process.Kill would send SIGKILL, which a program cannot handle; TERM asks the game
            // to shut down by itself.
            Run("kill", $"-TERM {game.Id}");
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(10)), "The game ran on after it was told to terminate.");
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    private static string Root
    {
        get
        {
            string root = AppContext.BaseDirectory;
            while (!File.Exists(Path.Combine(root, "Rosin.slnx")))
            {
                // Climbs one folder at a time. BaseDirectory ends in a separator, so the first
                // step only drops that: "/a/b/" becomes "/a/b". Above the topmost folder the
                // result is null, which ends the search with the exception.
                root = Path.GetDirectoryName(root) ?? throw new DirectoryNotFoundException("No Rosin.slnx above the tests.");
            }

            return root;
        }
    }

    private static string ReadShared(string path)
    {
        // A log that is not there yet reads as empty, so a caller that polls simply tries again.
        if (!File.Exists(path))
        {
            return "";
        }

        // Shares writing and deletion, so that the log can be read while the game still has it
        // open.
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(file);
        return reader.ReadToEnd();
    }

    private Process StartScript(string script, params string[] arguments) => Start("bash", [Path.Combine(Root, script), .. arguments]);

    private Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["ROSIN_HOME"] = _home.FullName;
        Process game = Process.Start(start)!;
        // The empty handlers throw the output away, but the reading has to go on: a full pipe
        // would stall the build or the game.
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    /// <summary>The scripts build first, and then become the game, so that the window is the script's own process's.</summary>
    private static string WaitForWindow(Process game)
    {
        string window = "";
        Assert.True(WaitFor(game, TimeSpan.FromMinutes(3), () =>
        {
            // With several windows the first is taken; with none the text is empty and the polling
            // goes on. The limit of three minutes has to cover the build too.
            window = Output("xdotool", $"search --onlyvisible --pid {game.Id}").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
            return window.Length > 0;
        }), "The game opened no window.");
        return window;
    }

    /// <summary>Presses Skip through the introductions until the amber Ready button shows.</summary>
    private static void SkipUntilReady(Process game, string window)
    {
        // Looks before it clicks, so that no click follows once over 0.3 of the main button's box
        // is amber.
        bool ready = WaitFor(game, TimeSpan.FromMinutes(2), () =>
        {
            if (XwdPicture.Of(window).Share(MainButton, IsAmber) > 0.3f)
            {
                return true;
            }

            Click(window, SkipButton);
            return false;
        });
        Assert.True(ready, "The Ready button never showed.");
    }

    /// <summary>
    /// A pixel such as (240, 170, 40) passes, while white fails on its green and its blue.
    /// </summary>
    private static bool IsAmber((byte R, byte G, byte B) pixel) => pixel is { R: > 220, G: > 140 and < 210, B: < 90 };

    /// <summary>
    /// Clicks the middle of the box, relative to the window: for SkipButton 589 + 50 = 639 across
    /// and 650 + 20 = 670 down.
    /// </summary>
    private static void Click(string window, PixelBox box) =>
        Run("xdotool", $"mousemove --window {window} {box.X + (box.Width / 2)} {box.Y + (box.Height / 2)} click 1");

    /// <summary>Polls twice a second, and fails at once if the game has stopped.</summary>
    private static bool WaitFor(Process game, TimeSpan limit, Func<bool> isDone)
    {
        // Running out of time returns false and does not fail, so each caller can say what it was
        // waiting for or, as with the pause, ignore it.
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < limit)
        {
            // The message is built on every round, and ExitCode throws while the process is still
            // running, hence the condition inside it.
            Assert.False(game.HasExited, $"The game stopped with exit code {(game.HasExited ? game.ExitCode : 0)}.");
            if (isDone())
            {
                return true;
            }

            Thread.Sleep(500);
        }

        return false;
    }

    private static void Run(string program, string arguments) => Output(program, arguments);

    private static string Output(string program, string arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        using Process process = Process.Start(start)!;
        // Reads to the end before waiting, since a program blocked on a full pipe would never
        // exit. The exit code is not checked, so a search that finds no window just gives empty
        // text.
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
