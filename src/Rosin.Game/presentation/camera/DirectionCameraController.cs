/*
 * Steps through the shots in m_arrDirectionCameraDataList, with m_iCurrentIndex as the only record
 * of where it is. StartDirection begins at the first shot, StartShot sets the camera and look
 * target and plays the tween event, and OnComplete moves on to the shot it is given. StopShot
 * reads the current shot to know what to stop, so it must run before the index changes.
 */
using System.Globalization;

namespace Rosin;

/// <summary>Plays a scripted sequence of shots. Each shot's tween event names the next one when it ends.</summary>
public sealed class DirectionCameraController : DirectionCameraRig, ICameraDirector
{
    public DirectionCameraData[] m_arrDirectionCameraDataList = [];

    private int m_iCurrentIndex;

    public enum eDirectionType
    {
        Camera,
        Target,
    }

    /// <summary>
    /// Null when the index is outside the list; starting or stopping a shot then does nothing.
    /// </summary>
    private DirectionCameraData? CurrentShot => m_arrDirectionCameraDataList.ElementAtOrDefault(m_iCurrentIndex);

    public Camera? StartDirection(Transform? target, bool bFade)
    {
        if (!IsComplete)
        {
            return null;
        }

        StopShot();
        m_iCurrentIndex = 0;
        StartShot(target);
        return Camera;
    }

    public Camera? StopDirection(bool bFade)
    {
        if (!IsComplete)
        {
            return null;
        }

        // With bFade the camera keeps its present state, so a fade can still show it; without, it
        // goes dark at once.
        Camera.Enabled &= bFade;
        StopShot();
        return Camera;
    }

    /// <param name="strIndex">The next shot, counted from 1; empty or "-1" ends the sequence.</param>
    public void OnComplete(string strIndex)
    {
        // Ending the sequence leaves the camera enabled until StopDirection is called without a
        // fade.
        StopShot();
        if (strIndex is not ("" or "-1"))
        {
            // "3" selects index 2. Text that is not a number throws.
            m_iCurrentIndex = int.Parse(strIndex, CultureInfo.InvariantCulture) - 1;
            StartShot(null);
        }
    }

    protected override void PlayCameraShot() => StartShot(null);

    protected override void OnCreate()
    {
        // The base has to run first, as it creates the Camera switched off below.
        base.OnCreate();
        if (IsComplete)
        {
            m_goDirectionCamera.SetActive(true);
            Camera.Enabled = false;
            m_trTarget.Owner.SetActive(true);
        }
    }

    private void StartShot(Transform? target)
    {
        if (CurrentShot is not { } shot)
        {
            return;
        }

        Camera.Enabled = true;
        if (shot.directionType == eDirectionType.Target)
        {
            StartTargetShot(shot);
        }
        else
        {
            StartCameraShot(shot, target);
        }

        if (Zoom == null || !Zoom.Enabled)
        {
            return;
        }

        if (shot.useZoom)
        {
            Zoom.StartEvent(shot);
        }
        else
        {
            // Undoes the field of view that an earlier zooming shot may have left.
            Zoom.SetDefaultFOV(60);
        }
    }

    private void StartTargetShot(DirectionCameraData shot)
    {
        // The rest position comes first, because a path without a known start leaves the target
        // there.
        ShowRestingTarget();
        MoveToPathStart(m_trTarget, shot.tweenPathName);
        if (shot.useCameraPosition)
        {
            m_goDirectionCamera.Transform.Position = shot.cameraPosition;
        }

        FaceLookTarget();
        PlayOnBoth(shot.tweenEventName);
    }

    private void StartCameraShot(DirectionCameraData shot, Transform? target)
    {
        FollowWithLookTarget(target);
        m_goDirectionCamera.SetActive(true);
        MoveToPathStart(m_goDirectionCamera.Transform, shot.tweenPathName);
        if (shot.useTargetPosition)
        {
            m_trTarget.Position = shot.targetPosition;
        }

        // Turns only after both ends have been placed; earlier, the camera would face an old
        // position.
        FaceLookTarget();
        VLUtil.SafePlayTweenEvent(m_goDirectionCamera, shot.tweenEventName);
    }

    private void StopShot()
    {
        if (CurrentShot is not { } shot)
        {
            return;
        }

        VLUtil.SafeStopTweenEvent(m_goDirectionCamera, shot.tweenEventName);
        if (shot.directionType == eDirectionType.Target)
        {
            // A target shot was played on both objects, so it has to be stopped on both.
            VLUtil.SafeStopTweenEvent(m_trTarget.Owner, shot.tweenEventName);
        }

        if (shot.useZoom && Zoom != null && Zoom.Enabled)
        {
            Zoom.StopEvent();
        }
    }
}
