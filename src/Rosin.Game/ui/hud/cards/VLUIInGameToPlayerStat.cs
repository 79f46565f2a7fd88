/*
 * Counts a number and a bar up to a player's figure and marks how that figure stands against
 * another player's. SetStat stores the target and the step, draws once and sets the mark;
 * OnFixedStep then moves the current value and redraws until it equals the target. Draw reads that
 * current value for both the number and the bar, which keeps the two together.
 */
namespace Rosin;

/// <summary>How one player's figure stands against another's.</summary>
public enum eDirectionToCol
{
    /// <summary>
    /// The values index the array of marks in SetCompare, so the order must match there: 0 same, 1
    /// up, 2 down.
    /// </summary>
    None,
    Top,
    Bottom,
}

/// <summary>One row of a player's card: a title, a number and a bar that count up, and a mark of comparison.</summary>
public class VLUIInGameToPlayerStat : Component
{
    /// <summary>Stands for the figure of a player who is not there.</summary>
    public const float NoStat = -1;

    public Label? m_pTitleLabel;
    public Label? m_pStatLabel;
    public ProgressBar? m_pStatSlider;
    public SceneObject? m_pUp;
    public SceneObject? m_pDown;
    public SceneObject? m_pSame;
    public float m_fActionTime = 0.5f;
    public Color m_pLabelColorUp = Color.White;
    public Color m_pLabelColorDown = Color.White;
    public Widget? m_pSliderWidgetUp;
    public Widget? m_pSliderWidgetMid;
    public Widget? m_pSliderWidgetDown;

    /// <summary>Digits after the decimal point.</summary>
    public int m_iCipher;

    private float m_fActionSpeed;
    private float m_fCurStat;
    private float m_fStat;
    private float m_fMaxStat;

    /// <summary>
    /// Null means that a figure is missing, None that the two are equal: 70 against 70 gives None,
    /// 70 against -1 gives null.
    /// </summary>
    public static eDirectionToCol? GetCompare(float fStat, float fCompareStat) =>
        fStat == NoStat || fCompareStat == NoStat ? null
        : fStat > fCompareStat ? eDirectionToCol.Top
        : fStat < fCompareStat ? eDirectionToCol.Bottom
        : eDirectionToCol.None;

    /// <summary>Sets the figure. A row that is hidden counts up to it once it is shown.</summary>
    public void SetStat(float fStat, float fCompareStat, float fMaxStat)
    {
        m_fStat = fStat;
        m_fMaxStat = fMaxStat;
        m_fActionSpeed = VLMath.Divide(fStat, Single.Timer.GetFixedTicToSec(m_fActionTime));
        // Only a hidden row with a positive step starts from 0. A visible row takes the figure at
        // once, and OnFixedStep then has nothing to do.
        m_fCurStat = m_fActionSpeed > 0 && !Owner.IsActive ? 0 : fStat;
        Draw();
        SetCompare(GetCompare(fStat, fCompareStat));
    }

    public void SetStatToPitch(string strTitle, float fStat, float fCompareStat, float fMaxStat)
    {
        m_pTitleLabel.Write(strTitle);
        SetStat(fStat, fCompareStat, fMaxStat);
    }

    public void SetStatToControl(string strStat, float fStat, float fCompareStat)
    {
        // The target of the count stays as it was, so a count still running would draw over this
        // text.
        m_pStatLabel.Write(strStat);
        SetCompare(GetCompare(fStat, fCompareStat));
    }

    protected override void OnFixedStep()
    {
        if (m_fCurStat != m_fStat)
        {
            // The clamp puts the last step exactly on the target, which ends the count: 79 plus
            // 3.2 becomes 80, not 82.2.
            m_fCurStat = Maths.Clamp(m_fCurStat + m_fActionSpeed, 0, m_fStat);
            Draw();
        }
    }

    private void SetCompare(eDirectionToCol? standing)
    {
        if (m_pSame != null && m_pUp != null && m_pDown != null)
        {
            // A missing comparison becomes -1, which is the index of none of the marks.
            new[] { m_pSame, m_pUp, m_pDown }.ShowOnly((int?)standing ?? -1);
        }
    }

    private void Draw()
    {
        float share = VLMath.Divide(m_fCurStat, m_fMaxStat);
        float high = Single.HardValue.f_MinPlayerHealthGreen;
        if (m_pStatLabel != null)
        {
            if (high != 0)
            {
                m_pStatLabel.Color = share > high ? m_pLabelColorUp : m_pLabelColorDown;
            }

            // The cast drops the fraction, so 79.9 still reads 79; a digit count outside 0 to 3
            // blanks the label.
            m_pStatLabel.Text = m_iCipher switch
            {
                0 => $"{(int)m_fCurStat}",
                >= 1 and <= 3 => m_fCurStat.ToString($"F{m_iCipher}", System.Globalization.CultureInfo.InvariantCulture),
                _ => "",
            };
        }

        if (m_pStatSlider == null)
        {
            return;
        }

        if (high != 0 && m_pSliderWidgetUp != null && m_pSliderWidgetMid != null && m_pSliderWidgetDown != null)
        {
            Widget[] fills = [m_pSliderWidgetUp, m_pSliderWidgetMid, m_pSliderWidgetDown];
            // A share equal to a limit takes the better of the two fills.
            m_pStatSlider.Fill = fills[share >= high ? 0 : share >= Single.HardValue.f_MinPlayerHealthOrange ? 1 : 2];
            Array.ForEach(fills, fill => fill.Show(fill == m_pStatSlider.Fill));
        }

        m_pStatSlider.Value = share;
        m_pStatSlider.Refresh();
    }
}
