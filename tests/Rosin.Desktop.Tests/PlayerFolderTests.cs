/*
 * Both tests prepare files in a temporary home, run the built Rosin.Desktop.dll on it through
 * StartGame, and then check the files and the error lines. A start that gets past the lock still
 * ends with exit code 1 for want of a display, so the message tells the two refusals apart.
 */
using System.Diagnostics;

namespace Rosin.Desktop.Tests;

/// <summary>Starts the game's executable on a folder, with no display, so that it stops as soon as it needs one.</summary>
public sealed class PlayerFolderTests : IDisposable
{
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("rosin-");

    public void Dispose() => _home.Delete(recursive: true);

    [Fact]
    public void A_second_game_on_a_folder_in_use_says_so_in_one_line_and_leaves_the_folder_alone()
    {
        string log = Path.Combine(_home.FullName, "rosin.log");
        File.WriteAllText(log, "the first game's log");
        // Plays the first game: FileShare.None keeps the second process from opening the lock file
        // until this block ends.
        using (new FileStream(Path.Combine(_home.FullName, "rosin.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            (int exit, string[] errors) = StartGame();

            Assert.Equal(1, exit);
            Assert.Equal([$"Rosin is already running on {_home.FullName}: close that game first, or set ROSIN_HOME to another folder."], errors);
            // A start that put the old log aside before it checked the lock would fail here.
            Assert.Equal("the first game's log", File.ReadAllText(log));
        }

        // Once the first has gone, the next one starts: here as far as the display that there is not.
        (int next, string[] said) = StartGame();
        Assert.Equal(1, next);
        Assert.Equal(["Rosin needs a display, and could not open one."], said);
    }

    [Fact]
    public void The_previous_runs_log_is_kept_beside_the_new_one()
    {
        File.WriteAllText(Path.Combine(_home.FullName, "rosin.log"), "the run that failed");

        // The exit code and errors do not matter here, only the files that the start leaves.
        StartGame();

        Assert.Equal("the run that failed", File.ReadAllText(Path.Combine(_home.FullName, "rosin.previous.log")));
        Assert.True(File.Exists(Path.Combine(_home.FullName, "rosin.log")));
    }

    private (int Exit, string[] Errors) StartGame()
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Rosin.Desktop.dll")])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["ROSIN_HOME"] = _home.FullName;
        // Without X11's and Wayland's variables no window can open, even on a developer's desktop,
        // where the game would otherwise run on into the time limit.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using Process game = Process.Start(start)!;
        // Standard output is read alongside the errors, since a full pipe would block the game and
        // keep the next read from ending.
        Task<string> output = game.StandardOutput.ReadToEndAsync();
        string errors = game.StandardError.ReadToEnd();
        if (!game.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail("the game did not end");
        }

        output.Wait();
        return (game.ExitCode, errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }
}
