/*
 * Wraps the rig's start and stop calls so that the main camera is off while a shot plays and on
 * again afterwards. OnCreate takes the rest positions from the scene and hides the rig until a
 * shot starts. m_eDirectionType decides which of the two, camera or look target, the shot moves.
 */
namespace Rosin;

/// <summary>Tries out a single shot in place of the main camera.</summary>
public sealed class DirectionCameraController1 : DirectionCameraRig
{
    public DirectionCameraController.eDirectionType m_eDirectionType = DirectionCameraController.eDirectionType.Target;

    private Camera? m_cMainCamera;

    private bool MovesTarget => m_eDirectionType == DirectionCameraController.eDirectionType.Target;

    public void SetMainCamera(SceneObject main) => m_cMainCamera = main.Get<Camera>();

    public void TestStartDirection()
    {
        if (MovesTarget)
        {
            StartTargetDirection(null);
        }
        else
        {
            StartCameraDirection(null);
        }
    }

    public override void StopCameraDirection()
    {
        base.StopCameraDirection();
        ShowMainCamera(true);
    }

    public override void StartTargetDirection(Transform? target)
    {
        ShowMainCamera(false);
        base.StartTargetDirection(target);
    }

    public override void StopTargetDirection()
    {
        base.StopTargetDirection();
        ShowMainCamera(true);
    }

    protected override void PlayCameraShot()
    {
        ShowMainCamera(false);
        m_goDirectionCamera.SetActive(true);
        VLUtil.SafePlayTweenEvent(m_goDirectionCamera, PlayCamera);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsComplete)
        {
            return;
        }

        // The first node of the path found becomes the rest position of whichever object moves;
        // the other keeps its place in the scene. For a target shot, that is the node for the
        // target and the present position for the camera. Without a path, both keep their places.
        TweenPath? path = GetInChildren<TweenPath>(true);
        Vector3? start = path != null && path.Nodes.Count > 0 ? path.Nodes[0] : null;
        m_v3TargetPosition = (MovesTarget ? start : null) ?? m_trTarget.Position;
        m_v3CameraPosition = (MovesTarget ? null : start) ?? m_goDirectionCamera.Transform.Position;
        m_goDirectionCamera.Transform.Position = m_v3CameraPosition;
        m_goDirectionCamera.SetActive(false);
        m_trTarget.Owner.SetActive(false);
    }

    private void ShowMainCamera(bool isShown)
    {
        // Until SetMainCamera has supplied a camera, shots play without switching anything.
        if (m_cMainCamera != null)
        {
            m_cMainCamera.Enabled = isShown;
        }
    }
}
