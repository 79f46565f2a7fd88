namespace Rosin;

/// <summary>
/// Owns the static data for the whole run. It loads what it can in the background while the lobby is up, and the rest before each match.
/// </summary>
public sealed class VLDataManagerSGT : MonoSingleton<VLDataManagerSGT>
{
    public readonly VLTableData TableData = new();
    public readonly VLResourceData ResourcesData = new();
    public readonly VLSceneData SceneData = new();
    public readonly VLGameData GameData = new();
    public readonly VLLoader Loader = new();

    /// <summary>True until the background load has been started.</summary>
    public bool IsLoadBackground = true;

    private Routine? backgroundRoutine;

    public override void OnInitialize()
    {
        TableData.OnInitialize();
        ResourcesData.OnInitialize();
        SetDontDestroy();
    }

    public override void OnFinalize()
    {
        TableData.OnFinalize();
        ResourcesData.OnFinalize();
    }

    /// <summary>Once a run, loads the tables on a worker and then the match's resources, one a frame.</summary>
    public void LoadBackground()
    {
        if (!IsLoadBackground)
        {
            return;
        }

        IsLoadBackground = false;
        VLUtil.LogWarning("Loading Background");
        VLLoadData[] tables = [.. TableData.GetLoadList(eSceneType.InGame).Values];
        backgroundRoutine = StartRoutine(LoadResourcesAfter(Background.Run(() => LoadTables(tables))));
    }

    /// <summary>Drops what the last scene left in memory, then loads whatever <paramref name="scene"/> still needs.</summary>
    public void Load(eSceneType scene, EventHandler? completion, EventHandler? progress = null) =>
        Single.Coroutine.Routine(() => Loader.LoadStart(GetLoadList(scene), completion, progress), PrepareSceneLoad());

    public List<OrderedDictionary<string, VLLoadData>> GetLoadList(eSceneType scene) =>
        [TableData.GetLoadList(scene), ResourcesData.GetLoadList(scene), SceneData.GetLoadList(scene)];

    public bool IsLoadComplate() => Loader.IsLoadComplate();

    public bool IsLoadComplate(eDataType type) => Loader.IsLoadComplate(type);

    public void OnEventToLoadComplate(object? sender, EventArgs args)
    {
        Resources.UnloadUnused();
        CollectYoungGarbage();
    }

    /// <summary>
    /// Shows an image of the streaming folder in a widget, if that is still there when it arrives. A picture that the game ships
    /// drawn is registered under the same path and shown at once.
    /// </summary>
    public void Load_Texture_FromStreamingAsset(Picture widget, int size, string path)
    {
        if (Resources.Load<Texture>(ShippedPath(path)) is var shipped && shipped != null)
        {
            widget.Texture = shipped;
            return;
        }

        StartRoutine(ShowImage(widget, App.StreamingFolder + path));
    }

    /// <summary>The resource path of a streaming-folder file, such as "SkillIcon/101.png" for "/SkillIcon/101.png".</summary>
    public static string ShippedPath(string streamingPath) => streamingPath.TrimStart('/');

    protected override void OnFrame() => Loader.FrameMove();

    private static void LoadTables(VLLoadData[] tables)
    {
        foreach (VLLoadData entry in tables)
        {
            entry.m_IsBackground = true;
            entry.m_pLoadFunc(entry, (_, _) => { }, (_, _) => { });
        }

        VLUtil.LogWarning("LoadTable Finish");
    }

    private static void CollectYoungGarbage() => GC.Collect(GC.MaxGeneration - 1);

    private static IEnumerator ShowImage(Picture widget, string location)
    {
        WebRequest request = WebRequest.Get(location);
        yield return request;
        if (widget != null)
        {
            widget.Texture = Texture.Decode(request.Bytes);
        }
    }

    private IEnumerator LoadResourcesAfter(Task tableLoad)
    {
        // A table that failed has been logged, and is tried again when it is needed.
        while (!tableLoad.IsCompleted)
        {
            yield return null;
        }

        var queue = new Queue<VLLoadData>(ResourcesData.GetLoadList(eSceneType.InGame).Values);
        VLUtil.LogWarning("LoadBackground {0}", queue.Count);
        bool inFlight = false;
        while (queue.Count > 0)
        {
            if (!inFlight)
            {
                inFlight = true;
                VLLoadData entry = queue.Dequeue();
                entry.m_pLoadFunc(entry, (_, _) => { }, (_, _) => inFlight = false);
            }

            yield return null;
        }

        backgroundRoutine = null;
        VLUtil.LogWarning("LoadBackground Finish");
    }

    private IEnumerator PrepareSceneLoad()
    {
        if (backgroundRoutine != null)
        {
            StopRoutine(backgroundRoutine);
            backgroundRoutine = null;
        }

        ResourcesData.Optimize();
        yield return Resources.UnloadUnused();
        CollectYoungGarbage();
    }
}
