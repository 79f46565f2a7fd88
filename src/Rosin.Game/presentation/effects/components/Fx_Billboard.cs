/*
 * Turns an effect to face a camera, in the way that the axis setting picks. The start draws the
 * extra turn and looks for a camera; each frame then searches again if need be and passes the
 * camera to the facing step. None matches no case there, so the effect keeps its own rotation.
 */
namespace Rosin;

/// <summary>How an effect turns toward the camera.</summary>
public enum eBillboardType
{
    None,
    ALL,
    X,
    Y,
    Z,
    LocalY,
    Bar,
}

/// <summary>Turns an effect toward the camera, with an extra turn that is drawn once.</summary>
public sealed class Fx_Billboard : Component
{
    public eBillboardType m_Axis = eBillboardType.ALL;
    public bool m_Mirror;

    /// <summary>Looks for the camera anew every frame, and so follows cuts.</summary>
    public bool m_bTraceCamera;

    public bool m_bInGameCamera;

    /// <summary>The ranges of the extra turn, in degrees.</summary>
    public Vector2 m_RandomRotateX, m_RandomRotateY, m_RandomRotateZ = new(180, -180);

    private Vector3 m_v3Rotate;
    private bool m_bBarState;
    private Transform? m_trMainCamera;

    protected override void OnStart()
    {
        m_v3Rotate = Fx_RondomRotation.Draw(m_RandomRotateX, m_RandomRotateY, m_RandomRotateZ);
        Transform.LocalScale *= m_Mirror ? -1 : 1;
        ChooseCamera();
    }

    protected override void OnFrame()
    {
        bool hadCamera = m_trMainCamera != null;
        if (!hadCamera || m_bTraceCamera)
        {
            ChooseCamera();
        }

        // Tests the state from before the search, so a first camera found in this frame is not
        // faced until the next one.
        if (hadCamera)
        {
            Face(m_trMainCamera!);
        }
    }

    /// <summary>
    /// When neither camera exists, the one found earlier is kept.
    /// </summary>
    private void ChooseCamera()
    {
        if (m_bInGameCamera && Single.Camera.CurrentCamera != null)
        {
            m_trMainCamera = Single.Camera.CurrentCamera.Transform;
        }
        else if (Camera.Main != null)
        {
            m_trMainCamera = Camera.Main.Transform;
        }
    }

    private void Face(Transform camera)
    {
        Vector3 toCamera = camera.Position - Transform.Position;
        switch (m_Axis)
        {
            // Relies on the enum's order: ALL, X, Y and Z must stay next to each other.
            case >= eBillboardType.ALL and <= eBillboardType.Z:
                Transform.Rotation = Quaternion.LookRotation(m_Axis switch
                {
                    eBillboardType.X => toCamera with { X = 0 },
                    eBillboardType.Y => toCamera with { Y = 0 },
                    eBillboardType.Z => toCamera with { Z = 0 },
                    _ => toCamera,
                });
                Transform.Rotate(m_v3Rotate);
                break;
            case eBillboardType.LocalY:
                Vector3 local = Transform.InverseTransformDirection(toCamera);
                // This adds to the current rotation, yet settles: after an extra turn of 30 the
                // camera lies at -30 in the effect's own frame, and 30 - 30 turns it no further.
                Transform.Rotate(Vector3.Up, m_v3Rotate.Y + (MathF.Atan2(local.X, local.Z) * Maths.RadToDeg));
                break;
            case eBillboardType.Bar:
                // The flag limits the flip of the scale to the first pass.
                Transform.LocalScale *= m_bBarState ? 1 : -1;
                m_bBarState = true;
                Transform.EulerAngles = m_v3Rotate + camera.EulerAngles;
                break;
        }
    }
}
