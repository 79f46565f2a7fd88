namespace Rosin;

/// <summary>The crowd: a sprite sheet, read from its last frame backwards, that rests until the match stirs it.</summary>
public sealed class VLSpectatorController : AD_SpriteAnimation
{
    /// <summary>The resting frame.</summary>
    public int m_iStartIndex;

    public override void Initialize()
    {
        InitAnimationInfo();
        m_iCurrentIndex = m_iStartIndex;
        SetSpriteSheet(m_iStartIndex);
    }

    public override void StopAnimation()
    {
        base.StopAnimation();
        SetSpriteSheet(m_iStartIndex);
    }

    public override void SetSpriteSheet(int iIndex)
    {
        if (Surface != null)
        {
            Surface.Material.SetTextureOffset(Material.MainTextureName, Sheet.OffsetOf(m_TotalFrame - 1 - iIndex));
        }
    }

    public void Test() => Single.Coroutine.NextUpdate(StartAnimation);

    protected override void OnStart() => Initialize();
}
