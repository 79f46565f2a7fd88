namespace Rosin;

/// <summary>The rules of mental states.</summary>
public sealed class MentalInfoTable() : ListTable<sd_MentalInfo>("Mental")
{
    public List<sd_MentalInfo> Get_MentalInfoList() => Loaded;
}
