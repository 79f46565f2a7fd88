/*
 * Enabling sends the child widgets to m_fAlphaTo and a scale of one with zero-length tweens.
 * OnUIEventTweenAlpha repeats that, then sets their alpha to m_fFrom and runs the alpha and scale
 * tweens together over m_fTime.
 */
namespace Rosin;

/// <summary>The home button's burst: its widgets flash up, then grow while they fade.</summary>
public class VLUITween_HomeButton : Component
{
    public float m_fFrom = 1;
    public float m_fAlphaTo;
    public float m_fScaleTo = 1.5f;
    public float m_fTime = 0.5f;
    public Curve? m_cBeginAnimationCurve;

    public void InitTweenAlpha()
    {
        foreach (Widget widget in GetAllInChildren<Widget>(false))
        {
            AlphaTween.Begin(widget.Owner, 0, m_fAlphaTo);
            ScaleTween.Begin(widget.Owner, 0, Vector3.One);
        }
    }

    public void StartTweenAlpha()
    {
        foreach (Widget widget in GetAllInChildren<Widget>(false))
        {
            widget.Alpha = m_fFrom;
            AlphaTween.Begin(widget.Owner, m_fTime, m_fAlphaTo).Follow(m_cBeginAnimationCurve);
            ScaleTween.Begin(widget.Owner, m_fTime, Vector3.One * m_fScaleTo).Follow(m_cBeginAnimationCurve);
        }
    }

    public void OnUIEventTweenAlpha()
    {
        // An earlier burst leaves the widgets at m_fScaleTo, and StartTweenAlpha resets only the
        // alpha, so the scale goes back to one here.
        InitTweenAlpha();
        StartTweenAlpha();
    }

    protected override void OnEnable() => InitTweenAlpha();
}
