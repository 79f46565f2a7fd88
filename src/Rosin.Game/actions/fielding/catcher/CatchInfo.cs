namespace Rosin;

/// <summary>How the current pitch reaches the catcher.</summary>
public sealed class CatchInfo
{
    public eAttachState m_eAttachState;
    public eDecisionToPitchBall m_eDecision;
    public Vector3 m_vCatchPos;

    /// <summary>He will hold on to a wild pitch. Rolled as the pitch starts, so it outlives the reset at the catch.</summary>
    public bool m_bErrorCatch;

    public void InitCatchInfo()
    {
        m_eAttachState = eAttachState.None;
        m_eDecision = eDecisionToPitchBall.None;
        m_vCatchPos = Vector3.Zero;
    }
}
