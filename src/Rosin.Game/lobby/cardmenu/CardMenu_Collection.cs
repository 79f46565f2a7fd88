using System.Globalization;

namespace Rosin;

/// <summary>Every player who is not in the line-up, owned ones first, in the order the user chose.</summary>
public class CardMenu_Collection : Component
{
    public const string SortPreference = "eCollectSort";

    private static readonly string[] SortNames = ["Rare Sort", "Level Sort", "Position Sort", "League Sort"];

    public Grid m_grid = null!;
    public Label label_cardcount = null!;
    public pd_Lineup? m_lineup;
    public List<PlayerCard> list_playercard = [];
    public eCollectSort m_CurCollectSort;
    public int m_CurLineUp;
    public SceneObject go_sortmenu = null!;
    public Label label_sortname = null!;
    public Transform tf_sortarrow = null!;
    public SceneObject[] gos_onoff = new SceneObject[8];

    public void Set(int curlineup, DragObject drag, Action<PlayerCard> ac, Action acreplaceready)
    {
        m_CurLineUp = curlineup;
        m_lineup = ServerInfo.Instance.Get_pdLineUp(curlineup);
        OrderedDictionary<long, VLPlayerInfo> players = Single.TableData.GetTable<PlayerInfoTable>().Get_PlayerInfoDic();
        m_CurCollectSort = (eCollectSort)Preferences.GetInt(SortPreference);
        int count = m_lineup?.slot_player_seqs.Count ?? 0;
        int used = 0;
        foreach ((long seq, VLPlayerInfo player) in players)
        {
            if (IsLineupCard(seq))
            {
                continue;
            }

            PlayerCard card;
            if (used < list_playercard.Count)
            {
                card = list_playercard[used];
            }
            else
            {
                card = VLUtil.Get_PlayerCard(m_grid.Transform);
                list_playercard.Add(card);
            }

            used++;
            card.Owner.SetActive(true);
            card.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
            card.Set(PlayerCard.PlayerCardKind.a03_Collect, player, PlayerCard.NoOwnPanel, ac);
            card.Set_ReplaceReadyAction(acreplaceready);
            card.Set_Drag(drag);
            card.Set_CollectSort((int)m_CurCollectSort);
            count += player.PlayerSeq >= 1 ? 1 : 0;
        }

        // Cards left over from a line-up with more players outside it wait hidden for the next fill.
        list_playercard.Skip(used).ToList().ForEach(card => card.Owner.SetActive(false));
        label_cardcount.Text = string.Create(CultureInfo.InvariantCulture, $"{count}/{players.Count}");
        m_grid.SortsByName = true;
        m_grid.Reposition();
        Set_Sort(m_CurCollectSort, false);
        go_sortmenu.SetActive(false);
    }

    public bool IsLineupCard(long seq) => m_lineup != null && m_lineup.slot_player_seqs.Contains(seq);

    public void OnClick_Sort() => go_sortmenu.SetActive(!go_sortmenu.IsActiveSelf);

    public void OnClick_SortClose() => go_sortmenu.SetActive(false);

    /// <summary>The items carry their family's ascending value: the current family turns round, another starts descending.</summary>
    public void OnClick_SortItem(SceneObject go)
    {
        go_sortmenu.SetActive(false);
        int at = go.Name.IndexOf("Sort_0", StringComparison.Ordinal);
        int n = at < 0 ? 0 : go.Name[at + 6] - '0';
        if (Maths.DeltaAngle(0, tf_sortarrow.LocalEulerAngles.Z) is var z && z <= 0 && tf_sortarrow.LocalEulerAngles.Z < 90)
        {
            n -= 1;
        }

        int sort = n / 2 == (int)m_CurCollectSort / 2 ? n : n / 2 * 2;
        m_CurCollectSort = (eCollectSort)sort;
        Set_Sort(m_CurCollectSort, true);
    }

    public void Set_Sort(eCollectSort sort, bool setsorttocards)
    {
        if (setsorttocards)
        {
            list_playercard.ForEach(card => card.Set_CollectSort((int)sort));
            m_grid.Reposition();
        }

        int family = (int)sort > 7 ? 0 : (int)sort / 2;
        for (int pair = 0; pair < 4; pair++)
        {
            gos_onoff[pair * 2].SetActive(pair == family);
            gos_onoff[(pair * 2) + 1].SetActive(pair != family);
        }

        label_sortname.Text = Localization.Get(SortNames[family]);
        tf_sortarrow.LocalEulerAngles = (int)sort % 2 == 1 ? Vector3.Zero : new Vector3(0, 0, 180);
        Preferences.SetInt(SortPreference, (int)sort);
    }

    /// <summary>At a swap the newcomer leaves the list and the player he replaced joins it.</summary>
    public void Excute_Replace(PlayerCard lineupcard, PlayerCard collectcard)
    {
        list_playercard.Remove(collectcard);
        list_playercard.Add(lineupcard);
    }

    /// <summary>The player who left the line-up has landed in the collection: he takes his place in its order.</summary>
    public void Place_Landed(PlayerCard lineupcard)
    {
        lineupcard.Set_CollectSort((int)m_CurCollectSort);
        m_grid.Reposition();
    }

    /// <summary>The collection's top bar, two levels above the sort menu.</summary>
    public void Active_Top(bool active) => go_sortmenu.Transform.Parent!.Parent!.Owner.SetActive(active);

    public static int Get_SortBaseValue(int sort) => sort / 2 * 2;
}
