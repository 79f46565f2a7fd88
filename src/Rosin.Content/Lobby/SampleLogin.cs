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
        nickname = "Harbor Gulls",
        GameConfigData = [],
        goods_info =
        [
            new pd_Goods { goods_idn = eGoodsType.GEM, goods_value = 120 },
            new pd_Goods { goods_idn = eGoodsType.GOLD, goods_value = 5400 },
            new pd_Goods { goods_idn = eGoodsType.QUEST, goods_value = 30 },
        ],
        reward_slots =
        [
            new pd_RewardBox { idn = 301, boxType = eBoxType.Normal_Box, coolTime = 3600 },
            new pd_RewardBox { idn = 401, boxType = eBoxType.Bronze_Box, coolTime = 10800 },
            new pd_RewardBox { idn = 301, boxType = eBoxType.Normal_Box, coolTime = 3600 },
            new pd_RewardBox(),
        ],
        progress_slot_idn = 2,
        complete_at = now.AddHours(2).AddMinutes(14),
        players =
        [
            .. new[] { 10001, 10002, 10003, 10004, 10034, 10006, 10007, 10008, 10009 }.Select((card, index) => new pd_PlayerInfo
            {
                Data = new pd_PlayerData { player_seq = 101 + index, player_idn = card, player_level = 1, player_exp = 2 + index },
                Stats = new pd_PlayerStatData(),
            }),
        ],
        lineup =
        [
            new pd_Lineup
            {
                lineup_idn = 1,
                slot_player_seqs = [.. Enumerable.Range(101, 9).Select(seq => (long)seq)],
                hitter_player_seqs = [.. Enumerable.Range(101, 9).Select(seq => (long)seq)],
            },
        ],
        user_info = new pd_UserInfo
        {
            UserLevel = 3,
            ScoreProgress = 34,
            ScoreBoxPoint = 3,
            ScoreBoxCount = 1,
            SPRewardIDN = 1,
            TutorialProgress = (int)eTutorialStep.a99_iT_skip,
            UseThumbIDN = 10002,
            UseFrameIDN = 0,
            UseUniformIDN = 30001,
            SelectedLineupIDN = 1,
            DailyShopExpiredAt = now.AddHours(9).AddMinutes(25),
        },
        match_info = new pd_MatchInfo { elo_point = 240, ai_id = "" },
        scorebox_add_at = now.AddHours(5).AddMinutes(40),
        appearance_info = [],
        shop_categorys = [],
        shop_infos = [.. ShopOffers()],
        package_infos = [],
        daily_shop_infos = new pd_DailyShopInfo
        {
            free_boxes = new pd_DailyFreeBoxInfo { box_list = [eBoxType.Normal_Box], next_regen_box = eBoxType.Normal_Box, next_refresh_time = now.AddHours(3) },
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
                Quest(1, 101, 1, 10),
                Quest(2, 102, 4, 15),
                Quest(3, 103, 2, 20),
            ],
            reward_box_type = eBoxType.Bronze_Box,
            box_league = 2,
            need_medal = 60,
        },
        questslot_add_at = now.AddHours(6),
        ServerTime = now,
    };

    private static pd_QuestSlot Quest(long seq, int quest, int progress, int medals) => new()
    {
        quest_seq = seq,
        quest_idn = quest,
        reward_type = pe_ItemType.Goods,
        reward_idn = (int)eGoodsType.GOLD,
        reward_value = 100 * (int)seq,
        quest_medal_reward = new pd_Goods { goods_idn = eGoodsType.QUEST, goods_value = medals },
        now_progress = progress,
    };

    private static IEnumerable<pd_ShopItemInfo> ShopOffers()
    {
        (string Id, string Name, int Price)[] boxes =
            [("box_normal", "Normal_Box", 60), ("box_bronze", "Bronze_Box", 160), ("box_silver", "Silver_Box", 400), ("box_gold", "Golden_Box", 900)];
        foreach ((string id, string name, int price) in boxes)
        {
            yield return new pd_ShopItemInfo
            {
                ShopItemID = id,
                ShopItem = name,
                ShopItemType = pe_ItemType.Box,
                CurrencyType = eGoodsType.GEM,
                Price = price,
                Thumb = "Box_close",
            };
        }

        foreach ((int index, int amount) in new[] { 1000, 5500, 12000, 26000 }.Index())
        {
            yield return new pd_ShopItemInfo
            {
                ShopItemID = $"gold_{index + 1}",
                ShopItem = $"Shop_Gold_{index + 1}",
                ShopItemType = pe_ItemType.Goods,
                GiveItemType = eGoodsType.GOLD,
                GiveItemCount = amount,
                CurrencyType = eGoodsType.GEM,
                Price = amount / 100,
                Thumb = "icon_item_10",
            };
        }

        foreach ((int index, int amount) in new[] { 80, 500, 1200, 2500, 6500, 14000 }.Index())
        {
            yield return new pd_ShopItemInfo
            {
                ShopItemID = $"gem_{index + 1}",
                ShopItem = $"Shop_Gem_{index + 1}",
                ShopItemType = pe_ItemType.Goods,
                GiveItemType = eGoodsType.GEM,
                GiveItemCount = amount,
                CurrencyType = eGoodsType.GOLD,
                Price = amount * 90,
                Thumb = "icon_item_20",
            };
        }
    }
}
