using System.Reflection;

namespace Rosin.Testing;

/// <summary>The assemblies that a fresh load of the game loads anew: the game's own and its tests, all named "Rosin…".</summary>
public static class GameAssemblies
{
    public static bool IsGame(AssemblyName name) => name.Name is { } simple && simple.StartsWith("Rosin", StringComparison.Ordinal);

    /// <summary>A test assembly named otherwise would be shared by every load, and its tests with it the game's statics.</summary>
    public static void RequireFreshLoad(Assembly tests)
    {
        if (!IsGame(tests.GetName()))
        {
            throw new InvalidOperationException(
                $"The tests in {tests.GetName().Name} can't run in a fresh load of the game, which takes only assemblies named \"Rosin…\": rename the assembly.");
        }
    }
}
