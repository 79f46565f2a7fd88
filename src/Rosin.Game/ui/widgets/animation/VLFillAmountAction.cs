/*
 * Raises a gauge from a base to an amount in one or more timed runs. StartAction shows the base
 * and sets the state; OnFrame waits out the delay, then turns elapsed time into progress, and
 * EndRun prepares the next run or stops. Runs before the last go up to 1, and those after the
 * first start from 0.
 */
namespace Rosin;

/// <summary>Runs a gauge and its percent label up to a value, through any number of full turns.</summary>
public class VLFillAmountAction : Component
{
    public Sprite? m_Sprite;
    public Label? m_Label;

    /// <summary>Called when a full turn is done and another run follows.</summary>
    public FillAmountFull? m_OnFullAmout;

    /// <summary>Called at the end of every run.</summary>
    public Action? m_actionOneFullAmount;
    public float m_fFillAmount;
    public float m_fBaseAmout;
    public float m_fTime = 1;
    public float m_fDelay;
    public float m_fAccumTime;
    public bool m_bStart;
    public int m_iLoop;

    public delegate void FillAmountFull();

    public void StartAction(float fAmount, float fBaseAmout, int iLoop, float duration, float delay)
    {
        Show(fBaseAmout);
        m_fFillAmount = fAmount;
        m_fBaseAmout = fBaseAmout;
        m_iLoop = iLoop;
        m_fTime = duration;
        m_fDelay = delay;
        m_fAccumTime = 0;
        m_bStart = true;
    }

    protected override void OnFrame()
    {
        if (!m_bStart)
        {
            return;
        }

        m_fDelay -= Single.Timer.deltaTime;
        if (m_fDelay > 0)
        {
            return;
        }

        m_fAccumTime += Single.Timer.deltaTime;
        if (m_Sprite == null && m_Label == null)
        {
            return;
        }

        // A time of 0 or less gives 1 at once, without a division by zero.
        float progress = m_fAccumTime < m_fTime ? m_fAccumTime / m_fTime : 1;
        if (progress >= 1)
        {
            EndRun();
        }

        float end = m_iLoop >= 1 ? 1 : m_fFillAmount;
        Show(m_fBaseAmout + (progress * (end - m_fBaseAmout)));
    }

    private void EndRun()
    {
        // With m_iLoop 2 and an amount of 0.3 the runs are base to 1, 0 to 1 and 0 to 0.3; the
        // count then drops to -1 and m_bStart is cleared.
        m_bStart = --m_iLoop >= 0;
        if (m_bStart)
        {
            m_fAccumTime = 0;
            m_fBaseAmout = 0;
            Show(0);
            m_OnFullAmout?.Invoke();
        }

        m_actionOneFullAmount?.Invoke();
    }

    private void Show(float fill)
    {
        if (m_Sprite != null)
        {
            m_Sprite.FillAmount = fill;
        }

        if (m_Label != null)
        {
            // Rounded down, so 100% appears only at a full gauge: 0.999 gives 99%.
            m_Label.Text = $"{Maths.FloorToInt(Maths.Clamp01(fill) * 100)}%";
        }
    }
}
