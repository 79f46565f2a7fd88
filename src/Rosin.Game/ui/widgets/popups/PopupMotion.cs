using System.Globalization;

namespace Rosin;

/// <summary>
/// What all animated popups share: two tween events scale them between 1.2 and 1, and the fade follows the scale. The events call
/// <see cref="EndScale"/> and <see cref="CloseScale"/> when they finish.
/// </summary>
public abstract class PopupMotion : Component
{
    public const string OpenEvent = "OpenScale";
    public const string CloseEvent = "CloseScale";

    protected bool m_bPopupActionStart;

    private const float Swell = 0.2f;
    private const float OpeningDelay = 0.01f;

    /// <summary>Whether an opening also ends by the clock, should its tween event never finish.</summary>
    protected virtual bool ForcesFinish => true;

    protected virtual Panel FadedPanel => Get<Panel>()!;

    public abstract void EndScale();

    public abstract void CloseScale();

    protected override void OnEnable()
    {
        FadedPanel.Alpha = 0;
        StartRoutine(Open());
    }

    protected override void OnFrame()
    {
        if (m_bPopupActionStart)
        {
            FadedPanel.Alpha = (Swell - (Transform.LocalScale.X - 1)) / Swell;
        }
    }

    protected virtual void SetScale(float scale) => Transform.LocalScale = new Vector3(scale, scale, 1);

    protected void PlayOpening()
    {
        m_bPopupActionStart = true;
        SetScale(1 + Swell);
        VLUtil.SafeStopTweenEvent(Owner, CloseEvent);
        VLUtil.SafePlayTweenEvent(Owner, OpenEvent, 0);
    }

    protected void PlayClosing()
    {
        m_bPopupActionStart = true;
        SetScale(1);
        VLUtil.SafePlayTweenEvent(Owner, CloseEvent, 0);
        VLUtil.SafeStopTweenEvent(Owner, OpenEvent);
    }

    private IEnumerator Open()
    {
        yield return Wait.Seconds(OpeningDelay);
        PlayOpening();
        if (ForcesFinish && TweenEvent.Find(Owner, OpenEvent).Values.TryGetValue("time", out object? time))
        {
            yield return Wait.Seconds(Convert.ToSingle(time, CultureInfo.InvariantCulture));
            EndScale();
        }
    }
}

/// <summary>A popup whose close can be turned back into an opening.</summary>
public abstract class ReversiblePopupMotion : PopupMotion
{
    protected bool m_bClose;

    public void StopClose()
    {
        if (m_bClose && Owner.IsActiveSelf)
        {
            m_bClose = false;
            FadedPanel.Alpha = 0;
            PlayOpening();
        }
    }

    public override void EndScale()
    {
        m_bPopupActionStart = false;
        FadedPanel.Alpha = 1;
    }

    public override void CloseScale()
    {
        if (m_bClose)
        {
            m_bPopupActionStart = false;
            Owner.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        m_bClose = false;
        base.OnEnable();
    }
}
