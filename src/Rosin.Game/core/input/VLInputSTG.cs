namespace Rosin;

/// <summary>
/// Follows every finger, the mouse being finger 0, in the units of the reference resolution. Only developer overlays create it:
/// once it exists, the back key quits the game.
/// </summary>
public sealed class VLInputSTG : MonoSingleton<VLInputSTG>
{
    public readonly VLEvent EventToEnter = new();
    public readonly VLEvent EventToEnd = new();

    private readonly Dictionary<int, Vector2> m_dicTouchEnter = [];
    private readonly Dictionary<int, Vector2> m_dicTouchEnd = [];
    private readonly Dictionary<int, Vector2> m_dicTouchMove = [];
    private readonly List<int> m_listTouchOrder = [];

    /// <summary>For each skip check, the fewest fingers that have been down since it began.</summary>
    private readonly Dictionary<string, int> m_dicSkipState = [];
    private readonly HashSet<string> m_listRemoveSkipState = [];

    /// <summary>Where each finger that is down began.</summary>
    public IReadOnlyDictionary<int, Vector2> TouchEnter => m_dicTouchEnter;

    /// <summary>Where each finger that is up was lifted.</summary>
    public IReadOnlyDictionary<int, Vector2> TouchEnd => m_dicTouchEnd;

    /// <summary>Where each finger that is down is now.</summary>
    public IReadOnlyDictionary<int, Vector2> TouchMove => m_dicTouchMove;

    public IReadOnlyList<int> TouchOrder => m_listTouchOrder;

    private int FingersDown => m_listTouchOrder.Count;

    public override void OnInitialize() => SetDontDestroy();

    /// <summary>The finger that has been down longest, or -1.</summary>
    public int GetFirstFingerID() => m_listTouchOrder.FirstOrDefault(-1);

    /// <summary>Whether a touch began in the right half; null when that finger is not down.</summary>
    public bool? IsRightTouchPingerID(int iPingerID) =>
        m_dicTouchEnter.TryGetValue(iPingerID, out Vector2 start) ? start.X > Single.Global.Resolution.X * 0.5f : null;

    public void StartSkipCheck(string strSkipID) => m_dicSkipState.TryAdd(strSkipID, FingersDown);

    public bool IsStartSkip(string strSkipID) => m_dicSkipState.ContainsKey(strSkipID);

    /// <summary>Whether a new touch has come since the check began; true as well when there is no such check.</summary>
    public bool IsSkip(string strSkipID) => !m_dicSkipState.TryGetValue(strSkipID, out int fewest) || FingersDown > fewest;

    public void EndSkipCheck(string strSkipID) => m_listRemoveSkipState.Add(strSkipID);

    protected override void OnFrame()
    {
        foreach (Pointer pointer in Input.Pointers)
        {
            Follow(pointer);
        }

        UpdateSkipChecks();
        if (Input.WasPressed(Key.Escape))
        {
            VLUtil.Quit();
        }
    }

    private void Follow(Pointer pointer)
    {
        int finger = pointer.Id;
        Vector2 reference = Single.Global.Resolution;
        var position = new Vector2(pointer.Position.X / Screen.Width * reference.X, pointer.Position.Y / Screen.Height * reference.Y);
        switch (pointer.Phase)
        {
            case PointerPhase.Began:
                m_dicTouchEnter[finger] = m_dicTouchMove[finger] = position;
                m_dicTouchEnd.Remove(finger);
                m_listTouchOrder.Add(finger);
                EventToEnter.CallBack(this, new TouchEventParam(finger, position));
                break;
            case PointerPhase.Ended or PointerPhase.Cancelled:
                m_dicTouchEnd[finger] = position;
                m_dicTouchEnter.Remove(finger);
                m_dicTouchMove.Remove(finger);
                m_listTouchOrder.Remove(finger);
                EventToEnd.CallBack(this, new TouchEventParam(finger, position));
                break;
            case PointerPhase.Moved:
                m_dicTouchMove[finger] = position;
                break;
        }
    }

    private void UpdateSkipChecks()
    {
        foreach (string id in m_listRemoveSkipState)
        {
            m_dicSkipState.Remove(id);
        }

        m_listRemoveSkipState.Clear();
        foreach (string id in m_dicSkipState.Keys.ToArray())
        {
            m_dicSkipState[id] = Math.Min(m_dicSkipState[id], FingersDown);
        }
    }
}
