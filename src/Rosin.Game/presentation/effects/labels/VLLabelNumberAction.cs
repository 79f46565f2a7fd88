/*
 * Counts a label up from its previous total to a new one in about half a second or less, with an
 * optional pop-up of the object's scale. setNumber stores the totals and the delay and starts the
 * routines through Run; on an inactive object, OnEnable starts them later. The label has to be
 * set, by initial or directly, before setNumber is called. A static counter, shared by all
 * instances, spaces out the counts of several labels.
 */
using System.Globalization;

namespace Rosin;

/// <summary>Counts a label's number up to a new total.</summary>
public sealed class VLLabelNumberAction : Component
{
    private const float m_fSerializeDelay = 0.3f;
    private const float m_iAnimationDuration = 0.5f;
    private const int Idle = -1;

    // Above 0, labels count one after another, and this is the next one's place in the line.
    private static int m_iSerializeCount;

    public Label m_labelNumber = null!;
    public string m_sLabelFormat = "";

    private int m_iAnimationBeginTotal;
    private int m_iAnimationFinishTotal;
    private int m_iDeltaChange = Idle;
    private bool m_bIsRunning;
    private bool m_bScaleAction;
    private float m_fAnimationStartTime;
    private float m_fDelay;

    public static void setSerializeDelay() => m_iSerializeCount = 1;

    public static void setSerializeDelayOff() => m_iSerializeCount = 0;

    public void initial(Label label, string format) => (m_labelNumber, m_sLabelFormat) = (label, format);

    public void setNumber(int iTotal, bool bScaleAction)
    {
        (m_iAnimationBeginTotal, m_iAnimationFinishTotal, m_iDeltaChange) = (m_iAnimationFinishTotal, iTotal, iTotal);
        (m_bIsRunning, m_bScaleAction) = (false, bScaleAction);
        // After setSerializeDelay the first label waits 0.3 s, the second 0.6 s, and so on until
        // the counter is set again.
        m_fDelay = m_iSerializeCount > 0 ? m_iSerializeCount++ * m_fSerializeDelay : 0;
        Show(0);
        if (Owner.IsActive)
        {
            Run();
        }
    }

    public void Run()
    {
        (m_bIsRunning, m_fAnimationStartTime) = (true, Time.Now);
        if (m_bScaleAction)
        {
            StartRoutine(PopUp());
        }

        StartRoutine(Count());
    }

    protected override void OnEnable()
    {
        if (!m_bIsRunning)
        {
            Run();
        }
    }

    private IEnumerator PopUp()
    {
        const float Seconds = 0.2f;
        const float Overshoot = 1.70158f;
        Transform.LocalScale = Vector3.Zero;
        yield return Wait.Seconds(m_fDelay);
        for (float elapsed = 0; elapsed < Seconds; elapsed += Time.Delta)
        {
            // Runs from -1 to 0 and takes the scale from 0 to 1 with an overshoot: halfway, at
            // -0.5, the scale is already about 1.09, before it settles back to 1.
            float left = (elapsed / Seconds) - 1;
            Transform.LocalScale = new Vector3(1, 1, 0) * (1 + (left * left * (((Overshoot + 1) * left) + Overshoot)));
            yield return null;
        }

        Transform.LocalScale = new Vector3(1, 1, 0);
    }

    private IEnumerator Count()
    {
        if (m_fDelay > 0)
        {
            yield return Wait.Seconds(m_fDelay);
        }

        yield return Wait.EndOfFrame;
        while (m_iDeltaChange != Idle)
        {
            float elapsed = Time.Now - (m_fAnimationStartTime + m_fDelay);
            // The factor 2 makes elapsed run from 0 to 1 over the half second: from 0 to 100, the
            // label shows 50 after 0.25 s.
            int total = m_iAnimationBeginTotal + (int)(elapsed * m_iDeltaChange * 2);
            // The cast drops fractions and frames rarely hit the end exactly, so the last pass
            // assigns the total itself. A positive total no higher than the previous one ends the
            // count on the first pass.
            if (elapsed > m_iAnimationDuration || total >= m_iAnimationFinishTotal || m_iDeltaChange < 1)
            {
                (total, m_iDeltaChange, m_bIsRunning) = (m_iAnimationFinishTotal, Idle, false);
            }

            Show(total);
            yield return Wait.EndOfFrame;
        }
    }

    private void Show(int number) => m_labelNumber.Text =
        string.IsNullOrEmpty(m_sLabelFormat) ? number.ToString(CultureInfo.InvariantCulture) : VLUtil.Format(m_sLabelFormat, number);
}
