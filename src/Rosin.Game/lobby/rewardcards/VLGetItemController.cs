namespace Rosin;

/// <summary>A slot of the reward panel's row of items gained; what it shows is the layout's.</summary>
public class VLGetItemController : Component
{
    public Sprite m_spriteItemImg = null!;
    public Sprite m_spriteEquipment = null!;
    public Sprite m_spriteAttribute = null!;
    public Label m_labelItemNum = null!;
    public eRewardKind m_eKind;
    public int m_iRewardIndex;
    public int m_iNum;
    public bool bReleased;

    public void SetItem(int iSelectIndex)
    {
    }

    public void OnPressed()
    {
    }

    public void OnReleased()
    {
    }

    /// <summary>Whether the slot shows this item already; no slot ever does, so each item takes a slot of its own.</summary>
    public bool IsSam(int iSelectIndex) => false;
}
