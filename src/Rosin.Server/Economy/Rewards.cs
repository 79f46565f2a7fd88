using System.Security.Cryptography;
using Rosin.Server.Lobby;

namespace Rosin.Server.Economy;

/// <summary>
/// What the account gets from a box, a quest, a tier: gold and gems, copies of cards, looks. Every grant is recorded in the
/// answer's <see cref="pd_GetItemResult"/>: amounts in <c>add_goods</c>, new balances in <c>result_goods</c>.
/// </summary>
public sealed class Rewards(LobbyRequest request)
{
    private readonly pd_GetItemResult result = new() { result_goods = [], add_goods = [], add_players = [], update_quests = [] };

    private AccountState Account => request.Account;

    private ServerTables Tables => request.Tables;

    /// <summary>The answer's record, with the balances as they stand now.</summary>
    public pd_GetItemResult Result()
    {
        result.result_goods = request.Balances();
        return result;
    }

    /// <summary>Counts for the quests of a kind, and tells the game where they stand, so that its quest list need not wait for the next login.</summary>
    private void Progress(eQuestCondition condition, int amount)
    {
        LobbyQuests.Progress(request, condition, amount);
        foreach (pd_QuestSlot slot in Account.Profile.Quests.slots)
        {
            if (Tables.Quests.FirstOrDefault(quest => quest.Idn == slot.quest_idn) is not { } row || row.Condition != condition)
            {
                continue;
            }

            if (result.update_quests.Find(update => update.quest_seq == slot.quest_seq) is { } update)
            {
                update.progress_count = slot.now_progress;
            }
            else
            {
                result.update_quests.Add(new pd_QuestResultData { quest_seq = slot.quest_seq, progress_count = slot.now_progress });
            }
        }
    }

    public void Goods(eGoodsType type, long amount)
    {
        if (type == eGoodsType.None || amount <= 0)
        {
            return;
        }

        request.Grant(type, amount);
        LobbyAchievements.Add(Account, type == eGoodsType.GEM ? "EarnGems" : type == eGoodsType.GOLD ? "EarnGolds" : "", amount);
        if (result.add_goods.Find(goods => goods.goods_idn == type) is { } added)
        {
            added.goods_value += amount;
        }
        else
        {
            result.add_goods.Add(new pd_Goods { goods_idn = type, goods_value = amount });
        }
    }

    /// <summary>Copies of a card: a card the account lacks joins it at its grade's first level; every copy counts towards its upgrades.</summary>
    public void Card(int cardIdn, int copies)
    {
        if (copies <= 0 || !Tables.Cards.TryGetValue(cardIdn, out ServerTables.CardRow? card))
        {
            return;
        }

        pd_PlayerData? owned = Account.Players.Find(player => player.player_idn == cardIdn);
        bool isNew = owned is null;
        if (owned is null)
        {
            owned = new pd_PlayerData
            {
                player_seq = AccountStore.NextPlayerSeq(request.Transaction),
                player_idn = cardIdn,
                player_level = Tables.FirstLevel(card.Grade),
            };
            Account.Players.Add(owned);
        }

        owned.player_exp += copies;
        Progress(eQuestCondition.Get_Card, copies);
        result.add_players.Add(new pd_PlayerReward
        {
            player_seq = owned.player_seq,
            player_idn = cardIdn,
            player_level = owned.player_level,
            player_exp = copies,
            is_new = isNew,
            over_reward = new pd_Goods(),
        });
    }

    /// <summary>Opens a box, which counts for quests and achievements: its gold, then for each grade that its chance gives, that many copies of cards of the grade.</summary>
    public void Box(BoxRow box)
    {
        LobbyAchievements.Add(Account, "BoxesOpen", 1);
        Progress(eQuestCondition.Open_Box, 1);
        Goods(eGoodsType.GOLD, box.GoldMax > box.GoldMin ? RandomNumberGenerator.GetInt32(box.GoldMin, box.GoldMax + 1) : box.GoldMin);
        if (box.FixedCard > 0)
        {
            Card(box.FixedCard, 1);
            return;
        }

        for (int grade = 0; grade < box.Chances.Length; grade++)
        {
            if (box.Counts[grade] <= 0 || RandomNumberGenerator.GetInt32(100_000) >= box.Chances[grade])
            {
                continue;
            }

            ServerTables.CardRow[] pool = [.. Tables.Cards.Values.Where(card => (int)card.Grade == grade + 1)];
            if (pool.Length > 0)
            {
                Card(pool[RandomNumberGenerator.GetInt32(pool.Length)].Idn, box.Counts[grade]);
            }
        }
    }

    /// <summary>The box of a kind for the account's league.</summary>
    public BoxRow BoxOf(eBoxType type) => BoxOf(Tables, type, Tables.LeagueOf(Account.Profile.Match.elo_point));

    public static BoxRow BoxOf(ServerTables tables, eBoxType type, int league) =>
        tables.Boxes.Values.Where(box => box.Type == type && !box.Fixed).OrderBy(box => Math.Abs(box.League - league)).FirstOrDefault()
        ?? throw new RequestRefusedException(Refusal.TablesIncomplete, $"no {type} in the tables");

    /// <summary>The tables name goods by word or by number; another word counts as gold.</summary>
    private static eGoodsType GoodsOf(string id, int idn) =>
        Enum.TryParse(id, out eGoodsType named) && named is eGoodsType.GEM or eGoodsType.GOLD or eGoodsType.QUEST ? named
        : idn is >= (int)eGoodsType.GEM and <= (int)eGoodsType.QUEST ? (eGoodsType)idn
        : eGoodsType.GOLD;

    /// <summary>A reward named by a table row: goods, a box, a card or a look.</summary>
    public void Item(pe_ItemType type, string id, int idn, int count)
    {
        switch (type)
        {
            case pe_ItemType.Goods:
                Goods(GoodsOf(id, idn), count);
                break;
            case pe_ItemType.Box:
                if (Tables.Boxes.TryGetValue(idn, out BoxRow? box))
                {
                    for (int opened = 0; opened < Math.Max(1, count); opened++)
                    {
                        Box(box);
                    }
                }

                break;
            case pe_ItemType.Player:
                Card(idn, Math.Max(1, count));
                break;
            case pe_ItemType.Uniform or pe_ItemType.Icon or pe_ItemType.Frame:
                if (!Account.Profile.Appearances.Exists(look => look.appearance_idn == idn))
                {
                    Account.Profile.Appearances.Add(new pd_Appearance { appearance_idn = idn, take_type = 3 });
                }

                break;
        }
    }
}
