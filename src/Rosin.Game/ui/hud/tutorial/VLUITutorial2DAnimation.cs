namespace Rosin;

/// <summary>A flat animation of the tutorial, which calls back when its clip has run.</summary>
public class VLUITutorial2DAnimation : Component
{
    public ClipPlayer m_pAnimation = null!;

    /// <summary>Hidden while the animation plays.</summary>
    public SceneObject? m_pRootUI;

    private Action? m_pFinishCallBack;

    public virtual void PlayAnimation(Action? pFinish)
    {
        m_pAnimation.Stop();
        VLUtil.Activate(m_pRootUI, false);
        Owner.SetActive(true);
        m_pFinishCallBack = pFinish;
        Single.Coroutine.WaitTime(OnEventToFinishAnimation, m_pAnimation.DefaultClip!.Length);
        m_pAnimation.Rewind();
        m_pAnimation.Play();
    }

    protected virtual void OnEventToFinishAnimation()
    {
        m_pAnimation.Stop();
        VLUtil.Activate(m_pRootUI, true);
        Owner.SetActive(false);
        ReportFinish();
    }

    protected void ReportFinish()
    {
        Action? finished = m_pFinishCallBack;
        m_pFinishCallBack = null;
        finished?.Invoke();
    }
}

/// <summary>The closing animation, which stays on screen after its end.</summary>
public sealed class VLUITutorial2DAnimation_Scene11 : VLUITutorial2DAnimation
{
    protected override void OnEventToFinishAnimation()
    {
        m_pAnimation.Stop();
        ReportFinish();
    }
}

/// <summary>The closing talk, with a talk box for each club.</summary>
public sealed class VLUITutorial2DAnimation_Scene12 : VLUITutorial2DAnimation
{
    /// <summary>In the order of the clubs, from the first.</summary>
    public SceneObject[] TalkBoxes = [];

    public void SetActiveToTalkBox(eCLUB eClubType) => TalkBoxes.ShowOnly((int)eClubType - 1);
}
