namespace Rosin;

/// <summary>A card of the substitution panel, which shows one player, alone or against another.</summary>
public class VLUIInGameToPlayerInfo : Component
{
    public Label? NameLabel;

    /// <summary>What he is under his name on a list card: a fielder's position, a pitcher's pitches.</summary>
    public Label? RoleLabel;

    /// <summary>Shown in the card's place while it is hidden.</summary>
    public SceneObject? m_pNonPlayer;
    public long m_iPlayerSeq;
    public VLActor? m_pActor;

    /// <summary>
    /// Where a sheet's stat rows stand, in its own space: the first one's middle, the lowest that the last one's middle may come, and
    /// the most between two rows. A card without rows has no room.
    /// </summary>
    public (float Top, float Bottom, float MostPitch) RowRoom;

    /// <summary>The stat rows that the card shows now, from the top.</summary>
    public IEnumerable<VLUIInGameToPlayerStat> ShownRows => Owner.Transform.Children
        .Select(child => child.Owner.Get<VLUIInGameToPlayerStat>())
        .OfType<VLUIInGameToPlayerStat>()
        .Where(row => row.Owner.IsActiveSelf);

    /// <summary>
    /// Spreads the shown rows down the sheet as far apart as so many rows may stand, so that a card of few rows leaves no empty band
    /// at its foot, and two cards set side by side keep their rows level.
    /// </summary>
    public void SpreadRows(int rows)
    {
        if (RowRoom.MostPitch <= 0)
        {
            return;
        }

        float pitch = rows > 1 ? Math.Min(RowRoom.MostPitch, (RowRoom.Top - RowRoom.Bottom) / (rows - 1)) : 0;
        int index = 0;
        foreach (VLUIInGameToPlayerStat row in ShownRows)
        {
            Vector3 place = row.Transform.LocalPosition;
            row.Transform.LocalPosition = place with { Y = RowRoom.Top - (index++ * pitch) };
        }
    }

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
            RoleLabel.Write(RoleOf(pActor.Info));
        }
    }

    protected virtual string RoleOf(VLPlayerInfo player) => Localization.Get($"Pos_{player.eGroupPosition}");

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
