namespace Rosin;

/// <summary>Where each resource lies. A sheet stands for a folder, with "_" for "/"; a file name may appear only once in all.</summary>
public sealed class VLResourceTable : VLBaseTable
{
    public Dictionary<string, string> m_Data = [];

    public VLResourceTable()
    {
        m_strFileName = "ClientResources";
    }

    public override void Initialize() => m_Data = [];

    public override bool IsLoadTable() => m_Data.Count > 0;

    public override bool? LoadQRTTable()
    {
        var paths = new Dictionary<string, string>();
        foreach (QRTTable sheet in LoadQRTFileToTable<ResourceTableData>(m_strFileName))
        {
            string folder = sheet.Name.Replace('_', '/');
            foreach (string path in sheet.GetValues<ResourceTableData>().SelectMany(row => PathsOf(folder, row.Path)))
            {
                paths.Add(VLBaseData.KeyOf(path), path);
            }
        }

        m_Data = paths;
        return true;
    }

    /// <summary>The path of a bare file name, or the empty text.</summary>
    public string GetResoucesPath(string fileName)
    {
        CheckLoadTable();
        return m_Data.GetValueOrDefault(fileName.ToLowerInvariant(), "");
    }

    public bool IsContain(string path) => m_Data.ContainsKey(VLBaseData.KeyOf(path));

    /// <summary>The row "*" lists the whole folder.</summary>
    public static IEnumerable<string> PathsOf(string folder, string fileName) => fileName == "*"
        ? Resources.Paths.Where(path => path.StartsWith($"{folder}/", StringComparison.Ordinal))
        : [$"{folder}/{fileName}"];
}
