using System.Globalization;
using System.Reflection;

namespace Rosin.Testing;

/// <summary>
/// Where one fresh load of the game finds its assemblies: the test's own folder, under a path of its own. The runtime runs
/// the code compiled ahead of time into an assembly only in the first load of its path; every later load of the same path
/// compiled each method again, which was most of what an isolated test cost. The path is a link to the folder, so that
/// whatever looks beside an assembly of the load finds what is beside it there.
/// </summary>
public sealed class LoadFolder
{
    private static readonly Lazy<string> Root = new(() =>
    {
        string root = Directory.CreateTempSubdirectory("rosin-loads-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove(root);
        return root;
    });

    private static int count;

    private readonly string folder = Link();

    /// <summary>The file of the game's assembly <paramref name="name"/> for this load.</summary>
    public string PathOf(AssemblyName name) => Path.Combine(folder, name.Name + ".dll");

    private static string Link()
    {
        string built = AppContext.BaseDirectory;
        if (OperatingSystem.IsWindows())
        {
            // Links there may need rights that a developer lacks, and nothing there is compiled ahead of time.
            return built;
        }

        Mappings.RequireRoomForALoad();
        string link = Path.Combine(Root.Value, Interlocked.Increment(ref count).ToString(CultureInfo.InvariantCulture));
        Directory.CreateSymbolicLink(link, built);
        return link;
    }

    /// <summary>Removes the links, never what they lead to.</summary>
    private static void Remove(string root)
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Links left in the temporary folder harm nothing.
        }
    }
}
