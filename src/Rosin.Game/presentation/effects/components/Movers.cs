namespace Rosin;

/// <summary>Spins an object about its own axes.</summary>
public sealed class Rotate : Component
{
    public Vector3 axis;

    /// <summary>Degrees a second.</summary>
    public float rate;

    protected override void OnFrame() => Transform.Rotate(axis * (Time.Delta * rate));
}

/// <summary>Turns a model as the player drags across it.</summary>
public sealed class RotateObject : Component, IDragHandler
{
    public Transform? tf_Object;

    public void OnDrag(Vector2 delta)
    {
        if (tf_Object != null)
        {
            tf_Object.LocalRotation = Quaternion.Euler(0, tf_Object.LocalEulerAngles.Y - delta.X, 0);
        }
    }
}

/// <summary>Keeps an object upright over another, at its own height plus the offset's.</summary>
public sealed class MoveObject : Component
{
    public SceneObject? obj;
    public Vector3 offset;

    private float _height;

    protected override void OnStart() => _height = Transform.LocalPosition.Y;

    protected override void OnFrame()
    {
        if (obj != null)
        {
            Transform.LocalPosition = (obj.Transform.LocalPosition with { Y = _height }) + offset;
            Transform.LocalRotation = Quaternion.Identity;
        }
    }
}

/// <summary>Moves an object along in jumps, and back to the start when it lands on the end.</summary>
public sealed class VLIntervalMoveAction : Component
{
    public Vector3 m_IntervalVector;
    public Vector3 m_StartPosition;
    public Vector3 m_EndPositon;

    /// <summary>Seconds between jumps.</summary>
    public float m_fSpeed;

    private float m_fLocalSpeed;

    protected override void OnStart() => (Transform.LocalPosition, m_fLocalSpeed) = (m_StartPosition, m_fSpeed);

    protected override void OnFrame()
    {
        m_fLocalSpeed -= Single.Timer.deltaTime;
        if (m_fLocalSpeed <= 0)
        {
            m_fLocalSpeed = m_fSpeed;
            Vector3 next = Transform.LocalPosition + m_IntervalVector;
            Transform.LocalPosition = next == m_EndPositon ? m_StartPosition : next;
        }
    }
}
