using System.Globalization;

namespace Rosin;

/// <summary>
/// A stat row whose bar fills from the old value to the new one. When the stat rises, the bar runs full once first, and at
/// that moment the row turns to the new number and shows the rise.
/// </summary>
public class VLPlayerAbilityController : Component
{
    /// <summary>Seconds of fill for a full bar.</summary>
    private const float SecondsPerBar = 0.75f;

    private static readonly Color Normal = Color.White;
    private static readonly Color Highlight = new(1, 0.92f, 0.016f);

    public Label m_labelAbility = null!;
    public Label m_labelNum = null!;

    /// <summary>The bar's fill.</summary>
    public Sprite m_Exp = null!;

    /// <summary>The rise, "+3"; a row may have none.</summary>
    public Label? m_labelInc;
    public int m_iBeforeStat;
    public int m_iUpStat;

    public void SetInfo(string szName, int iBeforeStat, int iStat, float fBeforePercent, float fPercent)
    {
        VLFillAmountAction fill = FillAction();
        Tint(fill, Normal);
        if (m_labelInc != null)
        {
            m_labelInc.Text = Rise(0);
            m_labelInc.Owner.SetActive(false);
        }

        (m_iBeforeStat, m_iUpStat) = (iBeforeStat, iStat);
        m_labelAbility.Text = szName;
        m_labelNum.Text = iBeforeStat.ToString(CultureInfo.InvariantCulture);
        m_Exp.FillAmount = fBeforePercent;
        fill.m_OnFullAmout = LevelUp;
        fill.StartAction(fPercent, fBeforePercent, iStat > iBeforeStat ? 1 : 0, fPercent * SecondsPerBar, 0);
    }

    /// <summary>The bar has run full: it starts again from empty under the new number.</summary>
    public void LevelUp()
    {
        m_Exp.FillAmount = 0;
        m_labelNum.Text = m_iUpStat.ToString(CultureInfo.InvariantCulture);
        Tint(FillAction(), Highlight);
        if (m_labelInc != null)
        {
            m_labelInc.Owner.SetActive(true);
            m_labelInc.Text = Rise(m_iUpStat - m_iBeforeStat);
        }
    }

    private static string Rise(int amount) => string.Create(CultureInfo.InvariantCulture, $"+{amount}");

    private VLFillAmountAction FillAction()
    {
        VLFillAmountAction? fill = m_Exp.Owner.Get<VLFillAmountAction>();
        if (fill == null)
        {
            fill = m_Exp.Owner.Add<VLFillAmountAction>();
            fill.m_Sprite = m_Exp;
        }

        return fill;
    }

    private void Tint(VLFillAmountAction fill, Color tint)
    {
        m_labelNum.Color = tint;
        m_labelAbility.Color = tint;
        if (fill.m_Label != null)
        {
            fill.m_Label.Color = tint;
        }
    }
}
