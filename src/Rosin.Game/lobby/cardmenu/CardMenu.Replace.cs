namespace Rosin;

// Replace mode: a chosen card waits in the replace panel while the line-up cards of its position group become targets.
public partial class CardMenu
{
    /// <summary>The replace button of the selected card.</summary>
    public void ReplaceReadyAction()
    {
        PlayerCard? chosen = m_SelectCard;
        if (chosen == null)
        {
            return;
        }

        DragObject.CompellingPause = true;
        GotoTheBack = false;
        m_DragObject.Set_CompellingDrag(Vector3.Zero, () => GotoTheBack = true);
        m_CardMenu_Replace.Set(chosen, ReplaceCancelAction);
        m_CardMenu_LineUp.Set_Replace(true, chosen, ReplaceAction);
        m_CardMenu_Collection.Active_Top(false);
    }

    /// <summary>A target line-up card was tapped: the two cards change places.</summary>
    public void ReplaceAction(PlayerCard curLineupCard)
    {
        GotoTheBack = false;
        ReplaceCancelAction(false);
        PlayerCard chosen = m_CardMenu_Replace.m_pc!;
        chosen.MoveCard_AfterAttachParent(curLineupCard.Transform.Parent!, Vector3.Zero, curLineupCard.Transform.LocalScale, 0, null);
        chosen.Set_CardPanel(PlayerCard.NoOwnPanel);
        if (chosen.IsThatKind(PlayerCard.PlayerCardKind.a03_Collect))
        {
            chosen.Set_PlayerCardKind(PlayerCard.PlayerCardKind.a02_LineUp);

            // The two cards change lists as they change places, not when they land: a tab or a redraw in the meantime fills the
            // collection from its list, and would give a card on the field a player of the collection.
            m_CardMenu_Collection.Excute_Replace(curLineupCard, chosen);
            m_CardMenu_Replace.Move_LineUpCard_lineupTocollection(curLineupCard, PlayerCard.PlayerCardKind.a03_Collect, () =>
            {
                m_CardMenu_Collection.Place_Landed(curLineupCard);
                GotoTheBack = true;
            });
            m_CardMenu_LineUp.Set_BatterOrder_collectTolinup(curLineupCard.m_VLPlayerInfo.PlayerSeq, chosen.m_VLPlayerInfo.PlayerSeq);
        }
        else
        {
            chosen.Set_Click(true);
            m_CardMenu_Replace.Move_LineUpCard_lineupTocollection(curLineupCard, PlayerCard.PlayerCardKind.a02_LineUp, () => GotoTheBack = true);
        }
    }

    public void ReplaceCancelAction(bool scrollrollback)
    {
        if (scrollrollback)
        {
            m_DragObject.Set_BeforeCompellingPos();
        }

        DragObject.CompellingPause = false;
        m_CardMenu_LineUp.Set_Replace(false, null, null);
        m_CardMenu_Collection.Active_Top(true);
    }
}
