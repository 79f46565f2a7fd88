using System.Collections.Concurrent;
using System.Text;

namespace Rosin.Engine;

/// <summary>The raw bytes of a resource.</summary>
public sealed class TextAsset(byte[] bytes) : EngineObject
{
    public byte[] Bytes => bytes;

    public string Text => Encoding.UTF8.GetString(bytes);
}

/// <summary>A resource on its way. The asset is none when the path is unknown.</summary>
public sealed class ResourceLoad(Func<EngineObject?> load) : Operation
{
    public EngineObject? Asset { get; private set; }

    private protected override void Finish() => Asset = load();
}

/// <summary>Assets by path, ignoring case. Each is made once, on first use and on any thread.</summary>
public static class Resources
{
    private static readonly ConcurrentDictionary<string, Lazy<EngineObject>> Assets = new(StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<string> Paths => Assets.Keys.Order(StringComparer.Ordinal);

    public static void Register(string path, Func<EngineObject> make) => Assets[path] = new(() =>
    {
        EngineObject asset = make();
        if (asset.Name.Length == 0)
        {
            asset.Name = Path.GetFileName(path);
        }

        return asset;
    });

    public static void RegisterTemplate(string path, Func<SceneObject> build) => Register(path, () => Template.Build(build));

    public static bool Exists(string path) => Assets.ContainsKey(path);

    /// <summary>Asking a template for a component type gives that component of its root.</summary>
    public static T? Load<T>(string path) where T : EngineObject
    {
        EngineObject? asset = Assets.GetValueOrDefault(path)?.Value;
        if (asset == null)
        {
            return null;
        }

        return asset is T ? (T)asset : asset is SceneObject ? ((SceneObject)asset).Get<T>() : null;
    }

    public static ResourceLoad LoadAsync<T>(string path) where T : EngineObject => new(() => Load<T>(path));

    /// <summary>Assets are small and stay for the whole run, so this only gives its caller a frame's rest.</summary>
    public static Operation UnloadUnused() => new();
}
