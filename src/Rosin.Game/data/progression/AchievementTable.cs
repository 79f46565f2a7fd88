/*
 * Finds an achievement by AchieveIDN, giving null for an unknown one, or hands out the whole
 * dictionary.
 */
namespace Rosin;

/// <summary>The achievements.</summary>
public sealed class AchievementTable() : KeyedTable<int, AchievementData>("AchievementInfo", row => row.AchieveIDN)
{
    public AchievementData? Get_AchievementData(int iKey) => Loaded.GetValueOrDefault(iKey);

    public Dictionary<int, AchievementData> GetTableDictionary() => Loaded;
}
