using System.Diagnostics;

namespace Rosin.Desktop.Tests;

/// <summary>
/// A player's preferences that his own user cannot read, made on a real folder by a real user: root reads through the
/// permission bits, so under root the games run as nobody, in a folder that nobody owns.
/// </summary>
public sealed class UnreadablePreferencesTests : IDisposable
{
    private const int Nobody = 65534;

    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("rosin-unreadable-");

    public void Dispose()
    {
        if (OperatingSystem.IsLinux())
        {
            Run("chmod", "-R", "u+rwX", _home.FullName);
        }

        _home.Delete(recursive: true);
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void Preferences_that_cannot_be_read_are_set_aside_unchanged_and_the_same_account_reaches_the_lobby()
    {
        if (IsRoot)
        {
            Run("chown", $"{Nobody}:{Nobody}", _home.FullName);
        }

        Road();
        string preferences = Path.Combine(_home.FullName, "preferences.json");
        File.SetUnixFileMode(preferences, UnixFileMode.None);

        // The relaunch fails unless the account that comes back is the one that left.
        Road("--relaunch");

        string aside = Assert.Single(Directory.GetFiles(_home.FullName, "preferences.json.damaged-*"));
        Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(aside));
        Assert.Equal(File.ReadAllText(preferences), File.ReadAllText(Path.Combine(_home.FullName, "preferences.json.bak")));
    }

    private static bool IsRoot => Environment.UserName == "root";

    private void Road(params string[] more)
    {
        string[] road = ["dotnet", Path.Combine(AppContext.BaseDirectory, "Rosin.Dev.dll"), "road", "--skip", "match", "--home", _home.FullName, .. more];
        string[] command = IsRoot ? ["setpriv", $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", .. road] : road;
        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["HOME"] = _home.FullName;
        start.Environment["DOTNET_CLI_HOME"] = _home.FullName;
        using Process child = Process.Start(start)!;
        Task<string> output = child.StandardOutput.ReadToEndAsync();
        Task<string> errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromMinutes(4)))
        {
            child.Kill(entireProcessTree: true);
        }

        child.WaitForExit();
        Assert.True(child.ExitCode == 0, $"road {string.Join(' ', more)} ended with {child.ExitCode}: {output.Result}{errors.Result}");
    }

    private static void Run(string program, params string[] arguments)
    {
        using Process process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
    }
}
