/*
 * Drives a linear zoom. StartEvent copies the shot's times and angles, Reset derives the rate and
 * shows the start angle, and StartAfterDelay raises m_bStart once the delay is over. OnFrame then
 * steps the field of view until the play time is used up and m_bStart falls, which also rests the
 * component.
 */
namespace Rosin;

/// <summary>Changes a camera's field of view at a steady rate, after a delay.</summary>
public sealed class ZoomCameraController : Component
{
    public float m_fStartTime;
    public float m_fPlayTime = 1;
    public float m_fStartFOV = 60;
    public float m_fEndFOV = 60;

    private Camera m_cCamera = null!;
    private float m_fFOVRate = 1;
    private float m_fCurrentTime;
    /// <summary>
    /// Written through m_bStart alone, so that IsResting stays its opposite.
    /// </summary>
    private bool m_bZooming;

    // Between zooms the frame hook has nothing to do, so the loop need not call it.
    private bool m_bStart
    {
        get => m_bZooming;
        set => IsResting = !(m_bZooming = value);
    }

    public void StartEvent(DirectionCameraData? shot)
    {
        if (shot != null)
        {
            (m_fStartTime, m_fPlayTime, m_fStartFOV, m_fEndFOV) = (shot.startZoomTime, shot.playZoomTime, shot.startFOV, shot.endFOV);
            Reset();
            StartRoutine(StartAfterDelay());
        }
    }

    public void StopEvent() => m_bStart = false;

    public void SetDefaultFOV(float fFOV)
    {
        StopEvent();
        if (Owner.IsActive)
        {
            // The start angle is stored as well, so that a later Reset keeps this value.
            m_cCamera.FieldOfView = m_fStartFOV = fFOV;
        }
    }

    public void Reset()
    {
        // Going from 60 to 30 in 1.5 s gives -20 a second. A play time of 0 skips the division,
        // and OnFrame ends such a zoom on its first frame, before the rate is used.
        if (m_fPlayTime > 0)
        {
            m_fFOVRate = (m_fEndFOV - m_fStartFOV) / m_fPlayTime;
        }

        m_fCurrentTime = 0;
        if (Owner.IsActive)
        {
            m_cCamera.FieldOfView = m_fStartFOV;
        }
    }

    protected override void OnCreate()
    {
        m_cCamera = GetOrAdd<Camera>();
        IsResting = !m_bZooming;
    }

    protected override void OnStart() => Reset();

    protected override void OnFrame()
    {
        if (!m_bStart)
        {
            return;
        }

        m_fCurrentTime += Time.Delta;
        m_bStart = m_fCurrentTime < m_fPlayTime;
        if (m_bStart)
        {
            m_cCamera.FieldOfView = m_fStartFOV + (m_fCurrentTime * m_fFOVRate);
        }
    }

    private IEnumerator StartAfterDelay()
    {
        yield return Wait.Seconds(m_fStartTime);
        m_bStart = true;
    }
}
