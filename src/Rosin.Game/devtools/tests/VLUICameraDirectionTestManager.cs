/*
 * Starts camera movements by hand: each public method looks its component up in the scene at the
 * moment of the call, so nothing needs to be assigned beforehand, and does nothing if it is
 * missing.
 */
namespace Rosin;

/// <summary>Starts a camera's direction, or a shake of the main camera, from the controls of a test scene.</summary>
public class VLUICameraDirectionTestManager : Component
{
    public const string ShakeEvent = "Shake";

    public string m_targetName = "";
    public DirectionCameraController? m_cDirectionCameraController;
    public CameraController? m_cCameraController;

    public void StartDirection()
    {
        // A CameraController takes precedence; the return below keeps a DirectionCameraController
        // from starting as well.
        m_cCameraController = SceneObject.FindComponent<CameraController>();
        if (m_cCameraController != null)
        {
            VLUtil.Log("StartDirection : {0}", m_cCameraController.Name);
            if (m_cCameraController.m_cCamera != null)
            {
                m_cCameraController.m_cCamera.Enabled = true;
            }

            m_cCameraController.StartDirection(null, false);
            return;
        }

        m_cDirectionCameraController = SceneObject.FindComponent<DirectionCameraController>();
        if (m_cDirectionCameraController != null)
        {
            VLUtil.Log("StartDirection : {0}", m_cDirectionCameraController.Name);
            m_cDirectionCameraController.StartDirection(null, false);
        }
    }

    /// <summary>
    /// Unlike StartDirection, this looks for a DirectionCameraController alone. The log line comes
    /// before the target lookup, so it also appears when no object is named m_targetName and no
    /// direction starts.
    /// </summary>
    public void StartDirectionWithTarget()
    {
        m_cDirectionCameraController = SceneObject.FindComponent<DirectionCameraController>();
        if (m_cDirectionCameraController == null)
        {
            return;
        }

        VLUtil.Log("StartDirectionWithTarget : {0}", m_cDirectionCameraController.Name);
        SceneObject? target = SceneObject.Find(m_targetName);
        if (target != null)
        {
            m_cDirectionCameraController.StartDirection(target.Transform, false);
        }
    }

    public void StartCameraShake()
    {
        Camera? main = Camera.Main;
        // The tweens are those on the main camera's own object, and the first one named ShakeEvent
        // wins.
        TweenEvent? shake = main == null ? null : Array.Find(main.Owner.GetAll<TweenEvent>(), tween => tween.EventName == ShakeEvent);
        if (shake != null)
        {
            shake.Play();
        }
    }
}
