namespace Rosin;

/// <summary>The bases that a runner holds.</summary>
public class BaseInfo
{
    /// <summary>The base on which he was last safe.</summary>
    public eBASE m_eSafeBase;

    /// <summary>The base he officially occupies: the one he held when the play began.</summary>
    public eBASE m_eMainSafe;
    public long m_lSafeOfEngineTic;

    /// <summary>Ticks by which he overestimates the defence's time to get the ball anywhere.</summary>
    public int m_iDeviationTic;

    /// <summary>The safe base; setting it notes the tick, so that the umpire can tell who came first.</summary>
    public eBASE m_eSafe
    {
        get => m_eSafeBase;
        set
        {
            m_eSafeBase = value;
            if (Single.Engine != null)
            {
                m_lSafeOfEngineTic = Single.Engine.m_lFixedUpdateCount;
            }
        }
    }

    public void Initialize()
    {
        m_eSafeBase = eBASE.BASE_NONE;
        m_eMainSafe = eBASE.BASE_HOME;
        m_iDeviationTic = 0;
    }
}
