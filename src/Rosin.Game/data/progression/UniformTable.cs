namespace Rosin;

/// <summary>The uniforms.</summary>
public sealed class UniformTable() : ListTable<sd_UniformInfo>("ProfileUniform")
{
    /// <summary>The kind of a uniform that only a computer's club wears.</summary>
    public const string ClubsOwn = "Club";

    /// <summary>Every uniform, the computer clubs' own among them.</summary>
    public List<sd_UniformInfo> Get_UniformInfoList() => Loaded;

    /// <summary>The uniforms that a player can wear, in the table's order.</summary>
    public IEnumerable<sd_UniformInfo> Get_WearableUniforms() => Loaded.Where(row => row.UniformType != ClubsOwn);

    public sd_UniformInfo? Get_UniformInfo(int id) => Loaded.Find(row => row.UniformIDN == id);
}
