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
        string busy = $"{((System.Net.IPEndPoint)holder.LocalEndpoint).Port}";
        string[] words = [.. arguments.Split(' ').Select(word => word.Replace("BUSY", busy, StringComparison.Ordinal).Replace('|', ' '))];
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Rosin.Dev.dll"), .. words])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["ROSIN_HOME"] = _home.FullName;
        using Process dev = Process.Start(start)!;
        Task<string> output = dev.StandardOutput.ReadToEndAsync();
        string errors = await dev.StandardError.ReadToEndAsync();
        Assert.True(dev.WaitForExit(TimeSpan.FromSeconds(60)), "the command did not end");
        string said = errors + await output;

        Assert.NotEqual(0, dev.ExitCode);
        Assert.StartsWith(first, errors, StringComparison.Ordinal);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain("   at ", said, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", said, StringComparison.Ordinal);
    }
}
