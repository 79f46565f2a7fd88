using Game = Tcp.Session.Game;

namespace Rosin.Server.Lobby;

/// <summary>The account as the login answers show it. Every list and record is sent, empty rather than missing.</summary>
public static class AccountView
{
    /// <summary>The balances that every account shows, also at zero.</summary>
    private static readonly eGoodsType[] Shown = [eGoodsType.GEM, eGoodsType.GOLD, eGoodsType.QUEST];

    /// <summary>The score boxes that can be opened each day.</summary>
    public const int ScoreBoxesADay = 3;

    public static Game.ConnectAck ConnectAck(ServerContext server, AccountState account, long accessToken, bool signup)
    {
        AccountProfile profile = account.Profile;
        return new Game.ConnectAck
        {
            account_idx = account.AccountIdx,
            access_token = accessToken,
            nickname = account.Nickname,
            nickname_type = account.NicknameType,
            pvp_server_connect_info = UnfinishedMatch(server, account),
            GameConfigData = Config(server),
            progress_slot_idn = profile.ProgressSlot,
            complete_at = profile.CompleteAt,
            goods_info = Goods(account),
            reward_slots = [.. account.Slots.Select(Copy)],
            players = [.. account.Players.Select(player => Player(server, player))],
            lineup = [.. account.Lineups],
            user_info = profile.User,
            match_info = profile.Match,
            scorebox_add_at = profile.ScoreBoxAddAt,
            appearance_info = [.. profile.Appearances],
            shop_categorys = [],
            shop_infos = [.. LobbyShop.ShopItems(server)],
            package_infos = [],
            daily_shop_infos = profile.DailyShop,
            quest_info = profile.Quests,
            questslot_add_at = profile.QuestSlotAddAt,
            ServerTime = server.UtcNow,
            is_signup = signup,
            is_new_user = IsNewUser(account),
            favorite_player_seq = Favourite(account),
            is_achievement_notify = LobbyAchievements.HasReward(server, account),
            system_flag = Flags(account),
        };
    }

    /// <summary>
    /// The server switches of a sign-in or a return to the lobby: the notice of a match that ended without the player, told
    /// once, by whichever answer comes first.
    /// </summary>
    private static Dictionary<string, string> Flags(AccountState account)
    {
        Dictionary<string, string> flags = [];
        if (account.Profile.MatchNotice is { } notice)
        {
            flags[Game.MatchNoticeFlag.Key] = notice;
            account.Profile.MatchNotice = null;
        }

        if (account.Profile.MigrationKey.Length > 0)
        {
            flags[Game.WelcomeGiftFlag.Key] = account.Profile.MigrationKey;
        }

        return flags;
    }

    public static Game.ReconnectAck ReconnectAck(ServerContext server, AccountState account)
    {
        AccountProfile profile = account.Profile;
        return new Game.ReconnectAck
        {
            GameConfigData = Config(server),
            match_info = profile.Match,
            total_play_count = profile.User.TotalPlayCount,
            is_play_started = profile.User.IsPlayStarted,
            matching = server.Matchmaking.IsQueued(account.AccountIdx),
            favorite_player_seq = Favourite(account),
            scorebox_count = profile.User.ScoreBoxCount,
            scorebox_point = profile.User.ScoreBoxPoint,
            scorebox_updated_at = profile.User.ScoreBoxUpdatedAt,
            scorebox_add_at = profile.ScoreBoxAddAt,
            ServerTime = server.UtcNow,
            is_new_user = IsNewUser(account),
            quest_slots = profile.Quests.slots,
            questslot_add_at = profile.QuestSlotAddAt,
            package_infos = [],
            is_achievement_notify = LobbyAchievements.HasReward(server, account),
            // A player whose match was settled while his game could not reach it comes back to the lobby through here, not a
            // sign-in: he is told now, not at his next launch.
            system_flag = Flags(account),
            goods_info = Goods(account),
            players = [.. account.Players.Select(player => Player(server, player))],
        };
    }

