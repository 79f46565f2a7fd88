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
}
