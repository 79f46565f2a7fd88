/*
 * Caches engine resources in one dictionary and loads the missing ones, either at once through
 * GetResources and LoadSync or in the background through Load and LoadAsync. Both ways find the
 * folder path in VLResourceTable and store the asset through AddResources. Names and paths are
 * both turned into keys by KeyOf, so a resource stored by path is found again by name only if both
 * give the same key. Optimize trims the cache down to the entries marked persistent.
 */
namespace Rosin;

/// <summary>The cache of engine resources, by file name. The resource table says in which folder each one lies.</summary>
public sealed partial class VLResourceData : VLBaseData
{
    private Dictionary<string, ResourceObject> m_dicResources = [];

    /// <summary>Whether an entry outlives the trim before a match.</summary>
    public enum PersistType
    {
        None,
        Persist,
    }

    private static VLResourceTable Paths => Single.TableData.GetTable<VLResourceTable>();

    public override void OnInitialize()
    {
        VLUtil.Log("[VLResourceData] OnInitialize");
        m_dicResources.Clear();
    }

    public override void OnFinalize()
    {
        VLUtil.Log("[VLResourceData] OnFinalize");
        m_dicResources.Clear();
    }

    /// <summary>
    /// An entry that is only marked persistent, with no asset yet, does not count as contained, so
    /// it still gets loaded.
    /// </summary>
    public bool IsContainResources(string name) => Cached(name) != null;

    /// <summary>The resource of that name, loaded on the spot if it is not cached.</summary>
    public EngineObject? GetResources(string name)
    {
        EngineObject? cached = Cached(name);
        if (cached != null)
        {
            return cached;
        }

        string key = KeyOf(name);
        string path = Paths.GetResoucesPath(key);
        // An empty path means that the table has no row for the key. Here that is logged and gives
        // null, whereas Load throws.
        if (path.Length == 0)
        {
            VLUtil.LogError("리소스테이블데이터({0})가 없습니다. 확인 바랍니다.", key);
            return null;
        }

        return LoadSync(path);
    }

    /// <summary>
    /// Like the other typed getters below, this gives null both when the resource is missing and
    /// when it is of another type.
    /// </summary>
    public SceneObject? GetTemplate(string name) => GetResources(name) as SceneObject;

    /// <summary>
    /// Makes a new copy on each call; the cached template itself is not handed out.
    /// </summary>
    public SceneObject? GetTemplateInstance(string name)
    {
        SceneObject? template = GetTemplate(name);
        return template != null ? Instantiate(template) : null;
    }

    public Texture? GetTexture(string name) => GetResources(name) as Texture;

    public Clip? GetAniamiton(string name) => GetResources(name) as Clip;

    public Material? GetMaterial(string name) => GetResources(name) as Material;

    public AudioClip? GetSound(string name) => GetResources(name) as AudioClip;

    public TextAsset? GetTextAsset(string name) => GetResources(name) as TextAsset;

    public SceneObject Instantiate(SceneObject template) => EngineObject.Instantiate(template);

    /// <summary>
    /// Takes a full path and skips the resource table. A failed load is logged and returns null.
    /// </summary>
    public EngineObject? LoadSync(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        EngineObject? cached = Cached(path);
        if (cached != null)
        {
            return cached;
        }

        EngineObject? asset = Resources.Load<EngineObject>(path);
        if (asset == null)
        {
            VLUtil.LogError("로컬에서 파일로드 실패!!(경로 : {0})", path);
        }

        return AddResources(path, asset);
    }

    public EngineObject? AddResources(string path, EngineObject? asset)
    {
        // A failed load is not cached, so the next request tries again.
        if (asset == null)
        {
            return null;
        }

        // Reuses an existing entry, so a persistent mark set before the load survives it.
        EntryFor(path).Asset = asset;
        return asset;
    }

    /// <summary>
    /// Answers through the callbacks: a cached resource calls done at once without start, and a
    /// name that the table lacks throws instead of reporting failure.
    /// </summary>
    public override void Load(VLLoadData entry, Action<string, VLLoadStartInfo> start, Action<string, VLLoadEndInfo> done)
    {
        string name = entry.m_strName;
        if (IsContainResources(name))
        {
            done(name, new VLLoadEndInfo(true));
            return;
        }

        string path = Paths.GetResoucesPath(name);
        if (path.Length == 0)
        {
            throw new KeyNotFoundException("Not found resource : " + name);
        }

        LoadAsync(path, start, done);
    }

    public void LoadAsync(string path, Action<string, VLLoadStartInfo> start, Action<string, VLLoadEndInfo> done)
    {
        if (string.IsNullOrEmpty(path))
        {
            done("", new VLLoadEndInfo(false));
            return;
        }

        LoadAsyncToNative(path, start, done);
    }

    /// <summary>
    /// The callbacks get different names: start receives the full path, done the key from KeyOf.
    /// </summary>
    public void LoadAsyncToNative(string path, Action<string, VLLoadStartInfo> start, Action<string, VLLoadEndInfo> done)
    {
        string key = KeyOf(path);
        if (IsContainResources(path))
        {
            done(key, new VLLoadEndInfo(true));
            return;
        }

        var load = Resources.LoadAsync<EngineObject>(path);
        start(path, new VLLoadStartInfo(load));
        // The asset is cached in this callback, not when the request starts, and success means
        // that AddResources got an asset that is not null.
        Single.Coroutine.Async(_ => done(key, new VLLoadEndInfo(AddResources(path, load.Asset) != null)), load);
    }

    /// <summary>Drops every entry that is not persistent.</summary>
    public void Optimize()
    {
        VLUtil.Log("[VLResourceData] Optimize : {0}", m_dicResources.Count);
        // Builds a new dictionary, so do not hold on to the old one. Entries marked persistent
        // stay even while their asset is still missing.
        m_dicResources = m_dicResources.Where(entry => entry.Value.Persist == PersistType.Persist).ToDictionary();
        VLUtil.Log("[VLResourceData] Optimize Finish : {0}", m_dicResources.Count);
    }

    /// <summary>
    /// Removes the entry together with its persistent mark. An entry without an asset is left
    /// alone.
    /// </summary>
    public void UnloadResource(string path)
    {
        if (IsContainResources(path))
        {
            m_dicResources.Remove(KeyOf(path));
        }
    }

    private EngineObject? Cached(string name) => m_dicResources.GetValueOrDefault(KeyOf(name))?.Asset;

    /// <summary>
    /// Creates the entry when it is missing, unlike Cached, which only looks. This lets
    /// PreparePersist mark a resource before it is loaded.
    /// </summary>
    private ResourceObject EntryFor(string name)
    {
        string key = KeyOf(name);
        return m_dicResources.GetValueOrDefault(key) ?? (m_dicResources[key] = new ResourceObject());
    }

    /// <summary>One cache entry. It can be marked persistent before its asset is there.</summary>
    private sealed class ResourceObject
    {
        public PersistType Persist;
        public EngineObject? Asset;
    }
}
