using System.Diagnostics;

namespace Rosin.Desktop.Tests;

/// <summary>
/// A player's folder damaged between two sittings, on real files made by a real user: root reads through the permission
/// bits, so under root the games run as nobody, in folders that nobody owns, from a copy of the build that nobody can reach:
/// the clone itself may lie in a folder that only its owner may enter, as root's home and every new temporary folder are.
/// </summary>
public sealed class DamagedHomeTests : IDisposable
{
    private const int Nobody = 65534;

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("rosin-damaged-");

    /// <summary>The folder of the build that the games run from.</summary>
    private string _build = AppContext.BaseDirectory;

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
        _build = ReachableBuild();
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

    /// <summary>
    /// Under root, a copy of the build inside the test's own folder, which nobody owns, with every file readable: the native
    /// libraries of this platform alone, since those of the others weigh some six hundred megabytes.
    /// </summary>
    private string ReachableBuild()
    {
        if (!IsRoot)
        {
            return AppContext.BaseDirectory;
        }

        string build = Path.Combine(_root.FullName, "build");
        string[] platforms = [System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier, "linux", "unix"];
        CopyFolder(new DirectoryInfo(AppContext.BaseDirectory), build, folder => folder.Parent?.Name != "runtimes" || platforms.Contains(folder.Name));
        Run("chmod", "-R", "a+rX", build);

        // The games need the runtime too, which no copy here can stand in for.
        (int code, string said) = Execute(AsNobody(["dotnet", "--list-runtimes"]), _root.FullName);
        Assert.True(code == 0, $"The user nobody, as whom root runs these games, cannot run dotnet: install it where every user may read it. {said}");
        return build;
    }

    private static void CopyFolder(DirectoryInfo from, string to, Func<DirectoryInfo, bool> takes)
    {
        Directory.CreateDirectory(to);
        foreach (FileInfo file in from.EnumerateFiles())
        {
            file.CopyTo(Path.Combine(to, file.Name));
        }

        foreach (DirectoryInfo folder in from.EnumerateDirectories().Where(takes))
        {
            CopyFolder(folder, Path.Combine(to, folder.Name), takes);
        }
    }

    private static string[] AsNobody(string[] command) =>
        IsRoot ? ["setpriv", $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", .. command] : command;

    private (int Code, string Said) Road(string home, params string[] more)
    {
        string[] road = ["dotnet", Path.Combine(_build, "Rosin.Dev.dll"), "road", "--skip", "match", "--home", home, .. more];
        (int code, string said) = Execute(AsNobody(road), home);
        return (code, $"road {string.Join(' ', more)} ended with {code}: {said}");
    }

    private static (int Code, string Said) Execute(string[] command, string? home = null)
    {
        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (home != null)
        {
            // The folder it starts in too, which it inherits from the test otherwise: the server takes it for its own root.
            start.WorkingDirectory = home;
            start.Environment["HOME"] = home;
            start.Environment["DOTNET_CLI_HOME"] = home;
        }

        using Process child = Process.Start(start)!;
        Task<string> output = child.StandardOutput.ReadToEndAsync();
        Task<string> errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromMinutes(4)))
        {
            child.Kill(entireProcessTree: true);
        }

        child.WaitForExit();
        return (child.ExitCode, output.Result + errors.Result);
    }

    private static void Run(string program, params string[] arguments)
    {
        using Process process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        process.StandardError.ReadToEnd();
        process.WaitForExit();
    }
}
