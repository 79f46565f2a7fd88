namespace Rosin;

/// <summary>A table whose rows stay in file order, so that the first match of a lookup wins.</summary>
public abstract class ListTable<TRow>(string fileName) : RowTable<List<TRow>>(fileName)
{
    public override bool? LoadQRTTable()
    {
        m_Data = LoadQRTFile<TRow>(m_strFileName);
        return true;
    }
}
