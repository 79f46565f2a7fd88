namespace Rosin.Server.Lobby;

/// <summary>
/// The achievement counters, by the game's numbers for them. Collections are counted from what the account holds; the rest add up
/// as matches, boxes and earnings happen.
/// </summary>
public static class LobbyAchievements
{
    public static readonly IReadOnlyDictionary<string, int> Counters = new Dictionary<string, int>
    {
        ["Wins"] = 1,
        ["WinningStreak"] = 2,
        ["ScorePoint"] = 3,
        ["Hits"] = 4,
        ["TwoBaseHit"] = 5,
        ["ThreeBaseHit"] = 6,
        ["HomeRuns"] = 7,
        ["TwoRunHomeRuns"] = 8,
        ["ThreeRunHomeRuns"] = 9,
        ["GrandHomeRuns"] = 10,
        ["BackToBack"] = 11,
        ["StrikeOut"] = 12,
        ["LookingStrikeOut"] = 13,
        ["PerfectGame"] = 14,
        ["StolenBase"] = 15,
        ["DoublePlay"] = 16,
        ["TriplePlay"] = 17,
        ["OutFielderAssist"] = 18,
        ["Error"] = 19,
        ["League"] = 1000,
        ["UserLevel"] = 1001,
        ["CardLevel"] = 1002,
        ["BoxesOpen"] = 1003,
        ["QuestComplete"] = 1004,
        ["EarnGolds"] = 1005,
        ["EarnGems"] = 1006,
        ["CardUnlock"] = 1007,
        ["UniformCollect"] = 1008,
        ["PictureCollect"] = 1009,
        ["FrameCollect"] = 1010,
    };

    public static void Add(AccountState account, string counter, long amount)
    {
        if (amount > 0 && Counters.TryGetValue(counter, out int type))
        {
            account.Profile.AchievementCounts[type] = account.Profile.AchievementCounts.GetValueOrDefault(type) + amount;
        }
    }

    /// <summary>A counter's value now.</summary>
    public static long Count(ServerContext server, AccountState account, int type) => type switch
    {
        1000 => server.Tables.LeagueOf(account.Profile.Match.elo_point),
        1001 => account.Profile.User.UserLevel,
        1002 => account.Players.Count == 0 ? 0 : account.Players.Max(player => player.player_level),
        1007 => account.Players.Count,
        1008 => Looks(server, account, PacketData.pe_ItemType.Uniform),
        1009 => Looks(server, account, PacketData.pe_ItemType.Icon),
        1010 => Looks(server, account, PacketData.pe_ItemType.Frame),
        _ => account.Profile.AchievementCounts.GetValueOrDefault(type),
    };

    /// <summary>Whether a tier is reached and not yet collected, its lower tiers all collected.</summary>
    public static bool IsDue(ServerContext server, AccountState account, AchievementRow tier) =>
        !account.Profile.RewardedAchievements.Contains(tier.Idn)
        && Counters.TryGetValue(tier.Condition, out int type) && Count(server, account, type) >= tier.Count
        && server.Tables.Achievements.Values.Where(other => other.Order == tier.Order && other.Count < tier.Count)
            .All(lower => account.Profile.RewardedAchievements.Contains(lower.Idn));

    /// <summary>
    /// Whether any tier is due. Every write of an account asks it, so it walks the table twice instead of once for each tier:
    /// only an achievement's lowest tiers not yet collected can be due.
    /// </summary>
    public static bool HasReward(ServerContext server, AccountState account)
    {
        HashSet<int> rewarded = [.. account.Profile.RewardedAchievements];
        Dictionary<int, long> lowest = [];
        foreach (AchievementRow tier in server.Tables.Achievements.Values)
        {
            if (!rewarded.Contains(tier.Idn) && (!lowest.TryGetValue(tier.Order, out long count) || tier.Count < count))
            {
                lowest[tier.Order] = tier.Count;
            }
        }

        foreach (AchievementRow tier in server.Tables.Achievements.Values)
        {
            if (!rewarded.Contains(tier.Idn) && lowest[tier.Order] == tier.Count
                && Counters.TryGetValue(tier.Condition, out int type) && Count(server, account, type) >= tier.Count)
            {
                return true;
            }
        }

        return false;
    }

    private static long Looks(ServerContext server, AccountState account, PacketData.pe_ItemType type) =>
        account.Profile.Appearances.Count(look => server.Tables.Looks.TryGetValue(look.appearance_idn, out LookRow? row) && row.Type == type);
}
