namespace Rosin;

/// <summary>The button that cuts a scene short. Its handlers run once.</summary>
public class VLUI_Skip : Component
{
    private readonly VLEvent m_Event = new();

    public void AddEvent(EventHandler? pObserver) => m_Event.Add(pObserver);

    public void ClearEvent() => m_Event.Clear();

    public void OnUIEventSkip()
    {
        if (!Single.Engine.IsPause)
        {
            Single.Camera.ForceSkipFade();
            m_Event.CallBack(this);
            ClearEvent();
        }
    }
}
