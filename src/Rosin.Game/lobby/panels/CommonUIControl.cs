namespace Rosin;

/// <summary>
/// The base of the lobby's panels: it brings the currency and level bars under the open panel, keeps the one selected card and
/// lights the tab of the current line-up.
/// </summary>
public class CommonUIControl : Component
{
    /// <summary>Where the currency bar sits while this panel is open; none for a panel without one.</summary>
    public Transform? TF_MoneyUIParent;

    /// <summary>Where the level bar sits; none for a panel without one.</summary>
    public Transform? TF_PlayerLvInfoUIParent;

    public SceneObject?[] gos_LineUpOn = new SceneObject?[3];
    public SceneObject?[] gos_LineUpOff = new SceneObject?[3];

    public PlayerCard? m_SelectCard;

    /// <summary>Brings both bars here. The panel's kind is only a note for whoever reads a call.</summary>
    public void Set_CommonUI(string uitype)
    {
        if (TF_PlayerLvInfoUIParent != null)
        {
            PlayerLvInfoUI.Instance.Set_Parent(true, TF_PlayerLvInfoUIParent);
        }

        if (TF_MoneyUIParent != null)
        {
            MoneyUI.Instance.Set_Parent(true, TF_MoneyUIParent);
        }
    }

    /// <summary>Hands the bars back to the panel below. An overriding panel calls this first and then closes itself.</summary>
    public virtual void OnClick_Back()
    {
        if (TF_PlayerLvInfoUIParent != null)
        {
            PlayerLvInfoUI.Instance.Set_Parent(false, TF_PlayerLvInfoUIParent);
        }

        if (TF_MoneyUIParent != null)
        {
            MoneyUI.Instance.Set_Parent(false, TF_MoneyUIParent);
        }
    }

    /// <summary>The click callback that a panel gives its cards, so that one card at a time is selected.</summary>
    public void Set_SelectCard(PlayerCard pc)
    {
        Off_SelectCard();
        m_SelectCard = pc;
    }

    public virtual void Off_SelectCard()
    {
        if (m_SelectCard != null)
        {
            m_SelectCard.SelectOff();
        }

        m_SelectCard = null;
    }

    public virtual void OnClick_LineUp123(SceneObject go)
    {
    }

    /// <summary>Lights the tab of line-up 1, 2 or 3; any other value lights none.</summary>
    public void Set_LineUpToggle(int curlineup)
    {
        for (int i = 0; i < 3; i++)
        {
            SetShown(gos_LineUpOn.ElementAtOrDefault(i), i == curlineup - 1);
            SetShown(gos_LineUpOff.ElementAtOrDefault(i), i != curlineup - 1);
        }
    }

    private static void SetShown(SceneObject? tab, bool shown)
    {
        if (tab != null)
        {
            tab.SetActive(shown);
        }
    }
}
