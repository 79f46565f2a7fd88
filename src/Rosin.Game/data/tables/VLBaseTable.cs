namespace Rosin;

/// <summary>
/// The base of every static table. A table can come in three forms: its own bytes, a JSON file or a table file. Each form's hook
/// answers null when the table does not support it, even when probed without arguments, and otherwise whether it loaded.
/// </summary>
public abstract class VLBaseTable
{
    /// <summary>Names the table in all three forms, without folder or extension.</summary>
    public string m_strFileName = "";

    /// <summary>Empties the table.</summary>
    public abstract void Initialize();

    public abstract bool IsLoadTable();

    public virtual bool? LoadJsonTable(VLJson? json, string? fileName) => null;

    public virtual byte[]? GetBytesTable() => null;

    public virtual bool? LoadBytesTable(byte[]? bytes) => null;

    /// <summary>Reads the table file. Lookups take no lock, so a table publishes its rows only once they are complete.</summary>
    public virtual bool? LoadQRTTable() => null;

    /// <summary>Loads the table file on first use, waiting for the background load if that is at work.</summary>
    public void CheckLoadTable()
    {
        if (IsLoadTable())
        {
            return;
        }

        lock (VLTableData.LoadLock)
        {
            if (!IsLoadTable())
            {
                LoadQRTTable();
            }
        }
    }

    public bool? LoadBytes(string fileName)
    {
        if (LoadBytesTable(null) == null)
        {
            return null;
        }

        var asset = new VLBytes(fileName);
        if (!asset.CheckBytes())
        {
            return null;
        }

        Initialize();
        return LoadBytesTable(asset.GetBytes());
    }

    public bool? LoadJson(string fileName)
    {
        if (LoadJsonTable(null, null) == null)
        {
            return null;
        }

        var json = new VLJson(fileName);
        if (!json.CheckJson())
        {
            return false;
        }

        Initialize();
        return LoadJsonTable(json, fileName);
    }

    public bool? LoadQRT(string fileName)
    {
        Initialize();
        return LoadQRTTable();
    }

    /// <summary>The resource that holds a table file.</summary>
    public static string ResourcePathOf(string name) => $"QRT/{name}.qrt";

    public static Stream OpenRead(string name) => new MemoryStream(ReadAllBytes(name), writable: false);

    public static byte[] ReadAllBytes(string name)
    {
        string path = ResourcePathOf(name);
        TextAsset? asset = Resources.Load<TextAsset>(path);
        return asset != null ? asset.Bytes : throw new FileNotFoundException($"[QRT] Load Failed {path} in Resources");
    }

    /// <summary>Reads only the headers, for a caller that deserializes sheets as it needs them.</summary>
    public static QRTReader OpenQRTReader(string name)
    {
        VLUtil.Log("[QRT] Open {0}", name);
        return new QRTReader(name, new FactoryAot(), OpenRead(name));
    }

    /// <summary>The rows of every sheet, in file order.</summary>
    public static List<T> LoadQRTFile<T>(string name, Func<string, Type>? resolver = null) =>
        [.. LoadQRTFileToTable(name, resolver ?? (_ => typeof(T))).SelectMany(sheet => sheet.GetValues<T>())];

    public static List<QRTTable> LoadQRTFileToTable<T>(string name) => LoadQRTFileToTable(name, _ => typeof(T));

    public static List<QRTTable> LoadQRTFileToTable(string name, Dictionary<string, Type> rowTypes) =>
        LoadQRTFileToTable(name, new FactoryTypeResolver(rowTypes).Resolve);

    /// <summary>Every sheet, deserialized into the row type that the resolver gives for its name.</summary>
    public static List<QRTTable> LoadQRTFileToTable(string name, Func<string, Type> resolver)
    {
        TimeSpan start = Clock.Elapsed;
        byte[] bytes = ReadAllBytes(name);
        try
        {
            using var reader = new QRTReader(name, new FactoryAot(resolver), bytes);
            reader.Deserialize(use_parallel: false);
            VLUtil.Log("[QRT] Load {0}, {1}ms", name, (long)(Clock.Elapsed - start).TotalMilliseconds);
            return [.. reader.Tables];
        }
        catch (Exception failure)
        {
            VLUtil.LogError("[QRT] {0} in {1}", failure.Message, name);
            throw;
        }
    }

    /// <summary>The rows of a sheet that the table cannot do without.</summary>
    protected T[] RowsOf<T>(List<QRTTable> sheets, string sheetName) =>
        (sheets.Find(sheet => sheet.Name == sheetName) ?? throw new KeyNotFoundException($"Can't find {sheetName} in {m_strFileName}"))
        .GetValues<T>();
}
