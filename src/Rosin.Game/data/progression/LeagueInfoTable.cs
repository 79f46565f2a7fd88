namespace Rosin;

/// <summary>The leagues, by rising cut line.</summary>
public sealed class LeagueInfoTable() : ListTable<sd_LeagueInfo>("League")
{
    public List<sd_LeagueInfo> Get_LeagueInfoList() => Loaded;

    /// <summary>The league of a score. A score below every cut line belongs to the lowest.</summary>
    public int Get_LeagueTier(int cutline) => (Loaded.FindLast(league => league.CutLine <= cutline) ?? m_Data[0]).LeagueIDN;
}
