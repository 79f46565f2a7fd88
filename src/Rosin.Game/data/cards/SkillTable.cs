/*
 * Indexes skill rows by SkillID, returning null for unknown ids or handing out the whole
 * dictionary.
 */
namespace Rosin;

/// <summary>The skills of the cards.</summary>
public sealed class SkillTable() : KeyedTable<int, SkillData>("PlayerSkill", row => row.SkillID)
{
    public SkillData? Get_SkillData(int iKey) => Loaded.GetValueOrDefault(iKey);

    public Dictionary<int, SkillData> GetTableDictionary() => Loaded;
}