    /// <summary>
    /// The profile's favourite card: one chosen and still owned, or else the card the player has raised highest, the earliest
    /// of those at the top level, which is then kept as chosen, so that raising another card does not change it behind his back;
    /// none for an account without players. The answers that show it save the account.
    /// </summary>
    public static long Favourite(AccountState account)
    {
        long chosen = account.Profile.FavoritePlayerSeq;
        if (chosen > 0 && account.Player(chosen) is not null)
        {
            return chosen;
        }

        account.Profile.FavoritePlayerSeq = account.Players.OrderByDescending(player => player.player_level).ThenBy(player => player.player_seq)
            .Select(player => player.player_seq).FirstOrDefault();
        return account.Profile.FavoritePlayerSeq;
    }

    /// <summary>A player counts as new for his first few matches.</summary>
    public const int NewUserMatches = 5;

    public static bool IsNewUser(AccountState account) => account.Profile.User.TotalPlayCount < NewUserMatches;

    /// <summary>
    /// The match that a login goes back to: one the account was sent to, whose room is still open. Rooms outlive restarts, and a
    /// room is closed only once its match is settled, which forgets it too; a room that is gone all the same (a store from before
    /// rooms were kept) is forgotten here, and the player told that it was voided.
    /// </summary>
    public static ServerConnectInfo? UnfinishedMatch(ServerContext server, AccountState account)
    {
        if (account.Profile.OpenMatch is { } open && server.Rooms.Find(open.game_group_idx)?.Seats(account.AccountIdx) != true)
        {
            account.Profile.OpenMatch = null;
            account.Profile.MatchNotice = Game.MatchNoticeFlag.Voided;
        }

        // The room outlives the server that opened it, whose match door may have listened on another port.
        return account.Profile.OpenMatch is { } kept ? new ServerConnectInfo { url = Matchmaking.MatchDoor(server), game_group_idx = kept.game_group_idx } : null;
    }

    /// <summary>The game settings: the content's, and "DevOption" as the server decides it.</summary>
    public static List<pd_GameConfigData> Config(ServerContext server) =>
    [
        .. server.Tables.Starting.Config.Where(entry => entry.name != "DevOption")
            .Select(entry => new pd_GameConfigData { name = entry.name, value = entry.value }),
        new() { name = "DevOption", value = server.Options.DevOption ? "True" : "False" },
    ];

    public static List<pd_Goods> Goods(AccountState account) =>
    [
        .. Shown.Concat(account.Goods.Keys.Where(type => type != eGoodsType.None).Except(Shown))
            .Select(type => new pd_Goods { goods_idn = type, goods_value = account.GoodsOf(type) }),
    ];

    public static pd_PlayerInfo Player(ServerContext server, pd_PlayerData player) => new()
    {
        Data = new pd_PlayerData
        {
            player_seq = player.player_seq,
            player_idn = player.player_idn,
            player_level = player.player_level,
            player_exp = player.player_exp,
        },
        Stats = server.Tables.Stats(player.player_idn, player.player_level),
    };

    /// <summary>Brings what renews with time up to date: the day's score boxes, the daily shop and the quest board.</summary>
    public static void Renew(ServerContext server, AccountState account)
    {
        RenewScoreBox(server, account.Profile);
        LobbyShop.Renew(server, account);
        LobbyQuests.Renew(server, account);
    }

    /// <summary>
    /// A new day brings the day's score boxes, and its points start again from none, as the lobby's countdown starts them; a full box
    /// that still waits to be opened keeps its trophies.
    /// </summary>
    public static void RenewScoreBox(ServerContext server, AccountProfile profile)
    {
        if (server.UtcNow < profile.ScoreBoxAddAt)
        {
            return;
        }

        pd_UserInfo user = profile.User;
        if (user.ScoreBoxPoint < LobbyHandlers.ScoreBoxBalls || user.ScoreBoxCount < 1)
        {
            user.ScoreBoxPoint = 0;
        }

        user.ScoreBoxCount = ScoreBoxesADay;
        profile.ScoreBoxAddAt = server.UtcNow.Date.AddDays(1);
    }

    private static pd_RewardBox Copy(pd_RewardBox box) => new() { idn = box.idn, boxType = box.boxType, coolTime = box.coolTime };
}
