namespace Rosin;

/// <summary>A table whose rows are found by a unique key. A repeated key fails the load.</summary>
public abstract class KeyedTable<TKey, TRow>(string fileName, Func<TRow, TKey> keyOf) : RowTable<Dictionary<TKey, TRow>>(fileName)
    where TKey : notnull
{
    public override bool? LoadQRTTable()
    {
        m_Data = LoadQRTFile<TRow>(m_strFileName).ToDictionary(keyOf);
        return true;
    }
}
