namespace Rosin.Engine;

/// <summary>Builds object trees that belong to no scene: no hook runs on them, and they only serve to be copied.</summary>
public static class Template
{
    [ThreadStatic]
    private static int depth;

    internal static bool IsBuilding => depth > 0;

    public static SceneObject Build(Func<SceneObject> build)
    {
        depth++;
        try
        {
            return build();
        }
        finally
        {
            depth--;
        }
    }
}
