/*
 * Keeps the pitch counter and its row of ball icons, and shows a bonus panel for the length of its
 * clip. Enabling it resets all three; after that, icons are only ever turned off.
 */
namespace Rosin;

/// <summary>Shows the pitches left in the hit challenge, and announces a bonus pitch.</summary>
public sealed class VLChallengeDecisionController : Component
{
    public Label m_labelCurrentBallCount = null!;
    public SceneObject[] m_goListBall = [];
    public SceneObject m_goBonus = null!;
    public Label m_labelBonus = null!;
    public Sprite m_pIconBonus = null!;
    public ClipPlayer m_pAnimBouns = null!;

    public void setCurrentBall(int used_count, int max_count)
    {
        // With 3 of 10 used, the first three icons go dark and the label reads 7. If more are used
        // than there are icons, the icons stay as they are and only the label changes.
        if (used_count <= m_goListBall.Length)
        {
            foreach (SceneObject icon in m_goListBall.Take(used_count))
            {
                icon.SetActive(false);
            }
        }

        m_labelCurrentBallCount.Text = VLUtil.Format("{0}", max_count - used_count);
    }

    public void ActiveBonusPanel(eChallengeHitBonus eBonus)
    {
        // None leaves the panel untouched, while a bonus without its own text still opens it with
        // the previous label and icon.
        if (eBonus == eChallengeHitBonus.None)
        {
            return;
        }

        (m_labelBonus.Text, m_pIconBonus.SpriteName) = eBonus switch
        {
            eChallengeHitBonus.FlyScoreX2 => ("점수 보너스", "be_icon_Bonus"),
            eChallengeHitBonus.PowerUP => ("파워 증가", "be_icon_Power"),
            eChallengeHitBonus.ContactUP => ("정확도 증가", "be_icon_Contact"),
            _ => (m_labelBonus.Text, m_pIconBonus.SpriteName),
        };
        m_goBonus.SetActive(true);
        Single.Coroutine.WaitTime(HideBonus, m_pAnimBouns.DefaultClip!.Length);
    }

    protected override void OnEnable()
    {
        // This text stands until the first setCurrentBall works out the real remainder.
        m_labelCurrentBallCount.Text = "10";
        Array.ForEach(m_goListBall, icon => icon.SetActive(true));
        HideBonus();
    }

    private void HideBonus() => m_goBonus.SetActive(false);
}
