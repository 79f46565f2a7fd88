namespace Rosin;

/// <summary>Eases a number over time. It starts at the value called "to" and ends at the one called "from".</summary>
public sealed class VLMovement : VLControlValue
{
    public float m_fTo;
    public float m_fFrom;
    public float m_fValue;

    public VLMovement()
    {
    }

    public VLMovement(
        float fTime, float fTo, float fFrom, Easing eMethod, bool bSteeperCuvers = true, Action? actionComplete = null, float fDelay = 0) =>
        Reset(fTime, fTo, fFrom, eMethod, bSteeperCuvers, actionComplete, fDelay);

    public void Reset(
        float fTime, float fTo, float fFrom, Easing eMethod, bool bSteeperCuvers = true, Action? actionComplete = null, float fDelay = 0)
    {
        m_fValue = m_fTo = fTo;
        m_fFrom = fFrom;
        SetInfo(fTime, bSteeperCuvers, eMethod, actionComplete, fDelay);
    }

    public override void Update()
    {
        base.Update();
        m_fValue = (m_fTo * (1 - m_fFactor)) + (m_fFactor * m_fFrom);
    }

    public float GetValue() => m_fValue;
}
