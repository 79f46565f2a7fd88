namespace Rosin;

/// <summary>The ball's state and the one before it.</summary>
public sealed class StateBallInfo
{
    public eBallState m_eState;
    public eBallState m_eBeforeState;

    public void Initialize() => m_eState = m_eBeforeState = eBallState.None;

    /// <summary>Takes the current state of <paramref name="source"/>; the previous state stays.</summary>
    public void CopyTo(StateBallInfo? source) => m_eState = source?.m_eState ?? m_eState;

    public void SetState(eBallState eState) => (m_eBeforeState, m_eState) = (m_eState, eState);

    public bool IsState(eBallState eState) => m_eState == eState;

    public bool IsPitch() => IsState(eBallState.Pitch);

    public bool IsPitchFly() => IsState(eBallState.PitchFly);

    public bool IsOnlyHitFly() => IsState(eBallState.HitToFly);

    /// <summary>Batted or fumbled.</summary>
    public bool IsHitFly() => m_eState is eBallState.HitToFly or eBallState.ErrorCatch;

    public bool IsBeforeHitFly() => m_eBeforeState is eBallState.HitToFly or eBallState.ErrorCatch;
}
