/*
 * Lets the player rearrange a batting order and saves it on confirmation. Set loads the line-up
 * into m_listlineup and the slots; from then on the slots alone hold the edited order, while
 * m_listlineup and list_firstOrder keep the one it opened with. Click_PlayerCardSlot swaps two
 * slots and redraws the chart, which Set_Graph reads from the slots. OnClick_OK compares the slots
 * with list_firstOrder, saves if they differ and closes; OnClick_Back closes without saving.
 */
namespace Rosin;

/// <summary>Takes a bool and gives an int: the card menu's line-up saver.</summary>
public delegate int Returnintdelegate(bool batterorder);

/// <summary>
/// The batting-order editor: nine places that swap two at a time, and a chart of contact, power and speed down the order.
/// Confirming saves the order together with any unsaved fielding change in one message.
/// </summary>
public class BatterOrder : Component
{
    public ChartSeries[] m_arrWMG_Series = new ChartSeries[3];
    public BatterOrder_PlayerSlot[] m_arrBatterOrder_PlayerSlot = [];
    public SceneObject[] gos_GraphOn = new SceneObject[3];

    /// <summary>Chart height per stat point: ratings 50 to 99 span 0 to 18.</summary>
    public float m_cal = 18f / 49f;
    public List<VLPlayerInfo> m_listlineup = [];
    /// <summary>
    /// The place tapped first, or null while no swap is under way.
    /// </summary>
    public BatterOrder_PlayerSlot? m_SelectBatterOrder_PlayerSlot;
    public List<long> list_firstOrder = [];
    public int m_CurLineUp = 1;
    public Returnintdelegate? del_CheckDiffSend;

    public void Set(int curlinup, Returnintdelegate del_cds)
    {
        Owner.SetActive(true);
        BackKeyManager.Instance.Add_BackKeyAction(OnClick_Back);
        if (Get<Panel>() is var panel && panel != null)
        {
            // One above the highest other panel: if that is 40, the editor draws at 41.
            panel.Depth = NextUnusedDepth() + 1;
        }

        (m_CurLineUp, del_CheckDiffSend) = (curlinup, del_cds);
        PlayerInfoTable players = Single.TableData.GetTable<PlayerInfoTable>();
        // A line-up with this number must exist, as the result is used without a null check.
        m_listlineup = [.. ServerInfo.Instance.Get_pdLineUp(curlinup)!.hitter_player_seqs.Select(players.GetPlayerInfoData)];
        // The slots come before the chart, because Set_Graph takes its players from them.
        Set_BatterOrder_PlayerSlot();
        Set_Graph();
        Array.ForEach(gos_GraphOn, mark => mark.SetActive(true));
    }

    public void Set_BatterOrder_PlayerSlot()
    {
        list_firstOrder.Clear();
        // Stops at the shorter of the two lists, so a short line-up leaves the remaining slots
        // unset.
        for (int i = 0; i < m_arrBatterOrder_PlayerSlot.Length && i < m_listlineup.Count; i++)
        {
            m_arrBatterOrder_PlayerSlot[i].Set(m_listlineup[i], Click_PlayerCardSlot);
            list_firstOrder.Add(m_listlineup[i].PlayerSeq);
        }
    }

    /// <summary>The second tapped place changes players with the first.</summary>
    public void Click_PlayerCardSlot(BatterOrder_PlayerSlot obj)
    {
        BatterOrder_PlayerSlot? selected = m_SelectBatterOrder_PlayerSlot;
        if (selected == null)
        {
            m_SelectBatterOrder_PlayerSlot = obj;
            return;
        }

        if (selected == obj)
        {
            obj.Set_SelectOrNot(false);
            m_SelectBatterOrder_PlayerSlot = null;
            return;
        }

        // Both ids are read before either slot changes. With cards 7 and 9, setting the first slot
        // to 9 and only then reading it would give 9 for both.
        int tapped = obj.Get_VLPlayerInfo().iCardUID;
        int chosen = selected.Get_VLPlayerInfo().iCardUID;
        selected.Set(m_listlineup.Find(player => player.iCardUID == tapped)!, Click_PlayerCardSlot);
        obj.Set(m_listlineup.Find(player => player.iCardUID == chosen)!, Click_PlayerCardSlot);
        Set_Graph();
        selected.Set_SelectOrNot(false);
        obj.Set_SelectOrNot(false);
        m_SelectBatterOrder_PlayerSlot = null;
    }

