namespace Rosin;

/// <summary>Turns the game time drawn since a start into an eased factor from 0 to 1.</summary>
public class VLControlValue
{
    public float m_fDelay;
    public float m_fTime;
    public float m_fAccumTime;
    public float m_fFactor;
    public bool m_bSteeperCuvers = true;
    public Easing m_eMethod;

    /// <summary>Called by every update after the time is up, until the next start.</summary>
    public Action? m_actionComplete;

    public void SetInfo(float fTime, bool bSteeperCuvers, Easing eMethod, Action? actionComplete, float fDelay)
    {
        m_fAccumTime = m_fFactor = 0;
        m_fTime = fTime;
        m_bSteeperCuvers = bSteeperCuvers;
        m_eMethod = eMethod;
        m_actionComplete = actionComplete;
        m_fDelay = fDelay;
    }

    public virtual void Update()
    {
        float elapsed = Single.Timer.deltaTime;
        m_fDelay -= elapsed;
        if (m_fDelay > 0)
        {
            return;
        }

        if (m_fAccumTime >= m_fTime)
        {
            m_actionComplete?.Invoke();
            return;
        }

        m_fAccumTime += elapsed;
        Sample(m_fAccumTime / m_fTime);
    }

    public void Sample(float factor) => m_fFactor = m_eMethod.Apply(factor, m_bSteeperCuvers);
}
