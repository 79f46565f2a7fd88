namespace Rosin;

/// <summary>A board that steps through a range of tiles, both ends included.</summary>
public sealed class AD_SpritePartialAnimation : AD_SpriteAnimation
{
    public void InitPartialAnimation() => m_iCurrentIndex = m_PartialStartIndex;

    protected override bool HasLeftRange(int tile) => m_Reverse ? tile < m_PartialStartIndex : tile > m_PartialEndIndex;

    protected override void OnEnable()
    {
        Initialize();
        InitPartialAnimation();
    }
}
