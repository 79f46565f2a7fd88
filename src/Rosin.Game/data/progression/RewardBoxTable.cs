/*
 * Finds a reward box by id or by kind and league. Find returns null for a missing box, while both
 * Get_RewardBoxInfo methods throw.
 */
namespace Rosin;

/// <summary>The reward boxes.</summary>
public sealed class RewardBoxTable() : ListTable<sd_RewardBox>("ServerRewardBox")
{
    /// <summary>The box of that id, or none.</summary>
    public sd_RewardBox? Find(int idn) => Loaded.Find(box => box.BoxIDN == idn);

    public sd_RewardBox Get_RewardBoxInfo(int idn) =>
        Loaded.Find(box => box.BoxIDN == idn)
        ?? throw new KeyNotFoundException($"RewardBoxTable.Get_RewardBoxInfo can't find reward box : {idn}");

    /// <summary>
    /// Takes the first match in the table's order and passes over fixed boxes, which can be reached
    /// only by id.
    /// </summary>
    public sd_RewardBox Get_RewardBoxInfo(string boxtype, int tier) =>
        Loaded.Find(box => box.BoxType == boxtype && box.ConditionLeague == tier && !box.FixedReward)
        ?? throw new KeyNotFoundException($"RewardBoxTable.Get_RewardBoxInfo can't find reward box : {boxtype}, {tier}");
}
