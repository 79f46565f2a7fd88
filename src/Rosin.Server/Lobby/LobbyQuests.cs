using System.Security.Cryptography;

namespace Rosin.Server.Lobby;

/// <summary>
/// The quest board: three quests of the player's league, each worth goods and medals; enough medals open the board's box. An
/// empty slot gets a new quest once the board's time for new quests has come (the next midnight, server time, after the last
/// new quests), which is the time that the lobby counts down to.
/// </summary>
public static class LobbyQuests
{
    public const int Slots = 3;

    public const int NeedMedal = 30;

    /// <param name="ahead">How far a client's estimate of the server's clock may run ahead of it, for a client that asks at its zero.</param>
    public static void Renew(ServerContext server, AccountState account, TimeSpan ahead = default)
    {
        AccountProfile profile = account.Profile;
        pd_QuestData board = profile.Quests;
        board.slots ??= [];
        int league = server.Tables.LeagueOf(profile.Match.elo_point);
        if (board.need_medal <= 0)
        {
            board.need_medal = NeedMedal;
            board.reward_box_type = eBoxType.Bronze_Box;
        }

        board.box_league = league;
        if (board.last_changed_at.Date != server.UtcNow.Date)
        {
            board.refresh_count = 0;
        }

        DateTime now = server.UtcNow + ahead;
        if (now < profile.QuestSlotAddAt)
        {
            return;
        }

        while (board.slots.Count < Slots && Pick(server.Tables, account, league, exceptIdn: 0) is { } quest)
        {
            board.slots.Add(Slot(quest, profile.NextQuestSeq++));
        }

        profile.QuestSlotAddAt = now.Date.AddDays(1);
    }

    /// <summary>Moves every quest of a kind on by an amount, and records the change in the answer when there is one.</summary>
    public static void Progress(LobbyRequest request, eQuestCondition condition, int amount) =>
        Progress(request.Tables, request.Account, condition, amount);

    public static void Progress(ServerTables tables, AccountState account, eQuestCondition condition, int amount)
    {
        foreach (pd_QuestSlot slot in account.Profile.Quests.slots)
        {
            if (tables.Quests.FirstOrDefault(quest => quest.Idn == slot.quest_idn) is { } row && row.Condition == condition)
            {
                slot.now_progress = Math.Min(row.Count, slot.now_progress + Math.Max(0, amount));
            }
        }
    }

    /// <summary>A new player's quests come first, in their order; then quests of his league.</summary>
    public static QuestRow? Pick(ServerTables tables, AccountState account, int league, int exceptIdn)
    {
        HashSet<int> held = [.. account.Profile.Quests.slots.Select(slot => slot.quest_idn), exceptIdn];
        if (tables.Quests.Where(quest => quest.Enabled && quest.Type == eQuestType.Tutorial && !held.Contains(quest.Idn)
                                         && !account.Profile.TutorialQuestsDone.Contains(quest.Idn))
                .OrderBy(quest => quest.TutorialOrder).FirstOrDefault() is { } first)
        {
            return first;
        }

        QuestRow[] pool = [.. tables.Quests.Where(quest => quest.Enabled && quest.Type == eQuestType.Normal && !held.Contains(quest.Idn)
                                                         && league >= quest.LeagueMin && league <= quest.LeagueMax)];
        if (pool.Length == 0)
        {
            pool = [.. tables.Quests.Where(quest => quest.Enabled && !held.Contains(quest.Idn))];
        }

        return pool.Length == 0 ? null : pool[RandomNumberGenerator.GetInt32(pool.Length)];
    }

    public static pd_QuestSlot Slot(QuestRow quest, long seq) => new()
    {
        quest_seq = seq,
        quest_idn = quest.Idn,
        reward_type = quest.RewardType,
        reward_idn = quest.RewardIdn,
        reward_value = quest.RewardValue,
        quest_medal_reward = new pd_Goods { goods_idn = eGoodsType.QUEST, goods_value = quest.Medal },
    };
}
