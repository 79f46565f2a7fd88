using Newtonsoft.Json.Linq;

namespace Rosin.Content;

/// <summary>Offers the compiled tables and the tuning file under the resource paths at which the data manager looks for them.</summary>
public static class TableAssets
{
    /// <summary>Where the resource table lists the tuning table's byte form.</summary>
    public const string TuningResource = "Tuning/HardValueTable";

    public static string TuningFile => Path.Combine(App.DataFolder, "tuning", "HardValue.json");

    public static void Register()
    {
        foreach (string file in Directory.EnumerateFiles(Path.Combine(App.DataFolder, "tables"), "*.qrt"))
        {
            string path = VLBaseTable.ResourcePathOf(Path.GetFileNameWithoutExtension(file));
            Resources.Register(path, () => new TextAsset(File.ReadAllBytes(file)));
        }

        Resources.Register(TuningResource, () => new TextAsset(CompileTuning()));
    }

    private static byte[] CompileTuning()
    {
        var tuning = new HardValueTable();
        return tuning.LoadJsonTree(JToken.Parse(File.ReadAllText(TuningFile)))
            ? tuning.GetBytesTable()
            : throw new InvalidDataException($"{TuningFile} has no \"HardValue\" entry");
    }
}
