using System.Globalization;

namespace Rosin;

/// <summary>A board that steps through the tiles of a sheet.</summary>
public class AD_SpriteAnimation : AD_Base
{
    /// <summary>Seconds a tile.</summary>
    public float m_AnimationTerm = 1;

    public int m_Tile_U = 1, m_Tile_V = 1;

    /// <summary>Below 1, all tiles.</summary>
    public int m_TotalFrame;

    /// <summary>The next tile to show.</summary>
    public int m_iCurrentIndex;

    public int m_iDirection = 1;

    /// <summary>The range of tiles; an end below 1 is the end of the sheet.</summary>
    public int m_PartialStartIndex, m_PartialEndIndex;

    protected SpriteSheet Sheet => new(m_Tile_U, m_Tile_V);

    public override void InitAnimationInfo()
    {
        m_TotalFrame = m_TotalFrame < 1 ? Sheet.Count : m_TotalFrame;
        m_iCurrentIndex = m_PartialStartIndex > 0 ? m_PartialStartIndex : m_iCurrentIndex;
        m_PartialEndIndex = m_PartialEndIndex < 1 ? m_TotalFrame : m_PartialEndIndex;
    }

    public override void StartAnimation()
    {
        StopAnimation();
        CallRepeating(ChangeNextSprite, 0, m_AnimationTerm);
    }

    public override void StopAnimation() => CancelCalls(ChangeNextSprite);

    public void ChangeNextSprite()
    {
        SetSpriteSheet(m_iCurrentIndex);
        m_iCurrentIndex += m_Reverse ? -m_iDirection : m_iDirection;
        if (HasLeftRange(m_iCurrentIndex))
        {
            m_iCurrentIndex = m_Reverse ? m_PartialEndIndex - 1 : m_PartialStartIndex;
        }
    }

    public virtual void SetSpriteSheet(int iIndex)
    {
        if (Surface != null)
        {
            Sheet.Show(Surface.Material, iIndex);
        }
    }

    protected virtual bool HasLeftRange(int tile) => m_Reverse ? tile <= m_PartialStartIndex : tile >= m_PartialEndIndex;

    /// <summary>Columns, rows, first tile and end of the range, with commas between them.</summary>
    protected override bool ReadLayout(string text)
    {
        int?[] fields = [.. text.Split(',').Select(field => int.TryParse(field, CultureInfo.InvariantCulture, out int n) ? n : (int?)null)];
        if (fields.Length < 4)
        {
            VLUtil.LogError("Not Enough Index Count : {0}", text);
        }

        if (fields is not [> 0 and int columns, > 0 and int rows, int first, int end, ..])
        {
            return false;
        }

        (m_Tile_U, m_Tile_V, m_PartialStartIndex, m_PartialEndIndex) = (columns, rows, first, end);
        return true;
    }

    protected override void ShowFetchedTexture() => SetSpriteSheet(m_iCurrentIndex);
}
