using Rosin.Testing;

namespace Rosin.Engine.Tests;

public sealed class IsolationTests
{
    [Fact]
    public void A_test_assembly_outside_the_game_refuses_a_fresh_load_instead_of_sharing_its_statics()
    {
        var refused = Assert.Throws<InvalidOperationException>(() => FreshLoad.Run(typeof(Assert), nameof(Assert.Fail), "ran in a shared load"));

        Assert.Contains("xunit.assert", refused.Message);
        GameAssemblies.RequireFreshLoad(typeof(IsolationTests).Assembly);
    }

    /// <summary>
    /// Every load reaches the built files by a path of its own, the only way in which the runtime runs their compiled code
    /// in more than the first load; and the path leads to those very files, so that what they find beside them is the same.
    /// </summary>
    [Fact]
    public void Each_fresh_load_finds_the_built_assemblies_under_a_path_of_its_own()
    {
        string[] places = [.. Enumerable.Range(0, 2).Select(_ => (string)FreshLoad.Run(typeof(IsolationTests), nameof(WhereThisLoadIs))!)];

        string built = typeof(IsolationTests).Assembly.Location;
        if (OperatingSystem.IsWindows())
        {
            Assert.All(places, place => Assert.Equal(built, place));
            return;
        }

        Assert.Equal(2, places.Distinct().Count());
        Assert.DoesNotContain(built, places);
        Assert.All(places, place => Assert.Equal(
            Path.GetDirectoryName(built),
            Directory.ResolveLinkTarget(Path.GetDirectoryName(place)!, returnFinalTarget: true)?.FullName.TrimEnd('/')));
    }

    private static string WhereThisLoadIs() => typeof(IsolationTests).Assembly.Location;
}
