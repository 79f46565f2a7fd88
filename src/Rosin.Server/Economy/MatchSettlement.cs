using Rosin.Server.Lobby;
using Rosin.Server.Match;

namespace Rosin.Server.Economy;

/// <summary>How one player's match ended, as the match door reports it.</summary>
/// <param name="Runs">The player's runs.</param>
/// <param name="OpponentRuns">The other side's runs, the computer's included.</param>
/// <param name="Careers">What the match adds to the careers of the player's cards, by card sequence.</param>
/// <param name="WinEarned">Whether the server saw the match played to the end it reports; a lead that it did not see wins nothing.</param>
/// <param name="How">How the match ended, for the ledger: played, forfeit, abandoned.</param>
public sealed record MatchOutcome(long AccountIdx, long GroupIdx, int Runs, int OpponentRuns, int Hits = 0, int HomeRuns = 0, int StrikeOuts = 0,
    IReadOnlyDictionary<long, pd_PlayerRecordData>? Careers = null, bool WinEarned = true, string How = "played");

/// <summary>What the player got, for the match's end answer: the box won or the goods instead, and the new standing.</summary>
public sealed record MatchReward(List<pd_RewardBox> ResultBox, pd_Goods? RewardGoods, int EloPoint, int ScoreBoxCount, int ScoreBoxPoint);

/// <summary>
/// Settles a finished match for one player, once, in one transaction: the counts, his cards' careers, the rating, the season
/// points and the score box (both his runs), and for a win a box into the first free slot, or gold when the slots are full. The lobby's login answers carry
/// none of this, so the server keeps exactly what the client shows from the match's end answer. Every settlement is recorded by the
/// match's id in the ledger: a second report of any match settled before gets the first one's reward and changes nothing.
/// </summary>
public sealed class MatchSettlement(ServerContext server)
{
    public const int WinPoints = 20;
    public const int LossPoints = 10;
    public const int FullSlotsGold = 50;

    /// <summary>How the ledger names a match given up because nobody came back to it.</summary>
    public const string Abandoned = "abandoned";

    /// <summary>Every third win brings a better box.</summary>
    private const int BronzeEvery = 3;

    public async Task<MatchReward> SettleAsync(MatchOutcome outcome)
    {
        (MatchReward reward, LobbySession? lobby, long place, bool rewardDue) = await server.Store.WriteAsync(transaction => Settle(transaction, outcome));

        // A player still in the lobby, or back in it already, sees at once that the match has made an achievement's reward ready.
        lobby?.Reward.Found(place, rewardDue);
        return reward;
    }

    private (MatchReward Reward, LobbySession? Lobby, long Place, bool RewardDue) Settle(Microsoft.Data.Sqlite.SqliteTransaction transaction, MatchOutcome outcome)
    {
        AccountState account = AccountStore.Load(transaction, outcome.AccountIdx)
                               ?? throw new InvalidOperationException($"No account {outcome.AccountIdx}.");
        AccountProfile profile = account.Profile;

        // Accounts settled before the ledger kept their last match in the profile.
        if ((MatchLedger.Settled(transaction, outcome.GroupIdx, outcome.AccountIdx) ?? profile.Settled.GetValueOrDefault(outcome.GroupIdx)) is { } earlier)
        {
            return (earlier, null, 0, false);
        }

        // A match that ends on a new day fills the new day's box, which the lobby has started from none.
        AccountView.RenewScoreBox(server, profile);
        MatchReward reward = Apply(server.Tables, account, outcome);
        MatchLedger.Settle(transaction, outcome.GroupIdx, outcome.AccountIdx, reward, outcome.How);
        if (profile.OpenMatch?.game_group_idx == outcome.GroupIdx)
        {
            profile.OpenMatch = null;
        }

        if (outcome.How == Abandoned)
        {
            // He was not there to see it end: his next sign-in tells him.
            profile.MatchNotice = Tcp.Session.Game.MatchNoticeFlag.Forfeit;
        }

        AccountStore.Save(transaction, account);
        LobbySession? lobby = server.Sessions.Of(account.AccountIdx);
        return (reward, lobby, RewardNotice.Place(), lobby is not null && LobbyAchievements.HasReward(server, account));
    }

    /// <summary>Settles what the match door reports of a player's end: a forfeit is a loss, whatever the score stood at.</summary>
    public Task<MatchReward> SettleAsync(MatchEnd end, long groupIdx, string how)
    {
        int opponentRuns = end.IsForfeit ? Math.Max(end.OpponentRuns, end.Runs + 1) : end.OpponentRuns;
        int hits = end.Lines.TryGetValue(end.Account, out pd_ScoreInfo? line) ? line.Hits : 0;
        return SettleAsync(new MatchOutcome(end.Account, groupIdx, end.Runs, opponentRuns, hits, end.HomeRunHits, end.StrikeOuts, end.Careers,
            end.WinEarned, how));
    }

