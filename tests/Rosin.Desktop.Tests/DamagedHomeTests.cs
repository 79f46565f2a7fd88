using System.Diagnostics;

namespace Rosin.Desktop.Tests;

/// <summary>
/// A player's folder damaged between two sittings, on real files made by a real user: root reads through the permission
/// bits, so under root the games run as nobody, in folders that nobody owns.
/// </summary>
public sealed class DamagedHomeTests : IDisposable
{
    private const int Nobody = 65534;

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("rosin-damaged-");

    public void Dispose()
    {
        if (OperatingSystem.IsLinux())
        {
            Run("chmod", "-R", "u+rwX", _root.FullName);
        }

        _root.Delete(recursive: true);
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public async Task After_each_damage_the_same_account_comes_back_or_the_road_ends_with_the_players_sentence()
    {
        string first = Home("first");
        (int code, string said) = Road(first);
        Assert.True(code == 0, said);

        // Each damage is done to a copy of its own, and the four relaunches, which share nothing, run side by side.
        // The relaunch itself fails when the account that comes back is not the one that left.
        string unreadable = Copy(first, "unreadable");
        File.SetUnixFileMode(Path.Combine(unreadable, "preferences.json"), UnixFileMode.None);

        // A cut or removed database is put back from the copy beside it.
        string cut = Copy(first, "cut");
        string cutCopy = Path.Combine(cut, "server", "rosin-server.db");
        byte[] good = File.ReadAllBytes(cutCopy);
        File.WriteAllBytes(cutCopy, good[..(good.Length / 2)]);
        string removed = Copy(first, "removed");
        File.Delete(Path.Combine(removed, "server", "rosin-server.db"));

        // With its copy damaged too, the road ends with the player's sentence, and the database is left as it was.
        string lost = Copy(first, "lost");
        string cutDatabase = Path.Combine(lost, "server", "rosin-server.db");
        byte[] whole = File.ReadAllBytes(cutDatabase);
        File.WriteAllBytes(cutDatabase, whole[..(whole.Length / 2)]);
        File.WriteAllBytes(cutDatabase + ".backup", whole[..(whole.Length / 3)]);

        (int Code, string Said)[] relaunches = await Task.WhenAll(new[] { unreadable, cut, removed, lost }
            .Select(home => Task.Factory.StartNew(() => Road(home, "--relaunch"), TaskCreationOptions.LongRunning)));

        (code, said) = relaunches[0];
        Assert.True(code == 0, said);
        string aside = Assert.Single(Directory.GetFiles(unreadable, "preferences.json.damaged-*"));
        Assert.Equal(UnixFileMode.None, File.GetUnixFileMode(aside));
        Assert.Equal(File.ReadAllText(Path.Combine(unreadable, "preferences.json")), File.ReadAllText(Path.Combine(unreadable, "preferences.json.bak")));

        foreach ((int Code, string Said) relaunch in relaunches[1..3])
        {
            Assert.True(relaunch.Code == 0, relaunch.Said);
        }

        (code, said) = relaunches[3];
        Assert.NotEqual(0, code);
        Assert.Contains("the game says: Your game's records cannot be opened", said, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", said, StringComparison.Ordinal);
        Assert.Equal(whole.Length / 2, new FileInfo(cutDatabase).Length);
    }

    private static bool IsRoot => Environment.UserName == "root";

    private string Home(string name)
    {
        string home = Directory.CreateDirectory(Path.Combine(_root.FullName, name)).FullName;
        if (IsRoot)
        {
            Run("chown", $"{Nobody}:{Nobody}", _root.FullName, home);
        }

        return home;
    }

    private string Copy(string from, string name)
    {
        string home = Path.Combine(_root.FullName, name);
        Run("cp", "-a", from, home);
        return home;
    }

    private static (int Code, string Said) Road(string home, params string[] more)
    {
        string[] road = ["dotnet", Path.Combine(AppContext.BaseDirectory, "Rosin.Dev.dll"), "road", "--skip", "match", "--home", home, .. more];
        string[] command = IsRoot ? ["setpriv", $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", .. road] : road;
        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["HOME"] = home;
        start.Environment["DOTNET_CLI_HOME"] = home;
        using Process child = Process.Start(start)!;
        Task<string> output = child.StandardOutput.ReadToEndAsync();
        Task<string> errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromMinutes(4)))
        {
            child.Kill(entireProcessTree: true);
        }

        child.WaitForExit();
        return (child.ExitCode, $"road {string.Join(' ', more)} ended with {child.ExitCode}: {output.Result}{errors.Result}");
    }

    private static void Run(string program, params string[] arguments)
    {
        using Process process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
    }
}
