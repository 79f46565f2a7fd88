/*
 * Runs the built Rosin.Dev.dll as a child process and judges it from outside, by its exit code,
 * its error text and the processes it leaves behind. Both tests set ROSIN_HOME to a temporary
 * folder, which belongs to one test case and goes with Dispose. The load test finds the server as
 * the child of the load run through the /proc helpers at the end, so it needs a system that has
 * /proc.
 */
using System.Diagnostics;

namespace Rosin.Desktop.Tests;

public sealed class DevCommandTests : IDisposable
{
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("rosin-dev-");

    public void Dispose() => _home.Delete(recursive: true);

    [Theory]
    [InlineData("play 999", "999 is no MODE: one of None, SeasonPlay")]
    [InlineData("simulate --seed 2147483647 --matches 2", "--seed 2147483647 with --matches 2 runs past the last seed")]
    [InlineData("road --home /dev/null", "dev: ")]
    [InlineData("server --listen 8.8.8.8", "dev: ")]
    [InlineData("server --port BUSY", "dev: ")]
    [InlineData("server --public-host bad|host/x", "--public-host takes a host name or an IP address, not 'bad host/x'.")]
    public async Task A_users_mistake_gets_one_line_and_a_failing_exit_never_a_trace(string arguments, string first)
    {
        // A port that another program holds; and a host name with a space in it.
        using var holder = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        holder.Start();
        // Port 0 lets the system choose a free port, so the number is known only after Start has
        // bound it.
        string busy = $"{((System.Net.IPEndPoint)holder.LocalEndpoint).Port}";
        // The split comes before the swap of '|' for a space, so "bad|host/x" reaches the command
        // as the one argument "bad host/x" and not as two.
        string[] words = [.. arguments.Split(' ').Select(word => word.Replace("BUSY", busy, StringComparison.Ordinal).Replace('|', ' '))];
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Rosin.Dev.dll"), .. words])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["ROSIN_HOME"] = _home.FullName;
        using Process dev = Process.Start(start)!;
        // Read in the background while the errors are awaited: a child that fills an unread pipe
        // stops, and then neither stream would end.
        Task<string> output = dev.StandardOutput.ReadToEndAsync();
        string errors = await dev.StandardError.ReadToEndAsync();
        Assert.True(dev.WaitForExit(TimeSpan.FromSeconds(60)), "the command did not end");
        string said = errors + await output;

        Assert.NotEqual(0, dev.ExitCode);
        Assert.StartsWith(first, errors, StringComparison.Ordinal);
        // Empty pieces are dropped, so the line's own newline does not count as a second line.
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Lines of a .NET stack trace begin this way; both streams are searched, as a trace could
        // land on either.
        Assert.DoesNotContain("   at ", said, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", said, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_load_runs_server_ends_when_the_load_run_is_killed()
    {
        // The run's own temporary folder, which a killed run cannot remove, goes with this test's.
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Rosin.Dev.dll"), "load", "--clients", "1", "--seconds", "120"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["ROSIN_HOME"] = _home.FullName;
        start.Environment["TMPDIR"] = _home.FullName;
        using Process load = Process.Start(start)!;
        // Both streams are drained and dropped, so that a full pipe cannot stall the load run.
        _ = load.StandardOutput.ReadToEndAsync();
        _ = load.StandardError.ReadToEndAsync();
        int server = 0;
        try
        {
            // The server is up once it holds its data folder's store.
            var waited = Stopwatch.StartNew();
            // The bar binds tighter than &&, so the wait goes on while either the child or the
            // store is missing: a child found with no store yet gives false | true.
            while (waited.Elapsed < TimeSpan.FromSeconds(60) && !load.HasExited
                   && (server = ChildOf(load.Id)) == 0 | !Directory.EnumerateFiles(_home.FullName, "*.db*", SearchOption.AllDirectories).Any())
            {
                await Task.Delay(100);
            }

            Assert.NotEqual(0, server);
            Assert.False(load.HasExited, "the load run ended by itself");
            // Kills the load run alone and not its process tree, so the server has to end by
            // itself.
            load.Kill();
            Assert.True(load.WaitForExit(TimeSpan.FromSeconds(10)));

            waited.Restart();
            while (waited.Elapsed < TimeSpan.FromSeconds(15) && IsRunning(server))
            {
                await Task.Delay(100);
            }

            Assert.False(IsRunning(server), "the server outlived the load run that started it");
        }
        finally
        {
            // After a failed assertion the server may still be alive, and nothing else here would
            // stop it; 0 means that none was found.
            if (server != 0 && IsRunning(server))
            {
                Process.GetProcessById(server).Kill();
            }
        }
    }

    /// <summary>A process whose parent is <paramref name="parent"/>, or 0.</summary>
    private static int ChildOf(int parent)
    {
        foreach (string folder in Directory.EnumerateDirectories("/proc"))
        {
            // Folders of /proc that are no process, such as "sys", fail to parse. A process that
            // ends during the scan has parent -1, which matches no real id.
            if (int.TryParse(Path.GetFileName(folder), out int id) && ParentOf(id) == parent)
            {
                return id;
            }
        }

        return 0;
    }

    private static int ParentOf(int process)
    {
        try
        {
            // "pid (name) state ppid ...": the name may hold spaces, so the fields are counted from its closing bracket.
            string stat = File.ReadAllText($"/proc/{process}/stat");
            // For "42 (a b) S 7 1" the text after the last bracket and its space is "S 7 1", so
            // field 0 is the state and field 1 the parent, 7.
            string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return int.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return -1;
        }
    }

    private static bool IsRunning(int process)
    {
        try
        {
            string stat = File.ReadAllText($"/proc/{process}/stat");
            // A process in state Z has ended but still has its /proc entry until its parent
            // collects it, so it counts as not running.
            return stat[stat.LastIndexOf(')') + 2] != 'Z';
        }
        catch (IOException)
        {
            return false;
        }
    }
}
