namespace Rosin;

/// <summary>The pictures and frames of a profile.</summary>
public sealed class ProfileTable() : ListTable<sd_Appearance>("ProfileAppearance")
{
    public List<sd_Appearance> Get_ProfileInfoList() => Loaded;

    public sd_Appearance? Get_ProfileData(int id) => m_Data.Find(row => row.ProfileIDN == id);

    public string Get_PicFrameSpriteName(int id)
    {
        CheckLoadTable();
        return Get_ProfileData(id)?.ProfileName ?? "";
    }
}
