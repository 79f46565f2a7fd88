/*
 * Indexes card rows by CardUID; a lookup of an unknown id returns null, so callers must check the
 * result.
 */
namespace Rosin;

/// <summary>Every player card, by card id.</summary>
public sealed class PlayerCardTable() : KeyedTable<int, sd_PlayerCard>("PlayerCard", row => row.CardUID)
{
    public int Count => m_Data.Count;

    public sd_PlayerCard? Get_BasePlayerCardData(int iCardUID) => Loaded.GetValueOrDefault(iCardUID);

    public Dictionary<int, sd_PlayerCard> Get_PlayerCardDic_byQRT() => Loaded;
}
