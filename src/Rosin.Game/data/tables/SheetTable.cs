namespace Rosin;

/// <summary>A table of many sheets of one kind, found by name, each holding rows by a unique number.</summary>
public abstract class SheetTable<TRow> : VLBaseTable
{
    public Dictionary<string, Dictionary<int, TRow>> m_Data = [];

    private readonly Func<TRow, int> keyOf;

    protected SheetTable(string fileName, Func<TRow, int> keyOf)
    {
        m_strFileName = fileName;
        this.keyOf = keyOf;
    }

    public override void Initialize() => m_Data = [];

    public override bool IsLoadTable() => m_Data.Count > 0;

    public override bool? LoadQRTTable()
    {
        m_Data = LoadQRTFileToTable<TRow>(m_strFileName)
            .ToDictionary(sheet => sheet.Name, sheet => sheet.GetValues<TRow>().ToDictionary(keyOf));
        return true;
    }
}
