/*
 * Fades the component's widget between m_fFrom and m_fTo. Enabling it sends the widget to m_fFrom
 * with a zero-length tween; the start methods then go through Fade, unless the widget already has
 * the alpha they lead to.
 */
namespace Rosin;

/// <summary>Fades the object's widget in, and back out.</summary>
public class VLUITweenAlpha : Component
{
    public float m_fFrom;
    public float m_fTo = 1;
    public float m_fTime = 1;
    public Curve? m_cBeginAnimationCurve;

    public virtual void InitTweenAlpha() => AlphaTween.Begin(Owner, 0, m_fFrom);

    public virtual void InitInverseTweenAlpha() => AlphaTween.Begin(Owner, 0, m_fTo);

    public void StartTweenAlpha() => StartTweenAlpha(m_fTime);

    public void StartTweenAlpha(float _fTime)
    {
        InitTweenAlpha();
        if (!HasAlpha(m_fTo))
        {
            Fade(m_fFrom, m_fTo, _fTime, m_cBeginAnimationCurve);
        }
    }

    /// <summary>A time of -1 stands for the component's own.</summary>
    public void StartInverseTweenAlpha(float _fTime)
    {
        if (!HasAlpha(m_fFrom))
        {
            Fade(m_fTo, m_fFrom, _fTime == -1 ? m_fTime : _fTime, m_cBeginAnimationCurve);
        }
    }

    protected override void OnEnable() => InitTweenAlpha();

    protected void Fade(float from, float to, float seconds, Curve? curve)
    {
        Widget? widget = Get<Widget>();
        if (widget != null)
        {
            // Begin is given only the end value, so the starting alpha has to be set on the widget
            // first.
            widget.Alpha = from;
            AlphaTween.Begin(Owner, seconds, to).Follow(curve);
        }
    }

    private bool HasAlpha(float alpha)
    {
        Widget? widget = Get<Widget>();
        // Without a widget this is false, so the caller goes on to Fade, which then does nothing.
        return widget != null && widget.Alpha == alpha;
    }
}
