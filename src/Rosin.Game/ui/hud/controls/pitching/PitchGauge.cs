namespace Rosin;

/// <summary>The numbers by which the pitching panel and the strike zone choose a gauge.</summary>
public static class PitchGaugeKind
{
    public const int Linear = 0;
    public const int Simple = 1;
    public const int Circle = 2;
    public const int Ring = 3;
}

/// <summary>A gauge with which a pitcher fixes the speed and the control of a pitch.</summary>
public abstract class PitchGauge : Component
{
    protected readonly VLEvent m_pStartCallback = new();
    protected readonly VLEvent m_pEndCallback = new();
    protected readonly VLEvent m_pSpeedCallback = new();
    protected readonly VLEvent m_pControlCallback = new();

    protected static VLPlayerInfo? Pitcher => Single.Engine.GetActorToPitcher()?.Info;

    public void SetGaugeInfo(EventHandler? pStart, EventHandler? pEnd, EventHandler? pSpeed, EventHandler? pControl)
    {
        Initialize();
        InitEvent();
        m_pStartCallback.Add(pStart);
        m_pEndCallback.Add(pEnd);
        m_pSpeedCallback.Add(pSpeed);
        m_pControlCallback.Add(pControl);
        Prepare();
    }

    public void InitEvent()
    {
        m_pStartCallback.Clear();
        m_pEndCallback.Clear();
        m_pSpeedCallback.Clear();
        m_pControlCallback.Clear();
    }

    public void SetActive(bool bIsActive) => Owner.SetActive(bIsActive);

    public abstract void Initialize();

    public abstract void SetPressPitch();

    public abstract void SetReleasePitch();

    /// <summary>Fits the gauge to the player, once it has its handlers.</summary>
    protected abstract void Prepare();

    protected void SendEventToStart() => m_pStartCallback.CallBack(this);

    protected void EndCallBack() => m_pEndCallback.CallBack(this);
}
