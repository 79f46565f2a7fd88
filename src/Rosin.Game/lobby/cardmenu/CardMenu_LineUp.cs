namespace Rosin;

/// <summary>The field view of a line-up: one card on each fielding position, in slot order from the pitcher to right field.</summary>
public class CardMenu_LineUp : Component
{
    public Transform[] LineUpCardPos = [];
    public int m_CurLineUp;

    /// <summary>Where a line-up card waits while it is being swapped; it still counts as in its slot.</summary>
    public CardMenu_Replace? m_Replace;

    private static PlayerInfoTable Players => Single.TableData.GetTable<PlayerInfoTable>();

    public void Set(int curlineup, DragObject drag, Action<PlayerCard> ac, Action acreplaceready)
    {
        m_CurLineUp = curlineup;
        pd_Lineup? lineup = ServerInfo.Instance.Get_pdLineUp(curlineup);
        if (lineup == null)
        {
            return;
        }

        for (int index = 0; index < LineUpCardPos.Length && index < lineup.slot_player_seqs.Count; index++)
        {
            Transform slot = LineUpCardPos[index];
            PlayerCard card = slot.ChildCount > 0 ? slot.GetChild(0).Get<PlayerCard>()! : VLUtil.Get_PlayerCard(slot);
            card.Set(PlayerCard.PlayerCardKind.a02_LineUp, Players.GetPlayerInfoData(lineup.slot_player_seqs[index]), PlayerCard.NoOwnPanel, ac);
            card.Set_ReplaceReadyAction(acreplaceready);
            card.Set_Drag(drag);
        }
    }

    public void Set_Replace(bool set, PlayerCard? pc, Action<PlayerCard>? replaceact)
    {
        foreach (PlayerCard card in Cards())
        {
            card.Set_Replace(set, pc!, replaceact);
        }
    }

    /// <summary>The newcomer bats where the player he replaced batted.</summary>
    public void Set_BatterOrder_collectTolinup(long lineupSeq, long collectSeq)
    {
        pd_Lineup? lineup = ServerInfo.Instance.Get_pdLineUp(m_CurLineUp);
        int at = lineup == null ? -1 : lineup.hitter_player_seqs.IndexOf(lineupSeq);
        if (at >= 0)
        {
            lineup!.hitter_player_seqs[at] = collectSeq;
        }
    }

    /// <summary>
    /// Saves the field view into the cached line-up and sends it when it differs. Gives the line-up's id, or 0 for an
    /// unchanged line-up when the batting-order editor asks, since the editor then sends the line-up itself.
    /// </summary>
    public int Check_DiffandSend(bool batterorder)
    {
        pd_Lineup? lineup = ServerInfo.Instance.Get_pdLineUp(m_CurLineUp);
        if (lineup == null)
        {
            return 0;
        }

        List<long> shown = [.. Enumerable.Range(0, Math.Min(LineUpCardPos.Length, lineup.hitter_player_seqs.Count)).Select(SeqInSlot)];
        if (shown.SequenceEqual(lineup.slot_player_seqs))
        {
            return batterorder ? 0 : m_CurLineUp;
        }

        lineup.slot_player_seqs = shown;
        ServerInfo.Instance.C2S_Send<LineupSet, LineupSetAck>(new LineupSet { lineup = lineup }, null);
        return m_CurLineUp;
    }

    private long SeqInSlot(int index)
    {
        Transform slot = LineUpCardPos[index];
        if (slot.ChildCount > 0)
        {
            return slot.GetChild(0).Get<PlayerCard>()!.m_VLPlayerInfo.PlayerSeq;
        }

        // The card of this slot sits in the replace panel, chosen for a swap that has not happened.
        PlayerCard? waiting = m_Replace != null && m_Replace.tf_firstparent == slot ? m_Replace.m_pc : null;
        return waiting != null ? waiting.m_VLPlayerInfo.PlayerSeq : 0;
    }

    private IEnumerable<PlayerCard> Cards() =>
        LineUpCardPos.Where(slot => slot.ChildCount > 0).Select(slot => slot.GetChild(0).Get<PlayerCard>()!);
}
