using System.Globalization;

namespace Rosin;

/// <summary>A fence that rolls on to its next panel every so often.</summary>
public sealed class AD_UVAnimation : AD_Base
{
    /// <summary>Seconds from one roll to the next.</summary>
    public float m_fRepeatTime = 4;

    /// <summary>Texture units a second.</summary>
    public Vector2 m_v2UVAnimationRate = new(0, 0.1f);

    /// <summary>Panels on the texture.</summary>
    public int m_iSplitCount = 5;

    private Vector2 m_v2UVOffset;
    private bool m_bUpdate;
    private float m_fDestOffset;
    private float m_fSplitOffset;

    private float Direction => m_Reverse ? -1 : 1;

    public override void InitAnimationInfo() => m_fDestOffset = m_fSplitOffset = Direction / Math.Max(1, m_iSplitCount);

    public override void StartAnimation()
    {
        CancelCalls(ActiveFense);
        CallRepeating(ActiveFense, m_fRepeatTime, m_fRepeatTime);
    }

    public override void StopAnimation()
    {
        ActivateFense(false);
        CancelCalls(ActiveFense);
    }

    public void ActivateFense(bool bActive) => m_bUpdate = bActive;

    public void ActiveFense() => ActivateFense(true);

    protected override bool ReadLayout(string text)
    {
        if (!int.TryParse(text, CultureInfo.InvariantCulture, out int panels))
        {
            return false;
        }

        m_iSplitCount = panels;
        return panels >= 0;
    }

    protected override void OnLateFrame()
    {
        if (!m_bUpdate)
        {
            return;
        }

        m_v2UVOffset += m_v2UVAnimationRate * (Direction * Time.Delta);
        bool isRolledOn = (m_v2UVOffset.Y - m_fDestOffset) * Direction > 0;
        if (isRolledOn)
        {
            m_v2UVOffset.Y = m_fDestOffset;
            m_fDestOffset += m_fSplitOffset;
            m_bUpdate = false;
        }

        // The last step lands on the panel itself: left where the frame before it put it, the fence would rest with a strip of
        // the next panel showing, the wider the longer that frame was.
        if (IsVisible)
        {
            Surface!.Material.SetTextureOffset(m_strPropertyName, m_v2UVOffset);
        }
    }
}
