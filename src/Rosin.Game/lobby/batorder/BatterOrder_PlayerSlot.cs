/*
 * Shows one player as a card with three stat labels and marks whether he is picked. Set comes
 * first, since it stores the player and the callback that a later tap relies on. It builds the
 * card once and refills it on later calls.
 */
using System.Globalization;

namespace Rosin;

/// <summary>One batting place: the player's card and his contact, power and speed.</summary>
public class BatterOrder_PlayerSlot : Component
{
    public Transform tf_PlayerCardPos = null!;
    public Label[] labels_Stat = new Label[3];
    /// <summary>
    /// Index 0 is up while the slot is picked and index 1 while it is not; a tap reads the state
    /// back from index 0.
    /// </summary>
    public SceneObject[] gos_selectornot = new SceneObject[2];
    public VLPlayerInfo m_VLPlayerInfo = null!;
    public Action<BatterOrder_PlayerSlot>? Action_pc;
    public PlayerCard? m_PC;

    public void Set(VLPlayerInfo info, Action<BatterOrder_PlayerSlot> ac)
    {
        (m_VLPlayerInfo, Action_pc) = (info, ac);
        if (m_PC == null)
        {
            m_PC = VLUtil.Get_PlayerCard(tf_PlayerCardPos);
        }

        m_PC.Set(PlayerCard.PlayerCardKind.a04_BatterChange, info, PlayerCard.NoOwnPanel, OnClick_PlayerCard);
        labels_Stat[0].Text = Whole(info.ViewContact);
        labels_Stat[1].Text = Whole(info.ViewPower);
        labels_Stat[2].Text = Whole(info.ViewRunSpeed);
        Set_SelectOrNot(false);
    }

    public VLPlayerInfo Get_VLPlayerInfo() => m_VLPlayerInfo;

    public void Set_SelectOrNot(bool selectactive)
    {
        gos_selectornot[0].SetActive(selectactive);
        gos_selectornot[1].SetActive(!selectactive);
    }

    public void OnClick_PlayerCard(PlayerCard card)
    {
        // The marks flip before the callback runs, so the callback sees the new state.
        Set_SelectOrNot(!gos_selectornot[0].IsActiveSelf);
        Action_pc?.Invoke(this);
    }

    /// <summary>
    /// The cast cuts the fraction instead of rounding, so 79.9 shows as 79.
    /// </summary>
    private static string Whole(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);
}
