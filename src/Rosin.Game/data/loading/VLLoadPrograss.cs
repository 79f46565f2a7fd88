/*
 * Tracks load entries from the queue to completion for VLLoader. AddLoadInfo registers and counts
 * them, GetLoadData takes the next one, SetLoadStart records an asynchronous operation, and
 * SetLoadFinish marks the result. The run is done when the finished count reaches the added count.
 * Initialize must come before a new run, since counts, queue and flags are shared by all these
 * steps.
 */
namespace Rosin;

/// <summary>Keeps the books of one load run: what waits, what is in flight and what is done.</summary>
public sealed class VLLoadPrograss
{
    private const string RunStopwatch = "LoadingTime";

    /// <summary>Entries added, and entries done.</summary>
    public readonly VLPair<int, int> m_pLoadCount = new();

    public bool m_bIsFail;
    public bool m_bIsDone;

    private readonly Queue<VLLoadData> m_qLoadQueue = [];
    /// <summary>
    /// Keyed by VLBaseData.KeyOf, so "UI/Hero.png" and "hero" are the same entry.
    /// </summary>
    private readonly Dictionary<string, VLLoadData> m_dicLoadDataInfo = [];
    /// <summary>
    /// Keyed by the name exactly as reported, so the start and the finish of a load must use the
    /// same spelling for the removal to work.
    /// </summary>
    private readonly Dictionary<string, VLLoadStartInfo> m_dicLoadingFiles = [];

    public IReadOnlyDictionary<string, VLLoadStartInfo> LoadingFiles => m_dicLoadingFiles;

    public bool HasEntriesLeft => m_pLoadCount.Value1 != m_pLoadCount.Value2;

    public void Initialize()
    {
        m_pLoadCount.Initialize();
        m_qLoadQueue.Clear();
        m_dicLoadDataInfo.Clear();
        m_dicLoadingFiles.Clear();
        m_bIsFail = false;
        m_bIsDone = false;
    }

    public void AddLoadInfo(OrderedDictionary<string, VLLoadData> entries)
    {
        foreach (VLLoadData entry in entries.Values)
        {
            // Names are compared by key across all the lists of a run; the first entry wins, and a
            // duplicate is neither queued nor counted.
            if (GetLoadDataInfo(entry.m_strName) != null)
            {
                VLUtil.LogError("중복파일 발견!!!(FileName : {0})", entry.m_strName);
                continue;
            }

            SetLoadData(entry);
            m_pLoadCount.Value1++;
        }
    }

    /// <summary>Puts an entry at the back of the queue.</summary>
    public void SetLoadData(VLLoadData entry)
    {
        // Also used to put a postponed entry back, which is why the added count is raised in
        // AddLoadInfo and not here.
        entry.m_bIsDone = false;
        m_qLoadQueue.Enqueue(entry);
        m_dicLoadDataInfo[VLBaseData.KeyOf(entry.m_strName)] = entry;
    }

    /// <summary>Takes the next entry off the queue and starts timing it.</summary>
    public VLLoadData? GetLoadData()
    {
        if (!m_qLoadQueue.TryDequeue(out VLLoadData? entry))
        {
            return null;
        }

        // Restarted whenever the entry leaves the queue, so time spent postponed is not part of
        // its load time.
        Single.Timer.StartDeltaTime(entry.m_strName);
        return entry;
    }

    public VLLoadData? GetLoadDataInfo(string name) => m_dicLoadDataInfo.GetValueOrDefault(VLBaseData.KeyOf(name));

    public void SetLoadStart(string name, VLLoadStartInfo info) => m_dicLoadingFiles[name] = info;

    public VLLoadData? SetLoadFinish(string name, bool success)
    {
        VLLoadData? entry = GetLoadDataInfo(name);
        if (entry == null)
        {
            VLUtil.LogError("추가되지 않은 파일이 로드됫다고 합니다~~({0})", name);
            return null;
        }

        // One failure marks the whole run as failed, but the entry still counts as finished so
        // that the run can end.
        m_bIsFail |= !success;
        entry.m_bIsSuccess = success;
        entry.m_bIsDone = true;
        // Must be reached once per entry: a second report would raise the count again and the
        // totals would no longer meet properly.
        m_pLoadCount.Value2++;
        m_dicLoadingFiles.Remove(name);
        // Set only here, so a run without entries never turns it on; VLLoader.LoadStart completes
        // such a run itself.
        m_bIsDone |= !HasEntriesLeft;
        return entry;
    }

    /// <summary>
    /// A name that was never added counts as done, so waiting for it does not block.
    /// </summary>
    public bool IsDone(string name) => GetLoadDataInfo(name)?.m_bIsDone ?? true;

    /// <summary>
    /// Also true when the run has no entry of this type.
    /// </summary>
    public bool IsDone(eDataType type) => m_dicLoadDataInfo.Values.All(entry => entry.m_eDataType != type || entry.m_bIsDone);

    /// <summary>
    /// Returns a new pair, so an event keeps the counts of its moment while the run goes on.
    /// </summary>
    public VLPair<int, int> GetCountInfo() => new(m_pLoadCount.Value1, m_pLoadCount.Value2);

    public void StartLoadTime() => Single.Timer.StartDeltaTime(RunStopwatch);

    /// <summary>Seconds since the run began.</summary>
    public float GetLoadTime() => Single.Timer.GetDeltaTimeToSecond(RunStopwatch);

    /// <summary>Seconds since the run began, and since the entry left the queue.</summary>
    public VLPair<float, float> GetLoadTime(string name) => new(GetLoadTime(), Single.Timer.GetDeltaTimeToSecond(name));
}
