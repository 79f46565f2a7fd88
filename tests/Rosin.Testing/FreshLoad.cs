using System.Reflection;
using System.Runtime.Loader;

namespace Rosin.Testing;

/// <summary>
/// Runs a static method of a test class in a load of the game of its own, as a new process of the game would: the game's
/// statics start afresh, and only the files on disk are shared.
/// </summary>
public static class FreshLoad
{
    public static object? Run(Type testClass, string method, params object?[] arguments)
    {
        GameAssemblies.RequireFreshLoad(testClass.Assembly);
        var context = new GameLoad();
        Assembly assembly = context.LoadFromAssemblyName(testClass.Assembly.GetName());
        MethodInfo entry = assembly.GetType(testClass.FullName!, throwOnError: true)!
            .GetMethod(method, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)!;
        try
        {
            return entry.Invoke(null, arguments);
        }
        catch (TargetInvocationException failure) when (failure.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure.InnerException);
            throw;
        }
    }

    private sealed class GameLoad() : AssemblyLoadContext(isCollectible: false)
    {
        private readonly LoadFolder folder = new();

        protected override Assembly? Load(AssemblyName name) =>
            GameAssemblies.IsGame(name) ? LoadFromAssemblyPath(folder.PathOf(name)) : null;
    }
}
