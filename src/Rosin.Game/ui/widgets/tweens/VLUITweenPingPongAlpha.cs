/*
 * Schedules two fades, in and then out, and cancels the scheduled calls when disabled.
 */
namespace Rosin;

/// <summary>Blinks the object's widget once.</summary>
public class VLUITweenPingPongAlpha : VLUITweenAlpha
{
    public float m_fFadeTime = 0.5f;
    public Curve? m_cEndAnimationCurve;

    public void StartTweenPingPongAlpha()
    {
        CallAfter(BeginTweenAlpha, 0);
        // With the defaults this is 1 - 0.5, so the fade out begins at 0.5, just as the fade in
        // ends.
        CallAfter(EndTweenAlpha, m_fTime - m_fFadeTime);
    }

    public void BeginTweenAlpha() => Fade(m_fFrom, m_fTo, m_fFadeTime, m_cBeginAnimationCurve);

    public void EndTweenAlpha() => Fade(m_fTo, m_fFrom, m_fFadeTime, m_cEndAnimationCurve);

    protected override void OnDisable() => CancelCalls();
}
