/*
 * Keeps the time-of-day rows of each stadium together, so that one lookup returns all the objects
 * to dress there.
 */
namespace Rosin;

/// <summary>What changes in each stadium with the time of day.</summary>
public sealed class StadiumInfoTable : VLBaseTable
{
    public Dictionary<eStadium, List<StadiumInfoTableData>> m_Data = [];

    public StadiumInfoTable()
    {
        m_strFileName = "ClientStadiumInfoTable";
    }

    public override void Initialize() => m_Data = [];

    /// <summary>
    /// An empty sheet counts as not loaded, since only the number of stadiums is checked.
    /// </summary>
    public override bool IsLoadTable() => m_Data.Count > 0;

    public override bool? LoadQRTTable()
    {
        // Several rows share a stadium, so they are grouped: three rows of one stadium become one
        // key with a list of three, in the sheet's order.
        m_Data = LoadQRTFile<StadiumInfoTableData>(m_strFileName)
            .GroupBy(row => row.Stadium)
            .ToDictionary(rows => rows.Key, rows => rows.ToList());
        return true;
    }

    /// <summary>
    /// Null means that the stadium has no rows.
    /// </summary>
    public List<StadiumInfoTableData>? GetData(eStadium stadium)
    {
        CheckLoadTable();
        return m_Data.GetValueOrDefault(stadium);
    }
}
