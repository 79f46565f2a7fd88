namespace Rosin;

/// <summary>The replace panel: the chosen card waits here until it is swapped into the line-up or sent back.</summary>
public class CardMenu_Replace : Component
{
    public Transform tf_cardpos = null!;
    public PlayerCard? m_pc;
    public Transform? tf_firstparent;
    public Vector3 v_firstpos;
    public Vector3 v_firstscale;
    public Action<bool>? Action_Cancel;

    public void Set(PlayerCard pc, Action<bool> acCancel)
    {
        Owner.SetActive(true);
        BackKeyManager.Instance.Add_BackKeyAction(OnClick_Back);
        (m_pc, Action_Cancel) = (pc, acCancel);
        pc.Set_CardPanel(14);
        pc.SelectOff();
        pc.Set_Click(false);
        (tf_firstparent, v_firstpos, v_firstscale) = (pc.Transform.Parent, pc.Transform.LocalPosition, pc.Transform.LocalScale);
        pc.MoveCard_AfterAttachParent(tf_cardpos, Vector3.Zero, Vector3.One, 0, null);
    }

    /// <summary>Leaves replace mode without a swap: the card goes straight back.</summary>
    public void OnClick_Back()
    {
        Close();
        PlayerCard pc = m_pc!;
        pc.Set_CardPanel(PlayerCard.NoOwnPanel);
        pc.StopAllRoutines();
        pc.Transform.SetParent(tf_firstparent, keepWorldPose: false);
        (pc.Transform.LocalScale, pc.Transform.LocalPosition) = (v_firstscale, v_firstpos);
        pc.Set_Click(true);
        Action_Cancel?.Invoke(true);
    }

    public void Close()
    {
        Owner.SetActive(false);
        BackKeyManager.Instance.Dont_Exute = false;
        BackKeyManager.Instance.Del_BackKeyAction();
    }

    /// <summary>Sends the swapped-out card to the chosen card's old place.</summary>
    public void Move_LineUpCard_lineupTocollection(PlayerCard pc, PlayerCard.PlayerCardKind pckind, Action? actaftermove)
    {
        Close();
        pc.MoveCard_AfterAttachParent(tf_firstparent!, v_firstpos, v_firstscale, 0, actaftermove);
        pc.Set_PlayerCardKind(pckind);
    }
}
