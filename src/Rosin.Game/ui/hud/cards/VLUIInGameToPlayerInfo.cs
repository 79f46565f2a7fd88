namespace Rosin;

/// <summary>A card of the substitution panel, which shows one player, alone or against another.</summary>
public class VLUIInGameToPlayerInfo : Component
{
    public Label? NameLabel;

    /// <summary>Shown in the card's place while it is hidden.</summary>
    public SceneObject? m_pNonPlayer;
    public long m_iPlayerSeq;
    public VLActor? m_pActor;

    public int SkillID_1 => m_pActor?.Info.m_pCardData.Skill1 ?? 0;

    public int SkillID_2 => m_pActor?.Info.m_pCardData.Skill2 ?? 0;

    public int SkillID_3 => m_pActor?.Info.m_pCardData.Skill3 ?? 0;

    public static void SetEquipment(EquipmentData? pEquip, Sprite? pIcon)
    {
        pIcon.Show(pEquip != null);
        if (pEquip != null && pIcon != null)
        {
            pIcon.SpriteName = pEquip.ImageName;
        }
    }

    public void SetActive(bool bIsActive)
    {
        Owner.SetActive(bIsActive);
        VLUtil.Activate(m_pNonPlayer, !bIsActive);
    }

    public bool IsActive() => Owner.IsActive;

    public virtual void SetPlayerInfo(VLActor? pActor, VLActor? pCompareActor = null)
    {
        m_pActor = pActor;
        if (pActor != null)
        {
            m_iPlayerSeq = pActor.Info.PlayerSeq;
            NameLabel.Write(pActor.Info.strPlayerName);
        }
    }

    /// <summary>Fills a row, if the card has it, with one figure of this card's player against the other's.</summary>
    protected void Compare(VLUIInGameToPlayerStat? row, VLActor? other, Func<VLPlayerInfo, float> figure, float fullBar)
    {
        if (row != null)
        {
            row.SetStat(FigureOf(m_pActor, figure), FigureOf(other, figure), fullBar);
        }
    }

    protected static float FigureOf(VLActor? actor, Func<VLPlayerInfo, float> figure) =>
        actor != null ? figure(actor.Info) : VLUIInGameToPlayerStat.NoStat;
}
