namespace Rosin;

public enum ePanelTweenMode
{
    None = 0,
    Reduce = 1,
    Expend = 2,
}

/// <summary>
/// The panel clip test: the clip region's right edge moves in by 100 pixels and back out, a damping step a frame, five
/// times over, and then stands still.
/// </summary>
public class TestPanelMoveController : Component
{
    public const int Cycles = 5;

    public ePanelTweenMode m_ePanelTweenMode;
    public Panel? m_panelScrollView;
    public Vector4 m_v4SourceClipRegion;
    public Vector4 m_v4DestClipRegion;
    public float m_fSourceClipRegionZ;
    public float m_fDestClipRegionZ;
    public float m_fDamping = 5;
    public int m_iCount;

    protected override void OnStart()
    {
        m_ePanelTweenMode = ePanelTweenMode.Reduce;
        if (m_panelScrollView != null)
        {
            m_fSourceClipRegionZ = m_panelScrollView.ClipSize.X;
            m_fDestClipRegionZ = m_fSourceClipRegionZ - 100;
        }
    }

    protected override void OnFrame()
    {
        if (m_panelScrollView == null || m_iCount >= Cycles)
        {
            return;
        }

        Panel panel = m_panelScrollView;
        float width = panel.ClipSize.X;
        switch (m_ePanelTweenMode)
        {
            case ePanelTweenMode.Reduce when m_fDestClipRegionZ < width:
                Resize(panel, -m_fDamping);
                break;
            case ePanelTweenMode.Reduce:
                m_ePanelTweenMode = ePanelTweenMode.Expend;
                break;
            case ePanelTweenMode.Expend when width < m_fSourceClipRegionZ:
                Resize(panel, m_fDamping);
                break;
            case ePanelTweenMode.Expend:
                m_ePanelTweenMode = ePanelTweenMode.Reduce;
                m_iCount++;
                break;
        }
    }

    // Half the change moves the centre, so that the left edge stays where it is.
    private static void Resize(Panel panel, float by)
    {
        panel.ClipCenter += new Vector2(by * 0.5f, 0);
        panel.ClipSize += new Vector2(by, 0);
    }
}
