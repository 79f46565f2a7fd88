/*
 * Measures the frame rate while the log panel's flag is set and passes a text and a colour to that
 * panel. The panel drives it once per frame through UpdateToFPS, which adds the frame to a running
 * sum before it looks the panel up.
 */
namespace Rosin;

/// <summary>The frame-rate counter of the developer log panel: each drawn frame while the panel is shown, averaged over half a second.</summary>
public class VLFPS
{
    public float m_fUpdateInterval = 0.5f;
    public float m_fAccum;
    public int m_iFrames;
    public float m_fLowestFrame = 100;
    public float m_fFPS;
    public bool m_bShowLogMessagePanel;
    public float fdeltaTime;

    public bool bShowLogMessagePanel { get => m_bShowLogMessagePanel; set => m_bShowLogMessagePanel = value; }

    public void UpdateToFPS()
    {
        if (!m_bShowLogMessagePanel)
        {
            return;
        }

        fdeltaTime = Single.Timer.deltaTime;
        Average(fdeltaTime);
        if (VLUIInGameManagerSGT.IsNull()
            || !(Single.UIInGameManager.GetPanelScript<VLUI_LogMessage>(ePanel.UI_LogMessage) is var panel && panel != null))
        {
            return;
        }

        // The colour follows the averaged rate, red below half the target (under 30 for a target
        // of 60), while the number printed is the latest frame's own rate.
        Color color = m_fFPS < Single.Global.GetFrameRate() * 0.5f ? Color.Red : Color.Green;
        panel.SetFPS(string.Format(System.Globalization.CultureInfo.InvariantCulture, "FPS : {0:F2} ", 1 / fdeltaTime), color);
    }

    private void Average(float frameTime)
    {
        m_fAccum += frameTime;
        m_iFrames++;
        if (m_fAccum < m_fUpdateInterval)
        {
            return;
        }

        // Thirty frames that add up to 0.5 seconds give 60; sum and count then start again from
        // zero.
        m_fFPS = m_iFrames / m_fAccum;
        m_fLowestFrame = Math.Min(m_fLowestFrame, m_fFPS);
        (m_fAccum, m_iFrames) = (0, 0);
    }
}
