namespace Rosin;

/// <summary>Passes the events of a clip on to the callbacks that its template names.</summary>
public class VLUIAnimationEventController : Component
{
    public List<Action> m_eventAnimationEvent = [];

    /// <summary>Runs one callback, counting from 1, if there are that many.</summary>
    public void SetEvent(int number) => m_eventAnimationEvent.ElementAtOrDefault(number - 1)?.Invoke();

    public void SetDeactiveEffect() => Owner.SetActive(false);
}

/// <summary>Plays a clip from its start each time its object is shown.</summary>
public class VLUIAnimationStarter : Component
{
    public ClipPlayer? m_pAnimation;

    [VLInspectorToShowFunc]
    public void Play()
    {
        if (m_pAnimation != null)
        {
            m_pAnimation.Rewind();
            m_pAnimation.Stop();
            Single.Coroutine.NextFrame(PlayNow);
        }
    }

    [VLInspectorToShowFunc]
    public void Stop()
    {
        if (m_pAnimation != null)
        {
            m_pAnimation.Stop();
        }
    }

    protected override void OnEnable() => Play();

    protected override void OnDisable() => Stop();

    private void PlayNow() => m_pAnimation!.Play();
}

/// <summary>Fades every widget under an object in step with one tween.</summary>
public class VLUIChildrenAlpha : Component
{
    /// <summary>The tween to follow; without one, the object's own position or scale tween.</summary>
    public Tween? m_TweenAlpha;
    public Widget[] m_arrChidern = [];
    public bool bLoop;

    /// <summary>Fades out, not in.</summary>
    public bool bAlphaZero = true;
    public float m_fAlpha;

    private bool m_bStartAlpha;

    public void Init()
    {
        m_TweenAlpha = new[] { m_TweenAlpha, Get<PositionTween>(), Get<ScaleTween>() }.FirstOrDefault(tween => tween != null);
        if (m_arrChidern.Length == 0)
        {
            m_arrChidern = [.. Owner.GetAllInChildren<Widget>(false).Where(widget => widget is Sprite or Picture or Label)];
        }
    }

    public void Reset()
    {
        Init();
        SetAlpha(bAlphaZero ? 1 : 0);
        m_TweenAlpha!.Restart();
        m_bStartAlpha = true;
    }

    protected override void OnStart() => Init();

    protected override void OnFrame()
    {
        if (m_bStartAlpha && m_TweenAlpha != null)
        {
            float factor = m_TweenAlpha.Factor;
            SetAlpha(bAlphaZero ? m_fAlpha - factor : factor - m_fAlpha);
            m_bStartAlpha = factor < 1 || bLoop;
        }
    }

    private void SetAlpha(float alpha) => Array.ForEach(m_arrChidern, widget => widget.Alpha = alpha);
}

/// <summary>Plays the groups of tweens under an object one after another, in the order of their numbers.</summary>
public class VLUIConnectionAcion : Component
{
    public bool bLoop;

    private List<Tween[]> _groups = [];
    private int m_iIndex;

    public void ActionStart()
    {
        m_iIndex = 0;
        RunAction();
    }

    public void RunAction()
    {
        Array.ForEach(_groups[m_iIndex], tween => tween.Restart());
        m_iIndex = (m_iIndex + 1) % _groups.Count;
    }

    public void EndAction()
    {
        if (bLoop || m_iIndex != 0)
        {
            RunAction();
        }
    }

    protected override void OnStart()
    {
        IEnumerable<Tween> tweens = Owner.GetAllInChildren<Tween>(false);
        _groups = [.. tweens.GroupBy(tween => tween.Group).OrderBy(group => group.Key).Select(Enumerable.ToArray)];
        _groups.ForEach(group => group.MaxBy(tween => tween.Delay + tween.Duration)!.OnFinished.Add(EndAction));
    }
}
