namespace Rosin;

/// <summary>A cut scene of the tutorial, played once in the ballpark with the match's own players.</summary>
public class VLTutorial3DAnimation : Component
{
    /// <summary>Its default clip is the scene.</summary>
    public ClipPlayer m_pAnimation = null!;

    private Action? m_pFinishCallBack;

    /// <summary>How long the scene lasts, in seconds of real time.</summary>
    protected virtual float Seconds => SceneClip.Length;

    private ClipState SceneClip => m_pAnimation[m_pAnimation.DefaultClip!.Name]!;

    public void PlayAnimation(Action? pFinishCallBack)
    {
        m_pAnimation.Stop();
        SetActive(true);
        StartAnimation();
        m_pFinishCallBack = pFinishCallBack;
        Single.Coroutine.WaitTime(OnEventToFinishAnimation, Seconds);
        SceneClip.Time = 0;
        m_pAnimation.Play();
    }

    public void SetActive(bool bIsActive)
    {
        if (Owner.IsActive != bIsActive)
        {
            Owner.SetActive(bIsActive);
        }
    }

    protected virtual void StartAnimation()
    {
    }

    protected virtual void StopAnimation()
    {
    }

    protected virtual void OnEventToFinishAnimation()
    {
        m_pAnimation.Stop();
        Hide();
        StopAnimation();
        ReportFinished();
    }

    /// <summary>Ends the scene but stays in view for a while, so that the next one can fade in over it.</summary>
    protected void FinishAndLinger(float seconds)
    {
        m_pAnimation.Stop();
        ReportFinished();
        Single.Coroutine.WaitTime(Hide, seconds);
    }

    private void Hide() => SetActive(false);

    private void ReportFinished()
    {
        Action? finished = m_pFinishCallBack;
        m_pFinishCallBack = null;
        finished?.Invoke();
    }
}
