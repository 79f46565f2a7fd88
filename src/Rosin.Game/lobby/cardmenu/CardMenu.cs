namespace Rosin;

/// <summary>
/// The card menu, where the user arranges his team: the current line-up on the field, every other player in a sortable
/// collection, and a replace mode that swaps a chosen card with a line-up card of the same position group.
/// </summary>
public partial class CardMenu : CommonUIControl
{
    public const string BatterOrderPath = "UI/Prefab/Player/CardMenu_BatterOrder";

    public CardMenu_LineUp m_CardMenu_LineUp = null!;
    public CardMenu_Collection m_CardMenu_Collection = null!;
    public CardMenu_Replace m_CardMenu_Replace = null!;
    public DragObject m_DragObject = null!;
    public DragObject m_DragObjectRight = null!;
    public int CurLineUpIDN;

    /// <summary>False while a forced scroll or a swap moves cards: the back action and deselection wait.</summary>
    public bool GotoTheBack = true;

    private bool IsReplacing => m_CardMenu_Replace.Owner.IsActiveSelf;

    public void Set()
    {
        Owner.SetActive(true);
        BackKeyManager.Instance.Add_BackKeyAction(OnClick_Back);
        GotoTheBack = true;
        m_DragObject.m_Action = Off_SelectCard;
        m_DragObjectRight.m_Action = Off_SelectCard;
        CurLineUpIDN = ServerInfo.Instance.m_ConnectAck!.user_info.SelectedLineupIDN;
        Set_CommonUI("CardMenu");
        m_CardMenu_Replace.Owner.SetActive(false);
        Refresh_UI();
        LobbyTutorial.act_CloseCardMenu = CloseAfterMoves;
    }

    /// <summary>
    /// The tutorial's close. It comes a tap after its swap, and a tap can come before the swapped cards have landed, when
    /// the back action still does nothing and the swap would never be saved; so it waits for them.
    /// </summary>
    public void CloseAfterMoves() => StartRoutine(BackOnceStill());

    private IEnumerator BackOnceStill()
    {
        while (!GotoTheBack)
        {
            yield return null;
        }

        OnClick_Back();
    }

    public void Refresh_UI()
    {
        m_CardMenu_LineUp.Set(CurLineUpIDN, m_DragObject, Set_SelectCard, ReplaceReadyAction);
        m_CardMenu_Collection.Set(CurLineUpIDN, m_DragObject, Set_SelectCard, ReplaceReadyAction);
        Set_LineUpToggle(CurLineUpIDN);
    }

    /// <summary>
    /// The lobby's redraw after the user's players changed (a purchase or a box opened from the currency bar). The field view
    /// may hold swaps that the cached line-up does not know yet, so they are saved first; a card waiting to be swapped goes
    /// back to its place.
    /// </summary>
    public void Refresh_KeepingEdits()
    {
        if (Owner.IsActiveSelf)
        {
            m_CardMenu_LineUp.Check_DiffandSend(false);
            if (IsReplacing)
            {
                m_CardMenu_Replace.OnClick_Back();
            }
        }

        Refresh_UI();
    }

    public override void OnClick_LineUp123(SceneObject go)
    {
        if (IsReplacing)
        {
            return;
        }

        m_CardMenu_LineUp.Check_DiffandSend(false);
        CurLineUpIDN = NumberAfter(go.Name, "Button-LineUp_0");
        Refresh_UI();
    }

    public void OnClick_BatterOrder()
    {
        if (IsReplacing)
        {
            return;
        }

        BatterOrder editor = VLUtil.Get_GameObjectCloneFromResources<BatterOrder>(BatterOrderPath, Owner.Transform);
        editor.Set(CurLineUpIDN, m_CardMenu_LineUp.Check_DiffandSend);
    }

    public override void OnClick_Back()
    {
        if (!GotoTheBack)
        {
            return;
        }

        base.OnClick_Back();
        Off_SelectCard();
        Owner.SetActive(false);
        BackKeyManager.Instance.Del_BackKeyAction();
        int id = m_CardMenu_LineUp.Check_DiffandSend(false);
        CurLineUpIDN = id;
        pd_UserInfo user = ServerInfo.Instance.m_ConnectAck!.user_info;
        if (id > 0 && id != user.SelectedLineupIDN)
        {
            ServerInfo.Instance.C2S_Send<LineupSelect, LineupSelectAck>(new LineupSelect { lineup_idn = id }, null);
            user.SelectedLineupIDN = id;
        }

        if (IsReplacing)
        {
            m_CardMenu_Replace.OnClick_Back();
        }

        if (Lobby.Instance != null && Lobby.Instance.m_LobbyUISet != null)
        {
            Lobby.Instance.m_LobbyUISet.Active_gameObject(true);
        }

        Single.TableData.GetTable<TeamTable>().Set_MyTeamLineUp();
    }

    public override void Off_SelectCard()
    {
        if (!GotoTheBack)
        {
            return;
        }

        base.Off_SelectCard();
        if (IsReplacing)
        {
            m_CardMenu_Replace.OnClick_Back();
        }
    }

    private static int NumberAfter(string name, string prefix)
    {
        int at = name.IndexOf(prefix, StringComparison.Ordinal);
        string digits = at < 0 ? "" : new string([.. name[(at + prefix.Length)..].TakeWhile(char.IsAsciiDigit)]);
        return int.TryParse(digits, System.Globalization.CultureInfo.InvariantCulture, out int number) ? number : 0;
    }
}
