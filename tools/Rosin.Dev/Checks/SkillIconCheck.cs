namespace Rosin.Dev;

/// <summary>Finds the skills whose badge the panel under the player's card would ask for in vain.</summary>
public static class SkillIconCheck
{
    /// <summary>The tables must be loaded.</summary>
    public static IEnumerable<string> FindFaults() =>
        from skill in Single.TableData.GetTable<SkillTable>().GetTableDictionary().Values
        let path = InGamePlayerSkillInfo.IconPath(skill.SkillID)
        where Resources.Load<Texture>(VLDataManagerSGT.ShippedPath(path)) == null
            && !File.Exists(App.StreamingFolder + path)
        select $"skills: the sprite {path} of {skill.Name} is missing";
}
