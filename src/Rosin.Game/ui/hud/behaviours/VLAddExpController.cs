namespace Rosin;

/// <summary>Lights the experience card that fits the length of the match: one card for every three innings.</summary>
public class VLAddExpController : Component
{
    public VLExpCardController[] m_arrExpCard = [];

    private const int InningsPerCard = 3;

    public void SetAddExpInfo()
    {
        int innings = Single.Hard.GetInningCountToMode(Single.GameInfo.InningMode);
        for (int card = 0; card < m_arrExpCard.Length; card++)
        {
            m_arrExpCard[card].SetInfo(innings == (card + 1) * InningsPerCard);
        }
    }
}
