/*
 * Loads two sheets into lists that are looked up by row position. An index outside a list,
 * negative ones included, gives null.
 */
namespace Rosin;

/// <summary>How pitches stray from their aim: how far in the first sheet, which way in the second.</summary>
public sealed class ControlTypeTable : VLBaseTable
{
    public List<ControlTypeData1> m_Data1 = [];
    public List<ControlTypeData2> m_Data2 = [];

    public ControlTypeTable()
    {
        m_strFileName = "ClientControlType";
    }

    public override void Initialize()
    {
        m_Data1 = [];
        m_Data2 = [];
    }

    public override bool IsLoadTable() => m_Data1.Count > 0;

    public override bool? LoadQRTTable()
    {
        // Sheets are read by position below, so Control_Type1 must come first; every other sheet
        // name is parsed as ControlTypeData2.
        List<QRTTable> sheets = LoadQRTFileToTable(
            m_strFileName, sheet => sheet == "Control_Type1" ? typeof(ControlTypeData1) : typeof(ControlTypeData2));
        // The second sheet is read first because IsLoadTable checks only m_Data1: if this read
        // throws, the table does not yet count as loaded.
        m_Data2 = [.. sheets[1].GetValues<ControlTypeData2>()];
        m_Data1 = [.. sheets[0].GetValues<ControlTypeData1>()];
        return true;
    }

    public ControlTypeData1? GetControllType1(int index) => m_Data1.ElementAtOrDefault(index);

    public ControlTypeData2? GetControllType2(int index) => m_Data2.ElementAtOrDefault(index);
}
