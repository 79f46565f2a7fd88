/*
 * Looks up body builds by BodyTypeIndex. Data hands out the table's own dictionary, so a change
 * made through it shows in later lookups.
 */
namespace Rosin;

/// <summary>The builds that a player can have.</summary>
public sealed class VLBodyTypeTable() : KeyedTable<int, VLBodyTypeData>("ClientBodyType", row => row.BodyTypeIndex)
{
    public Dictionary<int, VLBodyTypeData> Data => m_Data;

    public VLBodyTypeData? Item(int id) => m_Data.GetValueOrDefault(id);

    public int GetCount() => m_Data.Count;

    public bool IsKey(int id) => m_Data.ContainsKey(id);
}
