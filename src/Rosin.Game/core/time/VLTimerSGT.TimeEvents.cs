namespace Rosin;

// Named calls that wait a number of steps. Additions and removals take effect at the next step, so observers may make them freely.
public sealed partial class VLTimerSGT
{
    private readonly List<string> m_listRemoveTimeEvent = [];

    // Events that fall due together fire in a Dictionary's order, freed slots reused. Match timing rests on that order.
    private readonly Dictionary<string, TimeEvent> m_dicAddTimeEvent = [];
    private readonly Dictionary<string, TimeEvent> m_dicTimeEvent = [];

    public void AddTimeEvent(string id, EventHandler? observer, float seconds) => AddTimeEvent(id, new TimeEvent(observer, seconds));

    /// <summary>Schedules an event. It is discarded when one of that id is still active at the next step.</summary>
    public void AddTimeEvent(string id, TimeEvent timeEvent) => m_dicAddTimeEvent[id] = timeEvent;

    public void DelTimeEvent(string id)
    {
        m_dicAddTimeEvent.Remove(id);
        if (!m_listRemoveTimeEvent.Contains(id))
        {
            m_listRemoveTimeEvent.Add(id);
        }
    }

    /// <summary>Whether the event is active; one added since the last step is not yet.</summary>
    public bool IsTimeEvent(string id) => m_dicTimeEvent.ContainsKey(id);

    /// <summary>Fires an active event now and deletes it, with any that its observer added under the same id.</summary>
    public void ExecuteTimeEvent(string id)
    {
        if (m_dicTimeEvent.TryGetValue(id, out TimeEvent? timeEvent))
        {
            timeEvent.pEvent.CallBack(this, timeEvent.pEventParam);
            DelTimeEvent(id);
        }
    }

    public void ClearTimeEvent() => m_dicTimeEvent.Clear();

    public void ClearTimeAllEvent()
    {
        m_listRemoveTimeEvent.Clear();
        m_dicAddTimeEvent.Clear();
        m_dicTimeEvent.Clear();
    }

    private void RemoveEndedTimeEvents()
    {
        foreach (string id in m_listRemoveTimeEvent)
        {
            m_dicTimeEvent.Remove(id);
        }

        m_listRemoveTimeEvent.Clear();
    }

    private void ActivatePendingTimeEvents()
    {
        foreach ((string id, TimeEvent timeEvent) in m_dicAddTimeEvent)
        {
            m_dicTimeEvent.TryAdd(id, timeEvent);
        }

        m_dicAddTimeEvent.Clear();
    }

    private void CountDownTimeEvents()
    {
        foreach ((string id, TimeEvent timeEvent) in m_dicTimeEvent)
        {
            if (--timeEvent.iFixedTic <= 0)
            {
                ExecuteTimeEvent(id);
            }
        }
    }
}
