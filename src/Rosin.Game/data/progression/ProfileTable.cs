namespace Rosin;

/// <summary>The pictures and frames of a profile.</summary>
public sealed class ProfileTable() : ListTable<sd_Appearance>("ProfileAppearance")
{
    /// <summary>How a computer club's manager's picture comes: with the club, never to a player.</summary>
    public const string ClubsOwn = "Route_Club";

    public List<sd_Appearance> Get_ProfileInfoList() => Loaded;

    /// <summary>The pictures and frames that a player can choose among, in the table's order.</summary>
    public IEnumerable<sd_Appearance> Get_ChoosableLooks() => Loaded.Where(row => row.ProfileRoute != ClubsOwn);

    public sd_Appearance? Get_ProfileData(int id) => m_Data.Find(row => row.ProfileIDN == id);

    public string Get_PicFrameSpriteName(int id)
    {
        CheckLoadTable();
        return Get_ProfileData(id)?.ProfileName ?? "";
    }
}
