namespace Rosin;

/// <summary>A position player's card on the substitution panel.</summary>
public class VLUIChangePlayerToAttackPlayerInfo : VLUIInGameToPlayerInfo
{
    public VLUIInGameToPlayerStat? m_pPowerStat;
    public VLUIInGameToPlayerStat? m_pContactStat;
    public VLUIInGameToPlayerStat? m_pSpeedStat;
    public VLUIInGameToPlayerStat? m_pThrowStat;
    public VLUIInGameToPlayerStat? m_pDefenseStat;
    public VLUIInGameToPlayerStat? m_pHealthStat;

    /// <summary>Warns that he would play out of position.</summary>
    public SceneObject? m_pNotChange;

    public void SetNotChangePlayer(bool bShow) => VLUtil.Activate(m_pNotChange, bShow);

    public override void SetPlayerInfo(VLActor? pActor, VLActor? pCompareActor = null)
    {
        base.SetPlayerInfo(pActor, pCompareActor);
        float fullBar = Single.HardValue.i_MaxPlayerStat_Visual;
        Compare(m_pPowerStat, pCompareActor, player => player.ViewPower, fullBar);
        Compare(m_pContactStat, pCompareActor, player => player.ViewContact, fullBar);
        Compare(m_pSpeedStat, pCompareActor, player => player.ViewRunSpeed, fullBar);
        Compare(m_pThrowStat, pCompareActor, player => player.ViewThrowing, fullBar);
        Compare(m_pDefenseStat, pCompareActor, player => player.ViewDefend, fullBar);
        Compare(m_pHealthStat, pCompareActor, player => player.Health, Single.HardValue.i_MaxPlayerHealth);
    }
}

/// <summary>A pitcher's card on the substitution panel.</summary>
public class VLUIChangePlayerToDefenderPlayerInfo : VLUIInGameToPlayerInfo
{
    public VLUIInGameToPlayerStat? m_pControlStat;
    public VLUIInGameToPlayerStat[] m_pPitchStats = [];
    public VLUIInGameToPlayerStat? m_pHealthStat;

    public static string GetStrToControl(float fControl) => Localization.Get(ControlGrade(fControl) switch
    {
        0 => "Control_Low",
        1 => "Control_Mid",
        _ => "Control_High",
    });

    /// <summary>The grade that the control row shows: 0 for low, 1 for middling, 2 for high.</summary>
    private static int ControlGrade(float fControl) => fControl switch
    {
        <= 40 => 0,
        <= 80 => 1,
        _ => 2,
    };

    public override void SetPlayerInfo(VLActor? pActor, VLActor? pCompareActor = null)
    {
        if (pActor == null)
        {
            return;
        }

        base.SetPlayerInfo(pActor, pCompareActor);
        ShowPitches(pActor.Info, pCompareActor);
        if (m_pControlStat != null)
        {
            // The row shows a grade, not the figure: two pitchers of one grade read the same, whatever lies under it.
            float control = pActor.Info.ViewControl;
            m_pControlStat.SetStatToControl(
                GetStrToControl(control), ControlGrade(control), FigureOf(pCompareActor, other => ControlGrade(other.ViewControl)));
        }

        Compare(m_pHealthStat, pCompareActor, player => player.Health, Single.HardValue.i_MaxPlayerHealth);
    }

    /// <summary>A pitcher is told apart from the others of the bullpen by his control and how many pitches he throws: "Control Mid · 4 pitches".</summary>
    protected override string RoleOf(VLPlayerInfo player) => string.Format(
        System.Globalization.CultureInfo.InvariantCulture, Localization.Get("Change_Pitches"), GetStrToControl(player.ViewControl), player.GetPitchType().Count);

    private void ShowPitches(VLPlayerInfo pitcher, VLActor? other)
    {
        List<ePitchType> pitches = pitcher.GetPitchType();
        foreach ((VLUIInGameToPlayerStat row, ePitchType pitch) in m_pPitchStats.Zip(pitches))
        {
            // A pitch is set against the same pitch of the other; one that he does not throw has nothing to be set against.
            row.SetStatToPitch(
                Single.Hard.GetStrToPitchType(pitch), pitcher.GetViewStatToPitch(pitch),
                FigureOf(other, player => SamePitchOf(player, pitch)), Single.HardValue.i_MaxPlayerStat_Visual);
        }

        Array.ConvertAll(m_pPitchStats, row => row.Owner).ShowWhere(row => row < pitches.Count);
    }

    private static float SamePitchOf(VLPlayerInfo pitcher, ePitchType pitch) =>
        pitcher.GetIndexToPitchSlot(pitch) != 0 ? pitcher.GetViewStatToPitch(pitch) : VLUIInGameToPlayerStat.NoStat;
}
