namespace Rosin;

/// <summary>A holder of data that lists what a scene still needs of it, and loads that entry by entry.</summary>
public abstract class VLBaseData
{
    public virtual void OnInitialize()
    {
    }

    public virtual void OnFinalize()
    {
    }

    public abstract OrderedDictionary<string, VLLoadData> GetLoadList(eSceneType scene);

    /// <summary>
    /// Loads one entry. <paramref name="start"/> is called only when the load is asynchronous; <paramref name="done"/> exactly once,
    /// possibly before this returns.
    /// </summary>
    public abstract void Load(VLLoadData entry, Action<string, VLLoadStartInfo> start, Action<string, VLLoadEndInfo> done);

    /// <summary>What a name or path is known by: its file name, without folder or extension, in lower case.</summary>
    public static string KeyOf(string path) => Path.GetFileNameWithoutExtension(path).ToLowerInvariant();

    protected VLLoadData NewEntry(eDataType type, string name) => new() { m_eDataType = type, m_strName = name, m_pLoadFunc = Load };
}
