/*
 * Indexes effect rows by AddEffectID; an unknown id gives null from GetData and false from
 * Contains.
 */
namespace Rosin;

/// <summary>The additional effects.</summary>
public sealed class AddEffectTable() : KeyedTable<int, AddEffectData>("ClientAddEffect", row => row.AddEffectID)
{
    public AddEffectData? GetData(int iKey) => m_Data.GetValueOrDefault(iKey);

    public bool Contains(int iKey) => m_Data.ContainsKey(iKey);
}
