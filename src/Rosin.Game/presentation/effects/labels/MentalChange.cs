namespace Rosin;

/// <summary>A change in a player's frame of mind.</summary>
public sealed record MetalChangeInfo(string m_playerName, eMentalState m_beforeMentalState, eMentalState m_nowMentalState);

/// <summary>Announces changes of mind: one rise and one fall at a time, while the others wait their turn.</summary>
public sealed class MentalChange : Component
{
    public MentalChangeItem m_cMentalChangeItem_Up = null!;
    public MentalChangeItem m_cMentalChangeItem_Down = null!;

    private readonly List<MetalChangeInfo> list_up = [];
    private readonly List<MetalChangeInfo> list_down = [];

    public void Set_MentalChange(string playerName, eMentalState before, eMentalState now)
    {
        (MentalChangeItem row, List<MetalChangeInfo> waiting) =
            before < now ? (m_cMentalChangeItem_Up, list_up) : (m_cMentalChangeItem_Down, list_down);
        waiting.Add(new MetalChangeInfo(playerName, before, now));
        if (!row.Owner.IsActiveSelf)
        {
            ShowNext(row, waiting);
        }
    }

    /// <summary>
    /// Takes down the notices on show and drops those that wait: the inning's summary takes the screen, and a change of mind
    /// from the inning before would stand over it. The players' cards keep showing each one's mood.
    /// </summary>
    public void Dismiss()
    {
        list_up.Clear();
        list_down.Clear();
        HideRows();
    }

    protected override void OnCreate() => HideRows();

    // A row that is cut off in mid-notice would count as showing for ever.
    protected override void OnDisable() => HideRows();

    private static void ShowNext(MentalChangeItem row, List<MetalChangeInfo> waiting)
    {
        if (waiting is [var change, ..])
        {
            waiting.RemoveAt(0);
            row.Show(change, () => ShowNext(row, waiting));
        }
    }

    private void HideRows()
    {
        VLUtil.Activate(m_cMentalChangeItem_Up.Owner, false);
        VLUtil.Activate(m_cMentalChangeItem_Down.Owner, false);
    }
}
