namespace Rosin;

/// <summary>
/// A ball's observers. Events are queued while the ball moves and delivered at the end of its tick, so an observer may change the ball
/// or its own subscriptions.
/// </summary>
public sealed class EventBallInfo
{
    private readonly Dictionary<eBallEvent, VLEvent> m_dicEvent = [];

    /// <summary>By frames since the release.</summary>
    private readonly Dictionary<int, VLEvent> m_dicEventOfPitchFrameStart = [];

    /// <summary>By frames left to the plate.</summary>
    private readonly Dictionary<int, VLEvent> m_dicEventOfPitchFrameEnd = [];
    private readonly List<(eBallEvent Kind, object Sender, EventParamToBall Param)> m_listEventQueue = [];

    /// <summary>Drops every subscription.</summary>
    public void Initialize()
    {
        m_dicEvent.Clear();
        m_dicEventOfPitchFrameStart.Clear();
        m_dicEventOfPitchFrameEnd.Clear();
    }

    /// <summary>Subscribes. The frame matters only to the two pitch-frame events.</summary>
    public void AddEvent(eBallEvent kind, EventHandler? handler, int frame = 0)
    {
        VLEvent observers = FrameMap(kind) is { } byFrame ? GetOrAdd(byFrame, frame) : GetOrAdd(m_dicEvent, kind);
        observers.Add(handler, bCheckInstance: kind is eBallEvent.HitFlyToStart or eBallEvent.HitFlyToEnd);
    }

    /// <summary>Unsubscribes; from a pitch-frame event, at every frame.</summary>
    public void DelEvent(eBallEvent kind, EventHandler? handler)
    {
        if (FrameMap(kind) is { } byFrame)
        {
            foreach (VLEvent observers in byFrame.Values)
            {
                observers.Del(handler);
            }
        }

        m_dicEvent.GetValueOrDefault(kind)?.Del(handler);
    }

    public bool IsCheckPitchFrameEventToStart(int frame) => m_dicEventOfPitchFrameStart.ContainsKey(frame);

    public bool IsCheckPitchFrameEventToEnd(int frame) => m_dicEventOfPitchFrameEnd.ContainsKey(frame);

    /// <summary>Whether the event was ever subscribed to; one that was not is not queued.</summary>
    public bool IsObserved(eBallEvent kind, int frame) => Observers(kind, frame) != null;

    /// <summary>Queues an event for the next delivery.</summary>
    public void SendEvent(eBallEvent kind, VLBall ball, in EventParamToBall param)
    {
        if (IsObserved(kind, param.iEventFrame))
        {
            m_listEventQueue.Add((kind, kind is eBallEvent.PitchToEnd or eBallEvent.PitchToPassAutoSwingPoint ? ball : this, param));
        }
    }

    /// <summary>Delivers the queue. What the observers raise meanwhile waits for the next tick.</summary>
    public void CallEvent()
    {
        var deliveries = m_listEventQueue.ToArray();
        m_listEventQueue.Clear();
        foreach ((eBallEvent kind, object sender, EventParamToBall param) in deliveries)
        {
            if (Observers(kind, param.iEventFrame) is { } observers)
            {
                Deliver(observers, kind, sender, param);
            }
        }
    }

    private static void Deliver(VLEvent observers, eBallEvent kind, object sender, EventParamToBall param)
    {
        switch (kind)
        {
            case eBallEvent.PitchToStart or eBallEvent.PitchToPassAutoSwingPoint or eBallEvent.BoundToGroundDouble:
                observers.CallBack(sender);
                break;
            case eBallEvent.PitchToEnd:
                observers.CallBack(sender, param.vRealEndPos);
                break;
            case eBallEvent.BoundToDecision:
                observers.CallBack(sender, param.vBallPos);
                break;
            case eBallEvent.Collision:
                observers.CallBack(sender, param.eCollider);
                break;
            default:
                observers.CallBack(sender, param);
                break;
        }

        // These two are served once for each subscription.
        if (kind is eBallEvent.HitFlyToMaxHeight or eBallEvent.BoundToDecision)
        {
            observers.Clear();
        }
    }

    private static VLEvent GetOrAdd<TKey>(Dictionary<TKey, VLEvent> map, TKey key)
        where TKey : notnull => map.TryGetValue(key, out VLEvent? observers) ? observers : map[key] = new VLEvent();

    private Dictionary<int, VLEvent>? FrameMap(eBallEvent kind) => kind switch
    {
        eBallEvent.FrameToStartPitch => m_dicEventOfPitchFrameStart,
        eBallEvent.FrameToEndPitch => m_dicEventOfPitchFrameEnd,
        _ => null,
    };

    private VLEvent? Observers(eBallEvent kind, int frame) =>
        FrameMap(kind) is { } byFrame ? byFrame.GetValueOrDefault(frame) : m_dicEvent.GetValueOrDefault(kind);
}
