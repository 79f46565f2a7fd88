namespace Rosin;

/// <summary>Keeps a scripted camera's look target on something that moves.</summary>
public sealed class DirectionCameraTargetController : Component
{
    private Transform? m_trTarget;
    private Vector3 m_v3OriginalPosition;

    public void SetTarget(Transform target)
    {
        m_trTarget = target;
        IsResting = false;
        Transform.Position = target.Position;
    }

    public void Inactivate()
    {
        m_trTarget = null;
        IsResting = true;
        Transform.Position = m_v3OriginalPosition;
    }

    // Not at the start hook: the first shot of a match may be given its target before that runs.
    protected override void OnCreate()
    {
        m_v3OriginalPosition = Transform.Position;
        IsResting = m_trTarget == null;
    }

    protected override void OnFrame()
    {
        if (m_trTarget != null)
        {
            Transform.Position = StepSmoothing.DrawnPosition(m_trTarget);
        }
    }
}
