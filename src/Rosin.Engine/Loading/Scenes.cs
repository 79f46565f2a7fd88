namespace Rosin.Engine;

/// <summary>A scene on its way. While activation is not allowed it stops at progress 0.9.</summary>
public sealed class SceneLoad(Action activate) : Operation
{
    public bool AllowActivation { get; set; } = true;

    private protected override bool IsReady()
    {
        Progress = 0.9f;
        return AllowActivation;
    }

    private protected override void Finish() => activate();
}

/// <summary>Scenes by name, each a method that builds its objects.</summary>
public static class Scenes
{
    private static readonly Dictionary<string, Action> Builders = new(StringComparer.OrdinalIgnoreCase);
    private static string? adding;

    public static event Action<string>? Loaded;

    public static string ActiveName { get; private set; } = "";

    /// <summary>The roots that the next scene change destroys.</summary>
    public static IEnumerable<SceneObject> Roots => AllRoots.Where(root => root.Scene is not null);

    internal static List<SceneObject> AllRoots { get; } = [];

    /// <summary>The scene that a new root belongs to.</summary>
    internal static string Receiving => adding ?? ActiveName;

    public static void Register(string name, Action build) => Builders[name] = build;

    public static bool Exists(string name) => Builders.ContainsKey(name);

    /// <summary>Replaces the loaded scenes at the start of the next frame.</summary>
    public static void Load(string name) => _ = LoadAsync(name) ?? throw new ArgumentException($"There is no scene {name}.", nameof(name));

    /// <summary>None for an unknown scene.</summary>
    public static SceneLoad? LoadAsync(string name, bool additive = false) => Exists(name) ? new(() => Activate(name, additive)) : null;

    public static void Unload(string name) => AllRoots.FindAll(root => root.Scene == name).ForEach(EngineObject.DestroyNow);

    private static void Activate(string name, bool additive)
    {
        if (!additive)
        {
            // A destruction hook may make new objects, which belong to the old scene too.
            for (SceneObject? root = Roots.FirstOrDefault(); root != null; root = Roots.FirstOrDefault())
            {
                EngineObject.DestroyNow(root);
            }

            ActiveName = name;
        }

        adding = name;
        Log.Guard(Builders[name]);
        adding = null;
        Loaded?.Invoke(name);
    }
}
