/*
 * Shows one game's emblems, names and scores, and dims the games that are not the user's. The text
 * colour is kept as a markup code that is read only when a text is written, so SetBBCode has to
 * come before SetClubName and SetTotalScore. The emblem helper also serves the rows of the
 * standings.
 */
namespace Rosin;

/// <summary>The score of one game in a day's results. The user's own game stands out.</summary>
public class VLUIEndGameResultController : Component
{
    public Sprite? m_spriteEmblem_Away;
    public Label? m_labelTeamName_Away;
    public Label? m_labelScore_Away;
    public Sprite? m_spriteEmblem_Home;
    public Label? m_labelTeamName_Home;
    public Label? m_labelScore_Home;
    public Label? m_labelBar;
    public Sprite? m_spriteBackPanel;
    public bool m_bIsMyTeam;

    private string m_strBBCode = "ffffff";

    public void SetBBCode(bool bIsMyTeam) => m_strBBCode = bIsMyTeam ? "ffffff" : "596f87";

    /// <summary>
    /// Goes by the field m_bIsMyTeam, which SetBBCode does not set, so the field must be filled in
    /// before this call.
    /// </summary>
    public void SetHasMyTeam()
    {
        if (m_spriteBackPanel != null)
        {
            m_spriteBackPanel.Alpha = m_bIsMyTeam ? 1 : 0.5f;
        }
    }

    public void SetEmblem(eCLUB eAway, eCLUB eHome)
    {
        ShowEmblem(m_spriteEmblem_Away, eAway);
        ShowEmblem(m_spriteEmblem_Home, eHome);
    }

    /// <summary>
    /// Blanks both names in the listed modes; in the others the labels keep the text they have.
    /// </summary>
    public void SetClubName()
    {
        // The season, post-season and ranking modes, and the legends' modes.
        if ((int)Single.GameInfo.GameMode is (>= 1 and <= 9) or (>= 13 and <= 16))
        {
            m_labelTeamName_Away.Write(Tinted(""));
            m_labelTeamName_Home.Write(Tinted(""));
        }
    }

    public void SetTotalScore(int iAway, int iHome)
    {
        m_labelScore_Away.Write(Tinted($"{iAway}"));
        m_labelScore_Home.Write(Tinted($"{iHome}"));
        m_labelBar.Write($"[b][{m_strBBCode}]-[-][b]");
    }

    internal static void ShowEmblem(Sprite? emblem, eCLUB club)
    {
        if (emblem != null)
        {
            Single.Global.SetEmblemSprite(emblem, Single.Hard.ClubToEmblemSpriteName(club, true));
            emblem.UseNaturalSize();
        }
    }

    /// <summary>
    /// A score of 5 in the dimmer colour becomes "[b][596f87]5[-][/b]".
    /// </summary>
    private string Tinted(string text) => $"[b][{m_strBBCode}]{text}[-][/b]";
}
