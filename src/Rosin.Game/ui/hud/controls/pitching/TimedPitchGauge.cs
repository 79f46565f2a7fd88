namespace Rosin;

/// <summary>A gauge that runs for a time and answers once: at the release, or when it runs out.</summary>
public abstract class TimedPitchGauge : PitchGauge
{
    public float m_fMaxTime = 1;
    public float m_fAccumTime;

    /// <summary>Whether the gauge runs.</summary>
    public bool m_bIsPress;

    private const float EndDelay = 0.5f;

    private bool _hasAnswered;

    public override void SetReleasePitch()
    {
        if (_hasAnswered)
        {
            return;
        }

        _hasAnswered = true;
        m_bIsPress = false;
        (float speed, bool isWild) = Read();
        m_pSpeedCallback.CallBack(this, speed);
        m_pControlCallback.CallBack(this, isWild ? 0f : 1f);
        Single.Coroutine.WaitTime(EndCallBack, EndDelay);
    }

    protected override void Prepare()
    {
        _hasAnswered = false;
        SendEventToStart();
    }

    /// <summary>Moves the gauge on, and tells whether it has run out.</summary>
    protected abstract bool Advance(float seconds);

    protected abstract (float Speed, bool IsWild) Read();

    protected override void OnFrame()
    {
        if (m_bIsPress && Advance(Single.Timer.deltaTime))
        {
            SetReleasePitch();
        }
    }
}
