/*
 * Serves the quest board and the season pass from the account's profile, paying through Rewards
 * and charging through Spend. A collected quest leaves its slot empty until LobbyQuests.Renew may
 * fill it, whereas a swap puts another quest in the same slot at once. Opening the medal box
 * spends medals, pays the box and then renews the board.
 */
using Rosin.Server.Economy;
using Game = Tcp.Session.Game;

namespace Rosin.Server.Lobby;

/// <summary>Collecting and swapping quests, the board's medal box, and the season pass.</summary>
public static partial class LobbyHandlers
{
    private static void RegisterQuests()
    {
        On<Game.QuestInfoRefresh>((request, _) =>
        {
            // The slack serves a client whose countdown ends a little early: with five seconds of
            // it, a request at 23:59:58 already counts as past midnight and gets its new quests.
            LobbyQuests.Renew(request.Server, request.Account, ahead: ClockSlack);
            return new Game.QuestInfoRefreshAck { quest_data = request.Account.Profile.Quests, questslot_add_at = request.Account.Profile.QuestSlotAddAt };
        });
        On<Game.QuestSlotComplete>((request, complete) =>
        {
            pd_QuestData board = request.Account.Profile.Quests;
            pd_QuestSlot slot = board.slots.Find(quest => quest.quest_seq == complete.quest_seq) ?? throw new RequestRefusedException(Refusal.NoSuchQuest, $"no quest {complete.quest_seq}");
            QuestRow row = request.Tables.Quests.FirstOrDefault(quest => quest.Idn == slot.quest_idn) ?? throw new RequestRefusedException(Refusal.TablesIncomplete, "an unknown quest");
            LobbyRequest.Require(slot.now_progress >= row.Count, Refusal.QuestNotDone, $"quest {slot.quest_seq} is at {slot.now_progress} of {row.Count}");
            var rewards = new Rewards(request);
            // The reward is read from the slot, where it was copied when the quest was dealt; only
            // the target count and the type come from the table.
            rewards.Item(slot.reward_type, "", slot.reward_idn, slot.reward_value);
            rewards.Goods(eGoodsType.QUEST, slot.quest_medal_reward?.goods_value ?? 0);
            board.slots.Remove(slot);
            // Pick passes over the tutorial quests recorded here; without this, the same one would
            // be dealt again.
            if (row.Type == eQuestType.Tutorial)
            {
                request.Account.Profile.TutorialQuestsDone.Add(row.Idn);
            }

            return new Game.QuestSlotCompleteAck { result = rewards.Result() };
        });
        On<Game.QuestSlotChange>((request, change) =>
        {
            AccountState account = request.Account;
            pd_QuestData board = account.Profile.Quests;
            int index = board.slots.FindIndex(quest => quest.quest_seq == change.quest_seq);
            LobbyRequest.Require(index >= 0, Refusal.NoSuchQuest, $"no quest {change.quest_seq}");
            // A quest missing from the table gives null, which is not true, so it is refused as
            // well.
            LobbyRequest.Require(request.Tables.Quests.FirstOrDefault(quest => quest.Idn == board.slots[index].quest_idn)?.Replace == true,
                Refusal.QuestNotReplaceable, $"quest {change.quest_seq} cannot be swapped");
            int free = request.Tables.QuestReplace.Sum(row => row.FreeCount);
            // The count is of swaps already made: with one free swap in total, the first sees 0
            // and is free, the second sees 1 and pays. If no row names a currency, swaps stay
            // free.
            if (board.refresh_count >= free && request.Tables.QuestReplace.FirstOrDefault(row => row.Currency != eGoodsType.None) is { } paid)
            {
                request.Spend(paid.Currency, paid.Cost);
            }

            // The outgoing quest is still on the board here, so Pick cannot return it.
            QuestRow quest = LobbyQuests.Pick(request.Tables, account, request.Tables.LeagueOf(account.Profile.Match.elo_point), board.slots[index].quest_idn)
                             ?? throw new RequestRefusedException(Refusal.NoOtherQuest, "no other quest");
            // The new quest takes over the old one's place and sequence number, so the client can
            // go on naming the slot by the same number.
            board.slots[index] = LobbyQuests.Slot(quest, change.quest_seq);
            board.refresh_count++;
            // Renew compares this date with today's to decide whether the swap count goes back to
            // 0.
            board.last_changed_at = request.Now;
            return new Game.QuestSlotChangeAck
            {
                change_quest_slot = board.slots[index],
                refresh_count = board.refresh_count,
                last_changed_at = board.last_changed_at,
                result_goods = request.Balances(),
            };
        });
        On<Game.QuestRewardBoxComplete>((request, _) =>
        {
            pd_QuestData board = request.Account.Profile.Quests;
            request.Spend(eGoodsType.QUEST, board.need_medal);
            var rewards = new Rewards(request);
            // Must precede Renew, which rewrites the board's league: the box paid is the one for
            // the league stored until now.
            rewards.Box(Rewards.BoxOf(request.Tables, board.reward_box_type, board.box_league));
            LobbyQuests.Renew(request.Server, request.Account);
            return new Game.QuestRewardBoxCompleteAck { quest_info = board, result = rewards.Result() };
        });
        On<Game.SeasonpassRewardRequest>((request, ask) =>
        {
            pd_UserInfo user = request.Account.Profile.User;
            // Tiers are claimed one by one: after tier 4 only 5 is accepted, which also refuses a
            // second claim of 4.
            LobbyRequest.Require(ask.request_idn == user.SPRewardIDN + 1, Refusal.SeasonRewardOutOfOrder, $"season reward {ask.request_idn} after {user.SPRewardIDN}");
            SeasonRow row = request.Tables.SeasonPass.FirstOrDefault(tier => tier.Idn == ask.request_idn) ?? throw new RequestRefusedException(Refusal.NoSuchSeasonTier, "no such tier");
            // Points are compared, not spent, so they keep counting towards later tiers.
            LobbyRequest.Require(user.ScoreProgress >= row.Points, Refusal.SeasonPointsShort, $"{user.ScoreProgress} season points of {row.Points}");
            var rewards = new Rewards(request);
            rewards.Item(row.Type, row.RewardId, row.RewardInt, row.Count);
            user.SPRewardIDN = row.Idn;
            return new Game.SeasonpassRewardRequestAck { result = rewards.Result() };
        });
    }
}
