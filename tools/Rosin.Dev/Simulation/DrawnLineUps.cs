using StaticData;

namespace Rosin.Dev;

/// <summary>Hands the offline players other cards of their own kind (pitcher, catcher, infielder, outfielder), drawn by a seed.</summary>
public static class DrawnLineUps
{
    /// <summary>Call once the offline players are read and before the match loads them. No card is drawn twice in a match.</summary>
    public static void Draw(int seed)
    {
        var rng = new Rng(seed);
        PlayerCardTable cards = Single.TableData.GetTable<PlayerCardTable>();
        Dictionary<eGroupPosition, List<sd_PlayerCard>> unused = cards.Get_PlayerCardDic_byQRT().Values
            .OrderBy(card => card.CardUID)
            .GroupBy(card => card.GroupPosition)
            .ToDictionary(kind => kind.Key, kind => kind.ToList());
        IEnumerable<VLPlayerInfo> offline = Single.TableData.GetTable<PlayerInfoTable>().Get_PlayerInfoDic()
            .Where(entry => entry.Key > 0)
            .OrderBy(entry => entry.Key)
            .Select(entry => entry.Value);
        foreach (VLPlayerInfo player in offline)
        {
            List<sd_PlayerCard> pool = unused[cards.Get_BasePlayerCardData(player.CardUID)!.GroupPosition];
            sd_PlayerCard card = pool[rng.Range(0, pool.Count)];
            pool.Remove(card);
            player.CardUID = card.CardUID;
            player.m_pCardData = card;
        }
    }
}
