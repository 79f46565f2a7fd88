/*
 * Checks what the player and the game's log learn when the game's own server meets trouble. Two
 * tests spoil the home folder first, then boot a HeadlessHost on it and open a ServerLink, which
 * must report CannotStart and leave an exception among the host's problems. The third needs no
 * failing server: it writes to a ServerLog directly and moves a hand-set clock past the log's
 * window.
 */
using Microsoft.Extensions.Logging;
using Rosin.Content;
using Rosin.Desktop;

namespace Rosin.Desktop.Tests;

public sealed class OwnServerFailureTests
{
    [IsolatedTheory]
    [InlineData("home is a file")]
    [InlineData("server is a file")]
    public void A_server_that_cannot_start_on_the_players_folder_says_so_on_screen_and_logs_the_cause(string fault)
    {
        string blocked = Path.GetTempFileName();
        try
        {
            // In one case the home is itself a file, so nothing can be created under it; in the
            // other the home is a real folder, but a file takes the name "server".
            string home = fault == "home is a file" ? blocked : Directory.CreateTempSubdirectory("rosin-").FullName;
            if (fault == "server is a file")
            {
                File.WriteAllText(Path.Combine(home, "server"), "kept");
            }

            using var host = new HeadlessHost(persistentFolder: home);
            GameContent.Boot();
            using ServerLink link = ServerLink.Open(new AppSettings());
            link.TellPlayer();

            Assert.True(link.CannotStart);
            Assert.Equal("", ServerInfo.loadbalancer);
            Assert.Contains(host.Problems, problem => problem.Kind == LogKind.Exception);
            Assert.True(PopupManager.Instance.ActivePopup);
            Assert.StartsWith("Rosin cannot open your game's files in " + home, PopupManager.Instance.label_msg.Text, StringComparison.Ordinal);
            // The file in the way must come through unchanged: still empty as GetTempFileName made
            // it, or still "kept".
            Assert.Equal(fault == "home is a file" ? "" : "kept", File.ReadAllText(fault == "home is a file" ? blocked : Path.Combine(home, "server")));
        }
        finally
        {
            File.Delete(blocked);
        }
    }

    [IsolatedFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void On_a_full_disk_the_server_does_not_start_and_the_player_is_told()
    {
        string home = Directory.CreateTempSubdirectory("rosin-full-").FullName;
        try
        {
            // This block ends before the finally deletes the folder, so the host, the link and the
            // small file system are disposed of first.
            using (FileFaults? small = FileFaults.Small(home, 256, out string reason))
            {
                Assert.True(small != null, "no small file system could be made: " + reason);
                FileFaults.Fill(home);
                using var host = new HeadlessHost(persistentFolder: home);
                GameContent.Boot();
                using ServerLink link = ServerLink.Open(new AppSettings());

                Assert.True(link.CannotStart);
                Assert.Contains(host.Problems, problem => problem.Kind == LogKind.Exception);
            }
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    [IsolatedFact]
    public void The_servers_warnings_reach_the_games_log_and_a_recurring_one_is_held_back_and_counted()
    {
        using var host = new HeadlessHost();
        var time = new ManualTime();
        using var provider = new ServerLog(time);
        ILogger log = provider.CreateLogger("Rosin.Server.Lobby");

        log.LogInformation("Signed in {Account}", 1);
        // The ten texts differ only in the account, yet they must count as one kind of message.
        for (int account = 0; account < 10; account++)
        {
            log.LogError("A row of {Account} could not be read", account);
        }

        log.LogWarning("Another kind of fault");
        // A whole window passes, so the next error of that kind is let through and carries the
        // count of those held back.
        time.Now += ServerLog.Window;
        log.LogError("A row of {Account} could not be read", 11);

        string[] lines = [.. host.Problems.Select(problem => problem.Message)];
        // Of the ten errors 7 are left out and 3 logged; the other warning and the late error make
        // the 2 more.
        Assert.Equal(ServerLog.LinesPerWindow + 2, lines.Length);
        Assert.DoesNotContain(lines, line => line.Contains("Signed in", StringComparison.Ordinal));
        Assert.Equal("Server (Rosin.Server.Lobby): A row of 0 could not be read", lines[0]);
        Assert.EndsWith("A row of 11 could not be read (7 more like it were left out)", lines[^1], StringComparison.Ordinal);
    }

    private sealed class ManualTime : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2025, 1, 1, 0, 0, 0, TimeSpan.Zero);

        /// <summary>
        /// Time stands still until a test sets Now. Timers and GetTimestamp are not overridden and
        /// keep to the real clock.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => Now;
    }
}
