namespace Rosin;

/// <summary>A table whose rows stay in file order, so that the first match of a lookup wins.</summary>
public abstract class ListTable<TRow> : VLBaseTable
{
    public List<TRow> m_Data = [];

    protected ListTable(string fileName)
    {
        m_strFileName = fileName;
    }

    /// <summary>The rows, loaded first if need be.</summary>
    protected List<TRow> Loaded
    {
        get
        {
            CheckLoadTable();
            return m_Data;
        }
    }

    public override void Initialize() => m_Data = [];

    public override bool IsLoadTable() => m_Data.Count > 0;

    public override bool? LoadQRTTable()
    {
        m_Data = LoadQRTFile<TRow>(m_strFileName);
        return true;
    }
}
