/*
 * Switches the inset cameras on and off, runs cross-fades, and sets, saves and restores the pose
 * of the simulation view. Initialize fills m_dicSmallCameraDirectionList and makes m_goCrossFade,
 * so before it the inset and fade methods find nothing to act on. Only one fade runs at a time,
 * guarded by m_bInProgressFadeCamera. The pose methods reach their camera through
 * ShownSimulationCamera and move nothing while another step is current.
 */
using System.Globalization;

namespace Rosin;

// Inset views, cross-fades, and the poses of the simulation view.
public sealed partial class VLCameraManagerSGT
{
    private const string UserPoseKey = "UserCameraInfo";

    /// <summary>Inset views are enabled.</summary>
    public bool m_bMiniVIewCamear;

    private readonly Dictionary<eSmallCameraStep, SceneObject> m_dicSmallCameraDirectionList = [];
    private SceneObject? m_goCrossFade;
    private bool m_bInProgressFadeCamera;
    private int m_iSimulViewIndex = 1;

    private Camera? ShownSimulationCamera =>
        IsStep(eCameraStep.SimulationView) ? GetCameraFromCameraStep(eCameraStep.SimulationView) : null;

    /// <summary>
    /// Turns off the other insets and sets the chosen one. Turning on works without bForced, but a
    /// bOn of false reaches the chosen inset only with bForced.
    /// </summary>
    public void ChangeMiniCamera(eSmallCameraStep step, bool bOn, bool bReset, bool bForced)
    {
        if (!m_bMiniVIewCamear || (step == eSmallCameraStep.MiniViewHitsPlay && m_bSimulHitPlay))
        {
            return;
        }

        foreach ((eSmallCameraStep key, SceneObject inset) in m_dicSmallCameraDirectionList)
        {
            Camera camera = inset.Get<Camera>()!;
            if (key != step)
            {
                camera.Enabled = false;
            }
            else if (bForced || (bOn && !camera.Enabled))
            {
                camera.Enabled = bOn;
                if (bReset)
                {
                    ResetCamera(step);
                }
            }
        }
    }

    public void SetOnOffMiniCamera(bool bOn, eSmallCameraStep step)
    {
        // ChangeMiniCamera returns at once while the flag is off, so it is raised for this call
        // and only then takes the requested value.
        m_bMiniVIewCamear = true;
        ChangeMiniCamera(step, bOn, false, false);
        m_bMiniVIewCamear = bOn;
    }

    public void AllCloseMiniViewCamera()
    {
        foreach (SceneObject inset in m_dicSmallCameraDirectionList.Values)
        {
            inset.Get<Camera>()!.Enabled = false;
        }
    }

    public void ResetCamera(eSmallCameraStep step)
    {
        if (m_dicSmallCameraDirectionList.TryGetValue(step, out SceneObject? inset))
        {
            VLBall? ball = Single.Engine.GetCurrentBall();
            With(inset.Get<CameraController>(), controller => controller.OnInitialize());
            StartDirection(inset, ball != null ? ball.trBallTarget : null);
        }
    }

    public RenderTarget? GetMiniViewTexture() =>
        m_dicSmallCameraDirectionList.TryGetValue(eSmallCameraStep.MiniViewHitsPlay, out SceneObject? inset)
            ? inset.Get<Camera>()!.Target
            : null;

    /// <summary>
    /// A request made during a fade is dropped, not queued, and so is one with a camera missing or
    /// a time of 0 or less.
    /// </summary>
    public void FadeCamera(Camera? before, Camera? after, float fSeconds)
    {
        if (m_goCrossFade != null && before != null && after != null && fSeconds > 0 && !m_bInProgressFadeCamera)
        {
            StartRoutine(Fade(before, after, fSeconds));
        }
    }

    public void ForceSkipFade()
    {
        if (m_bInProgressFadeCamera && m_cOldCamera != null && CurCamera != null)
        {
            With(ScreenFade.Instance, fade => fade.Finish());
        }
    }

    /// <summary>Chooses the row of the view table from which a simulated match is watched.</summary>
    public void ChangeCamera(int id)
    {
        // Stored even while another view is on: HandOver passes it in again when the simulation
        // view starts.
        m_iSimulViewIndex = id;
        if (ShownSimulationCamera != null && Single.TableData.GetTable<CameraViewPointTable>()?.Item(id) is { } view)
        {
            Place(ShownSimulationCamera, view.Point, Quaternion.Euler(view.Rotate.X, view.Rotate.Y, view.Rotate.Z), view.FOV);
        }
    }

    public void SaveCameraInfo() => With(ShownSimulationCamera, camera =>
    {
        (Vector3 at, Quaternion turn) = (camera.Transform.LocalPosition, camera.Transform.LocalRotation);
        // Position, rotation and field of view, in the order in which LoadCameraInfo reads them.
        // The invariant culture keeps the decimal point the same whatever the device's language.
        float[] pose = [at.X, at.Y, at.Z, turn.X, turn.Y, turn.Z, turn.W, camera.FieldOfView];
        Preferences.SetString(UserPoseKey, string.Join('/', pose.Select(value => value.ToString(CultureInfo.InvariantCulture))));
    });

    /// <summary>A stored pose that is not eight numbers is ignored.</summary>
    public void LoadCameraInfo() => With(ShownSimulationCamera, camera =>
    {
        // Text that does not parse becomes NaN instead of being dropped, so it cannot shift the
        // values after it: seven numbers and one word still make eight entries, and IsFinite then
        // rejects the whole pose.
        float[] pose = [.. Single.Hard.StringSplit(Preferences.GetString(UserPoseKey, ""), "/")
            .Select(text => float.TryParse(text, CultureInfo.InvariantCulture, out float value) ? value : float.NaN)];
        if (pose.Length == 8 && pose.All(float.IsFinite))
        {
            Place(camera, new Vector3(pose[0], pose[1], pose[2]), new Quaternion(pose[3], pose[4], pose[5], pose[6]), pose[7]);
        }
    });

    private static void Place(Camera camera, Vector3 position, Quaternion rotation, float fieldOfView) =>
        (camera.Transform.LocalPosition, camera.Transform.LocalRotation, camera.FieldOfView) = (position, rotation, fieldOfView);

    private IEnumerator Fade(Camera before, Camera after, float seconds)
    {
        // Held until CrossFade is done, which keeps FadeCamera from starting a second one. With no
        // ScreenFade it falls again at once.
        m_bInProgressFadeCamera = true;
        if (ScreenFade.Instance != null)
        {
            yield return ScreenFade.Instance.CrossFade(before, after, seconds);
        }

        m_bInProgressFadeCamera = false;
    }
}
