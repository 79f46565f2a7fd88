/*
 * Writes a player's name, ability and sign on his label, and hands the anchor to a follower
 * component on the same object.
 */
namespace Rosin;

/// <summary>The label that floats by a player on the field.</summary>
public class VLUIPlayerHUDController : Component
{
    /// <summary>The sign of a player who is worn out.</summary>
    public Sprite? m_spritePlayerImage;
    public Label? m_labelPlayerName;
    public Label? m_labelAbility;

    private const int SignOffset = 45;
    private const int LetterWidth = 28;

    public void SetPlayerName(string strName, Color color) => Write(m_labelPlayerName, strName, color);

    public void SetAbility(string strAbility, Color color) => Write(m_labelAbility, strAbility, color);

    public void SetActive(VLPlayerInfo pInfo, bool bIsActive)
    {
        Owner.SetActive(bIsActive);
        m_labelPlayerName.Show(bIsActive);
        m_labelAbility.Show(bIsActive);
        if (m_spritePlayerImage != null)
        {
            // The sign depends on health alone and is set on hiding too.
            m_spritePlayerImage.Enabled = pInfo.Health <= 0;
        }
    }

    public void SetSpriteToPostion()
    {
        if (m_spritePlayerImage != null && m_labelPlayerName != null)
        {
            // The sign moves left by one LetterWidth for each letter after the first: three
            // letters give -45 - 56 = -101. An empty name counts as one letter.
            int moreLetters = Math.Max(0, m_labelPlayerName.Text.Length - 1);
            m_spritePlayerImage.Transform.LocalPosition = new Vector3(-SignOffset - (LetterWidth * moreLetters), 12, 0);
        }
    }

    /// <summary>
    /// The follower is added on the first call and reused later, so a new anchor just replaces the
    /// target.
    /// </summary>
    public void SetFollowTarget(Transform target) => Owner.GetOrAdd<VLUIFollowTarget>().SetTarget(target);

    private static void Write(Label? label, string text, Color color)
    {
        if (label != null)
        {
            label.Text = text;
            label.Color = color;
        }
    }
}
