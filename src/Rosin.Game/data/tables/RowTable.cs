namespace Rosin;

/// <summary>A table whose rows stay in one collection, loaded on first use; an empty one counts as not loaded.</summary>
public abstract class RowTable<TRows> : VLBaseTable
    where TRows : ICollection, new()
{
    public TRows m_Data = new();

    protected RowTable(string fileName)
    {
        m_strFileName = fileName;
    }

    /// <summary>The rows, loaded first if need be.</summary>
    protected TRows Loaded
    {
        get
        {
            CheckLoadTable();
            return m_Data;
        }
    }

    public override void Initialize() => m_Data = new();

    public override bool IsLoadTable() => m_Data.Count > 0;
}
