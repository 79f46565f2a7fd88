/*
 * Holds the display parts of the score bar: inning, teams, count and bases. Each part is handed
 * plain values and looks up no match state itself. Only the team part remembers anything, its last
 * score, so that a refresh with the same score does not pop again.
 */
namespace Rosin;

/// <summary>The score bar's inning and its half.</summary>
public class VLUIGameStateBar_InningCtrl : Component
{
    public Label m_pInningInfo = null!;

    /// <summary>The marks for the top and the bottom half.</summary>
    public SceneObject[] gos_inningtype = [];

    public void SetInning(int iInning, eInning eHalf)
    {
        m_pInningInfo.Text = $"{iInning}";
        // The enum's halves count from 1 and the marks from 0, so the half with value 1 shows the
        // first mark.
        gos_inningtype.ShowOnly((int)eHalf - 1);
    }
}

/// <summary>One team's name and runs on the score bar. A new score pops out.</summary>
public class VLUIGameStateBar_TeamCtrl : Component
{
    public Label m_pScore = null!;
    public Label m_pName = null!;
    public SceneObject m_pIsAttack = null!;
    public Label m_pActionScore = null!;
    public ScaleTween m_pTwsScore = null!;
    public AlphaTween m_pTwaScore = null!;

    private const int LongestName = 12;
    private const int CutName = 9;

    /// <summary>
    /// The score that popped last. It starts at 0, so a first refresh at 0 stays still while one at
    /// 3 pops.
    /// </summary>
    private int m_iScore;

    public void SetTeamInfo(string strName, int iScore, bool bIsAttack, bool bIsMyTeam)
    {
        m_pScore.Text = $"{iScore}";
        // A name of 12 characters stays whole; one of 13 becomes its first 9 plus three dots, 12
        // again.
        m_pName.Text = strName.Length > LongestName ? strName[..CutName] + "..." : strName;
        m_pName.Color = TeamNameColor.Of(bIsMyTeam);
        m_pIsAttack.SetActive(bIsAttack);
        SetScoreAction(iScore);
    }

    /// <summary>
    /// Puts back the scale and alpha that the two tweens work on, then hides the popped figure; the
    /// plain score label stays.
    /// </summary>
    public void OnScoreActionEnd()
    {
        m_pActionScore.Transform.LocalScale = Vector3.One;
        m_pActionScore.Alpha = 1;
        m_pActionScore.Show(false);
    }

    private void SetScoreAction(int score)
    {
        if (score != m_iScore)
        {
            m_iScore = score;
            m_pActionScore.Text = $"{score}";
            m_pActionScore.Show(true);
            m_pTwsScore.Restart();
            m_pTwaScore.Restart();
        }
    }
}

/// <summary>The score bar's lamps for balls, strikes and outs.</summary>
public class VLUIGameStateBar_BallCountCtrl : Component
{
    public Label? label_ball;
    public Label? label_strike;
    public SceneObject[] m_arrOut = [];
    public SceneObject[] m_arrStrike = [];
    public SceneObject[] m_arrBall = [];

    public void SetStrike(int iCount) => Light(m_arrStrike, label_strike, iCount);

    public void SetBall(int iCount) => Light(m_arrBall, label_ball, iCount);

    public void SetOut(int iCount) => Light(m_arrOut, null, iCount);

    private static void Light(SceneObject[] lamps, Label? numeral, int count)
    {
        numeral.Write($"{count}");
        // Lamps are numbered from 0: a count of 2 lights lamps 0 and 1, and a count of 0 lights
        // none.
        lamps.ShowWhere(lamp => lamp < count);
    }
}

/// <summary>The score bar's occupied bases.</summary>
public class VLUIGameStateBar_BaseCtrl : Component
{
    /// <summary>The marks for first, second and third.</summary>
    public SceneObject[] m_pBaseOn = [];

    /// <summary>
    /// A base that is not in BaseDiagram.Bases gets index -1, and ElementAtOrDefault then yields
    /// null instead of throwing, as it does when there are too few marks.
    /// </summary>
    public void SetActiveToBase(eBASE eBase, bool bIsActive) =>
        VLUtil.Activate(m_pBaseOn.ElementAtOrDefault(Array.IndexOf(BaseDiagram.Bases, eBase)), bIsActive);
}
