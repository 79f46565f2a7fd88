namespace Rosin;

/// <summary>Plays the tweens of an object as one animation, and hides the object afterwards.</summary>
public class UITweenerGroup : Component
{
    public Tween[]? tweeners;
    public bool IsLoop;
    public Action? OnFinish;

    private float m_PlayTime;
    private float m_CurrentPlayTime;

    public Tween[] Tweeners => tweeners is { Length: > 0 } ? tweeners : tweeners = [.. GetAllInChildren<Tween>(false)];

    /// <summary>The tweens' times added up, although they play side by side; 0 when one of them repeats.</summary>
    public float PlayTime
    {
        get
        {
            if (m_PlayTime == 0)
            {
                bool repeats = Tweeners.Any(tween => tween.Style != TweenStyle.Once);
                IsLoop |= repeats;
                m_PlayTime = repeats ? 0 : Tweeners.Sum(tween => tween.Delay + tween.Duration);
            }

            return m_PlayTime;
        }
    }

    public void Play()
    {
        Owner.SetActive(true);
        m_CurrentPlayTime = 0;
        foreach (Tween tween in Tweeners)
        {
            tween.Restart();
        }
    }

    public void Stop()
    {
        Owner.SetActive(false);
        OnFinish?.Invoke();
        OnFinish = null;
    }

    protected override void OnFrame()
    {
        m_CurrentPlayTime += Time.Delta;
        if (m_CurrentPlayTime > PlayTime && !IsLoop)
        {
            Stop();
        }
    }
}
