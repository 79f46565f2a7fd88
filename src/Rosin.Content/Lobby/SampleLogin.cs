using PacketData;
using Tcp.Session.Game;

namespace Rosin.Content;

/// <summary>
/// A login answer for a player some way into his first season, with a box in every state, quests on the go and a full shop, so
/// that each lobby screen can be opened alone and looked at.
/// </summary>
public static class SampleLogin
{
    public static ConnectAck Make(DateTime now) => new()
    {
        account_idx = 3,
        nickname = "HarborGulls",
        GameConfigData = [new pd_GameConfigData { name = "NicknameChangeCost", value = "100" }],
        goods_info =
        [
            new pd_Goods { goods_idn = eGoodsType.GEM, goods_value = 120 },
            new pd_Goods { goods_idn = eGoodsType.GOLD, goods_value = 5400 },
            new pd_Goods { goods_idn = eGoodsType.QUEST, goods_value = 30 },
        ],
        // Boxes of the player's own league, as the shop sells them: a box's figures are the same wherever it is shown.
        reward_slots =
        [
            new pd_RewardBox { idn = 302, boxType = eBoxType.Normal_Box, coolTime = 3600 },
            new pd_RewardBox { idn = 402, boxType = eBoxType.Bronze_Box, coolTime = 10800 },
            new pd_RewardBox { idn = 302, boxType = eBoxType.Normal_Box, coolTime = 3600 },
            new pd_RewardBox(),
        ],
        progress_slot_idn = 2,
        complete_at = now.AddHours(2).AddMinutes(14),
        players =
        [
            .. new[] { 10001, 10011, 10003, 10034, 10004, 10006, 10014, 10015, 10016 }.Select((card, index) => new pd_PlayerInfo
            {
                Data = new pd_PlayerData { player_seq = 101 + index, player_idn = card, player_level = 1, player_exp = 2 + index },
                Stats = new pd_PlayerStatData(),
            }),
        ],
        lineup =
        [
            pd_Lineup.InFieldOrder(1, [.. Enumerable.Range(101, 9).Select(seq => (long)seq)]),
        ],
        user_info = new pd_UserInfo
        {
            UserLevel = 3,
            UserExp = 35,
            ScoreProgress = 34,
            ScoreBoxPoint = 3,
            ScoreBoxCount = 1,
            SPRewardIDN = 1,
            TutorialProgress = (int)eTutorialStep.a99_iT_skip,
            TotalWinCount = 14,
            UseThumbIDN = 10001,
            UseFrameIDN = 0,
            UseUniformIDN = 30001,
            SelectedLineupIDN = 1,
            DailyShopExpiredAt = now.AddHours(9).AddMinutes(25),
        },
        match_info = new pd_MatchInfo { elo_point = 240, highest_elo_point = 310, ai_id = "" },
        scorebox_add_at = now.AddHours(5).AddMinutes(40),
        // The looks that every account starts with, as the server gives them.
        appearance_info = [.. ((int[])[10001, 10002, 10003, 10004, 20001, 30001]).Select(idn => new pd_Appearance { appearance_idn = idn })],
        shop_categorys = [],
        // The shop's fixed offers are the server's own rows, which the gallery reads where the server does.
        shop_infos = [],
        package_infos = [],
        daily_shop_infos = new pd_DailyShopInfo
        {
            free_boxes = new pd_DailyFreeBoxInfo { box_list = [eBoxType.Free_Box], next_regen_box = eBoxType.Free_Box, next_refresh_time = now.AddHours(3) },
            slot_info =
            [
                .. Enumerable.Range(1, 7).Select(slot => new pd_DailySlotInfo
                {
                    slot_idn = slot,
                    need_league = slot <= 5 ? 0 : 3,
                    card_idn = 10000 + (slot * 3),
                    card_count = slot,
                    price_type = slot % 3 == 0 ? eGoodsType.GEM : eGoodsType.GOLD,
                    price_value = slot % 3 == 0 ? slot * 4 : slot * 150,
                    is_purchased = slot == 2,
                }),
            ],
        },
        quest_info = new pd_QuestData
        {
            slots =
            [
                // One of each kind, as the server deals them for his league, each counted on its own: the server adds a match's
                // wins, hits or boxes to every quest of that kind alike.
                Quest(1, 101, 1, 100, 10),
                Quest(2, 122, 15, 200, 15),
                Quest(3, 152, 2, 200, 15),
            ],
            reward_box_type = eBoxType.Bronze_Box,
            box_league = 2,
            need_medal = 60,
        },
        questslot_add_at = now.AddHours(6),
        ServerTime = now,
    };

    /// <summary>A quest slot with its row's gold and medals, as the server fills one.</summary>
    private static pd_QuestSlot Quest(long seq, int quest, int progress, int gold, int medals) => new()
    {
        quest_seq = seq,
        quest_idn = quest,
        reward_type = pe_ItemType.Goods,
        reward_idn = (int)eGoodsType.GOLD,
        reward_value = gold,
        quest_medal_reward = new pd_Goods { goods_idn = eGoodsType.QUEST, goods_value = medals },
        now_progress = progress,
    };
}
