namespace Rosin;

/// <summary>Panels by key, which can be put away together for a pause and brought back after it.</summary>
internal sealed class PanelRegistry<TKey>
    where TKey : struct, Enum
{
    private readonly OrderedDictionary<TKey, SceneObject?> m_dicPanelList = [];
    private readonly List<TKey> m_listPausedPanel = [];

    public SceneObject? this[TKey key] => m_dicPanelList.TryGetValue(key, out SceneObject? panel) && panel != null ? panel : null;

    public void Clear() => m_dicPanelList.Clear();

    public void Register(TKey key, SceneObject? panel)
    {
        if (panel != null)
        {
            m_dicPanelList[key] = panel;
        }
    }

    /// <summary>Registers a key whose panel is made when first asked for.</summary>
    public void Reserve(TKey key) => m_dicPanelList[key] = null;

    public bool IsReserved(TKey key) => m_dicPanelList.ContainsKey(key) && this[key] == null;

    public bool IsActive(TKey key)
    {
        SceneObject? panel = this[key];
        return panel != null && panel.IsActive;
    }

    public T? Script<T>(TKey key)
        where T : Component
    {
        SceneObject? panel = this[key];
        return panel == null ? null : panel.Get<T>();
    }

    /// <summary>Shows or hides a panel, which the end of a pause then leaves alone.</summary>
    public SceneObject? Activate(TKey key, bool active)
    {
        m_listPausedPanel.Remove(key);
        VLUtil.Activate(this[key], active);
        return this[key];
    }

    public void SetPaused(bool paused, IReadOnlyCollection<SceneObject>? spared)
    {
        if (!paused)
        {
            m_listPausedPanel.ToList().ForEach(key => VLUtil.Activate(this[key], true));
            m_listPausedPanel.Clear();
            return;
        }

        if (m_listPausedPanel.Count > 0)
        {
            return;
        }

        foreach ((TKey key, SceneObject? panel) in m_dicPanelList.ToList())
        {
            if (panel != null && panel.IsActive && (spared == null || !spared.Contains(panel)))
            {
                panel.SetActive(false);
                m_listPausedPanel.Add(key);
            }
        }
    }
}
