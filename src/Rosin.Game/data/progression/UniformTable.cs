namespace Rosin;

/// <summary>The uniforms.</summary>
public sealed class UniformTable() : ListTable<sd_UniformInfo>("ProfileUniform")
{
    public List<sd_UniformInfo> Get_UniformInfoList() => Loaded;

    public sd_UniformInfo? Get_UniformInfo(int id) => Loaded.Find(row => row.UniformIDN == id);
}
