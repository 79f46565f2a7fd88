/*
 * Moves a camera towards a place set off from its target and turns it to look that way, a little
 * each frame. OnCreate finds or adds the Camera and leaves it off, StartDirection supplies the
 * target and switches it on, and OnFrame then eases the pose until StopDirection drops the target.
 * OnCreate must have run first, since both calls write to m_cCamera.
 */
namespace Rosin;

/// <summary>Makes a camera trail a target.</summary>
public sealed class SmoothFollowTarget : Component
{
    public Transform? target;
    public float distance = 8;
    public float height = 8;
    public float damping = 5;
    public bool smoothRotation;
    public bool followBehind = true;
    public float rotationDamping = 10;

    /// <summary>Follows the target's place on the ground, whichever way it faces.</summary>
    public bool zeroY = true;

    private Camera m_cCamera = null!;
    private bool m_bStart;

    public void StartDirection(Transform followed)
    {
        Transform.Position = Vector3.Zero;
        target = followed;
        m_cCamera.Enabled = m_bStart = true;
    }

    public void StopDirection()
    {
        target = null;
        m_cCamera.Enabled = m_bStart = false;
    }

    protected override void OnCreate()
    {
        m_cCamera = GetOrAdd<Camera>();
        m_cCamera.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!m_bStart || target == null)
        {
            return;
        }

        Vector3 ground = target.Position with { Y = 0 };
        var offset = new Vector3(0, height, followBehind ? -distance : distance);
        // TransformPoint turns the offset with the target, while the sum with ground keeps it
        // along the world axes.
        Vector3 place = zeroY ? ground + offset : target.TransformPoint(offset);
        // Covers a share of the remaining distance: with damping 5 and a frame of 0.02 s, a tenth
        // of it.
        Transform.Position = Vector3.Lerp(Transform.Position, place, Time.Delta * damping);
        if (smoothRotation)
        {
            var wanted = Quaternion.LookRotation(target.Position - Transform.Position, target.Up);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, wanted, Time.Delta * rotationDamping);
        }
        else
        {
            Transform.LookAt(zeroY ? ground : target.Position, zeroY ? Vector3.Up : target.Up);
        }
    }
}
