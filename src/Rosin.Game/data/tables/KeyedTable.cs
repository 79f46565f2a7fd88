namespace Rosin;

/// <summary>A table whose rows are found by a unique key. A repeated key fails the load.</summary>
public abstract class KeyedTable<TKey, TRow> : VLBaseTable where TKey : notnull
{
    public Dictionary<TKey, TRow> m_Data = [];

    private readonly Func<TRow, TKey> keyOf;

    protected KeyedTable(string fileName, Func<TRow, TKey> keyOf)
    {
        m_strFileName = fileName;
        this.keyOf = keyOf;
    }

    /// <summary>The rows, loaded first if need be.</summary>
    protected Dictionary<TKey, TRow> Loaded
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
        m_Data = LoadQRTFile<TRow>(m_strFileName).ToDictionary(keyOf);
        return true;
    }
}
