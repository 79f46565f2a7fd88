namespace Rosin;

/// <summary>The start pose and tuning of a play camera.</summary>
public sealed class CameraInfo
{
    public Transform? trTarget;
    public Vector3 vStartPos;
    public Quaternion qStartRotate = Quaternion.Identity;
    public float fStartFOV;

    /// <summary>The simulation camera stops tracing and returns home.</summary>
    public bool bIsStopTrace;

    public Vector3 vTargetOffset;
    public float fTraceSpeed;
    public float fTraceAccSpeed = 1;

    /// <summary>The camera stops following this far from its goal.</summary>
    public float fTraceDistance;

    public float fMoveDamping = 100;
    public float fRotationDamping = 10;

    /// <summary>The least x comes from the camera manager.</summary>
    public bool m_bTraceRotate;

    /// <summary>Bounds of the position; 0 on an axis is no bound.</summary>
    public Vector3 vMaxLimitMove, vMinLimitMove;

    /// <summary>The field of view to zoom to; 0 for no zoom.</summary>
    public float fDestFOV;

    /// <summary>Degrees a step, and their growth a step. The sign gives the direction.</summary>
    public float fFOVSpeed, fFOVAccSpeed;

    /// <summary>Preset poses, taken in turn.</summary>
    public Vector3[] m_arrPos = [], m_arrRotate = [];

    public float[] m_arrFov = [];

    /// <summary>The batted-ball camera zooms by time instead of by speed.</summary>
    public bool bTimeZoom;

    public string GetValueInfo()
    {
        (string Name, object Value)[] values =
        [
            (nameof(vTargetOffset), vTargetOffset), (nameof(fTraceSpeed), fTraceSpeed), (nameof(fTraceAccSpeed), fTraceAccSpeed),
            (nameof(fTraceDistance), fTraceDistance), (nameof(fMoveDamping), fMoveDamping), (nameof(fRotationDamping), fRotationDamping),
            (nameof(vMaxLimitMove), vMaxLimitMove), (nameof(vMinLimitMove), vMinLimitMove), (nameof(fDestFOV), fDestFOV),
            (nameof(fFOVSpeed), fFOVSpeed), (nameof(fFOVAccSpeed), fFOVAccSpeed),
        ];
        return string.Concat(values.Select(line => VLUtil.Format("  {0} : {1}\n", line.Name, line.Value)));
    }
}
