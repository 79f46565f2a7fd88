namespace Rosin;

/// <summary>The resources to load before a match, by lower-case file name.</summary>
public sealed class VLPreLoadResourceTable() : ListTable<string>("ClientPreLoadResourceTable")
{
    public List<string> Data => Loaded;

    public override bool? LoadQRTTable()
    {
        m_Data = LoadQRTFile<PreLoadResourceData>(m_strFileName).ConvertAll(row => row.FileName.ToLowerInvariant());
        return true;
    }
}