    /// <summary>The match is over without a result for this player (abandoned, refused): a new login no longer goes back to it.</summary>
    public Task CloseAsync(long accountIdx, long groupIdx) => server.Store.WriteAsync(transaction =>
    {
        if (AccountStore.Load(transaction, accountIdx) is { } account && account.Profile.OpenMatch?.game_group_idx == groupIdx)
        {
            // Sent to it and never settled in it: the match is void for him, and his next sign-in says so.
            account.Profile.OpenMatch = null;
            account.Profile.MatchNotice = Tcp.Session.Game.MatchNoticeFlag.Voided;
            AccountStore.Save(transaction, account);
        }

        return 0;
    });

    private static MatchReward Apply(ServerTables tables, AccountState account, MatchOutcome outcome)
    {
        AccountProfile profile = account.Profile;
        pd_UserInfo user = profile.User;
        pd_MatchInfo standing = profile.Match;
        user.TotalPlayCount++;
        user.IsPlayStarted = true;
        user.ScoreProgress += Math.Max(0, outcome.Runs);

        // The score box fills with the runs that the result screen shows as its progress, won or lost, up to its seven trophies.
        user.ScoreBoxPoint = Math.Min(LobbyHandlers.ScoreBoxBalls, user.ScoreBoxPoint + Math.Max(0, outcome.Runs));
        standing.previous_elo_point = standing.elo_point;
        List<pd_RewardBox> boxes = [];
        pd_Goods? goods = null;
        if (outcome.Runs > outcome.OpponentRuns && outcome.WinEarned)
        {
            user.TotalWinCount++;
            user.TotalWinStreak++;
            standing.elo_point += WinPoints;
            int free = Array.FindIndex(account.Slots, slot => slot.idn == 0);
            if (free >= 0)
            {
                eBoxType type = user.TotalWinCount % BronzeEvery == 0 ? eBoxType.Bronze_Box : eBoxType.Normal_Box;
                BoxRow box = Rewards.BoxOf(tables, type, tables.LeagueOf(standing.elo_point));
                account.Slots[free] = new pd_RewardBox { idn = box.Idn, boxType = box.Type, coolTime = box.CoolTime };
                boxes.Add(new pd_RewardBox { idn = box.Idn, boxType = box.Type, coolTime = box.CoolTime });
            }
            else
            {
                account.Goods[eGoodsType.GOLD] = account.GoodsOf(eGoodsType.GOLD) + FullSlotsGold;
                goods = new pd_Goods { goods_idn = eGoodsType.GOLD, goods_value = FullSlotsGold };
            }

            LobbyAchievements.Add(account, "Wins", 1);
            LobbyQuests.Progress(tables, account, eQuestCondition.Wins, 1);
        }
        else if (outcome.Runs < outcome.OpponentRuns)
        {
            user.TotalWinStreak = 0;
            standing.elo_point = Math.Max(0, standing.elo_point - LossPoints);
        }

        standing.highest_elo_point = Math.Max(standing.highest_elo_point, standing.elo_point);
        AddCareers(account, outcome.Careers);
        LobbyAchievements.Add(account, "ScorePoint", outcome.Runs);
        LobbyAchievements.Add(account, "Hits", outcome.Hits);
        LobbyAchievements.Add(account, "HomeRuns", outcome.HomeRuns);
        LobbyAchievements.Add(account, "StrikeOut", outcome.StrikeOuts);
        LobbyQuests.Progress(tables, account, eQuestCondition.Score, outcome.Runs);
        LobbyQuests.Progress(tables, account, eQuestCondition.Hit, outcome.Hits);
        LobbyQuests.Progress(tables, account, eQuestCondition.Homerun, outcome.HomeRuns);
        LobbyQuests.Progress(tables, account, eQuestCondition.StrikeOut, outcome.StrikeOuts);
        return new MatchReward(boxes, goods, standing.elo_point, user.ScoreBoxCount, user.ScoreBoxPoint);
    }

    /// <summary>Adds the match's counts to the careers of the cards that the account still owns.</summary>
    private static void AddCareers(AccountState account, IReadOnlyDictionary<long, pd_PlayerRecordData>? careers)
    {
        foreach ((long seq, pd_PlayerRecordData added) in careers ?? new Dictionary<long, pd_PlayerRecordData>())
        {
            if (account.Player(seq) is not { } card)
            {
                continue;
            }

            if (!account.Profile.Records.TryGetValue(seq, out pd_PlayerRecordData? career))
            {
                account.Profile.Records[seq] = career = new pd_PlayerRecordData { player_seq = seq, player_idn = card.player_idn };
            }

            CareerFigures.AddAll(career, added);
        }
    }
}