    public void Set_Graph()
    {
        // The chart follows the slots and not m_listlineup, which a swap leaves in its old order.
        VLPlayerInfo[] order = [.. m_arrBatterOrder_PlayerSlot.Select(slot => slot.Get_VLPlayerInfo())];
        Set_Graph(m_arrWMG_Series[0], [.. order.Select(player => (int)player.ViewContact)]);
        Set_Graph(m_arrWMG_Series[1], [.. order.Select(player => (int)player.ViewPower)]);
        Set_Graph(m_arrWMG_Series[2], [.. order.Select(player => (int)player.ViewRunSpeed)]);
    }

    public void Set_Graph(ChartSeries ws, List<int> stats)
    {
        ws.Points.Clear();
        // A rating of 64 gives 14 * 18 / 49, about 5.1. Nothing is clamped, so one below 50 gives
        // a negative height.
        ws.Points.AddRange(stats.Select(stat => new Vector2(0, (stat - 50) * m_cal)));
        ws.Refresh();
    }

    /// <summary>The three toggles, told apart by name: "CON" contact, "POW" power, any other speed.</summary>
    public void OnClick_Stat(SceneObject go)
    {
        // The match is case-sensitive: a toggle named "Con" would count as speed.
        int k = go.Name.Contains("CON", StringComparison.Ordinal) ? 0 : go.Name.Contains("POW", StringComparison.Ordinal) ? 1 : 2;
        // The mark and the line each flip from their own state, so they agree only if they agreed
        // before the tap.
        gos_GraphOn[k].SetActive(!gos_GraphOn[k].IsActiveSelf);
        m_arrWMG_Series[k].Owner.SetActive(!m_arrWMG_Series[k].Owner.IsActiveSelf);
    }

    public void OnClick_OK()
    {
        List<long> order = [.. m_arrBatterOrder_PlayerSlot.Select(slot => slot.Get_VLPlayerInfo().PlayerSeq)];
        // An unchanged order sends nothing, and the delegate is not asked either.
        if (!order.SequenceEqual(list_firstOrder))
        {
            pd_Lineup lineup = ServerInfo.Instance.Get_pdLineUp(m_CurLineUp)!;
            lineup.hitter_player_seqs = order;
            // The delegate gets the first chance to send. Zero means that it sent nothing, so the
            // order goes out from here; any other result skips this message, which would otherwise
            // repeat the save.
            if (del_CheckDiffSend == null || del_CheckDiffSend(true) == 0)
            {
                ServerInfo.Instance.C2S_Send<LineupSet, LineupSetAck>(new LineupSet { lineup = lineup }, null);
            }
        }

        // Closes at once, without waiting for the server's answer.
        OnClick_Back();
    }

    public void OnClick_Back()
    {
        Destroy(Owner);
        BackKeyManager.Instance.Del_BackKeyAction();
    }

    /// <summary>
    /// The same formula as in Set_Graph, so a change of the base of 50 belongs in both.
    /// </summary>
    public float Get_Value(float value) => (value - 50) * m_cal;

    private int NextUnusedDepth()
    {
        WidgetRoot? root = WidgetRoot.Of(Transform);
        Transform top = root != null ? root.Transform : Transform.Root;
        // Returns the highest depth in use, to which the caller adds one. The editor's own panel
        // is left out, so that its present depth does not push it higher, and the default of 0
        // keeps Max from throwing when there is no other panel.
        return top.Owner.GetAllInChildren<Panel>().Where(panel => panel != Get<Panel>()).Select(panel => panel.Depth).DefaultIfEmpty(0).Max();
    }
}
