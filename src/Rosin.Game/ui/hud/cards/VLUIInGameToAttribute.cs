namespace Rosin;

/// <summary>A slot for one of a player's attributes. Attributes have no pictures, so it only keeps which one it holds.</summary>
public class VLUIInGameToAttribute : Component
{
    public Sprite? m_pIcon;
    public Sprite? m_pGrade;

    public int AttributeID { get; private set; }

    public bool IsActive() => Owner.IsActive;

    public void SetActive(bool bIsActive)
    {
        if (bIsActive == IsActive())
        {
            return;
        }

        Owner.SetActive(bIsActive);
        if (!bIsActive)
        {
            AttributeID = 0;
            if (m_pIcon != null)
            {
                m_pIcon.SpriteName = "";
            }
        }
    }

    public void SetAbility(int iAttributeID)
    {
        AttributeID = iAttributeID;
        if (m_pIcon != null && m_pGrade != null)
        {
            m_pIcon.Show(false);
            m_pGrade.Show(false);
        }
    }
}
