using System.Globalization;
using Rosin.Server.Store;

namespace Rosin.Tests;

/// <summary>Card level-ups played by taps against a real server, which keeps its own count of copies and gold.</summary>
public sealed class LevelUpRoadTests
{
    [IsolatedTheory]
    [InlineData(10002, 1)]
    // A Bronze card at level 1, below its grade's first level, as the accounts made before starting cards took that level keep it.
    [InlineData(10034, 1)]
    [InlineData(10029, 0)]
    [InlineData(10049, 0)]
    [InlineData(10075, 0)]
    public void A_card_given_exactly_the_copies_of_its_levels_climbs_by_taps_to_the_top_for_its_gold_raising_its_stats_and_the_user_level(int cardIdn, int startLevel)
    {
        using ServerLobby road = ServerLobby.Start();
        CardUpgradeTable upgrades = Single.TableData.GetTable<CardUpgradeTable>();
        eCardGrade grade = Single.TableData.GetTable<PlayerCardTable>().Get_BasePlayerCardData(cardIdn)!.CardGrade;
        short level = (short)(startLevel > 0 ? startLevel : upgrades.Get_CardUpgradeInfo(grade, 0)!.CardLv);
        int copies = 0;
        for (int at = level; at < PlayerCardInfo.TopCardLevel; at++)
        {
            copies += upgrades.Get_CardUpgradeInfo(grade, at)!.UpgCondition;
        }

        (VLPlayerInfo player, PlayerCardInfo info) = OpenOwnedCard(road, cardIdn, level, copies);

        List<int> levels = [];
        int popups = 0, userLevel = ServerLobby.Login.user_info.UserLevel;
        while (info.UpgradeState != 3)
        {
            Assert.True(info.UpgradeState == 1, $"not ready at level {player.GetLevel()} with {player.m_ServerPlayerInfo!.Data.player_exp} copies");
            road.Settle(0);
            (long gold, int price, float stats) = (ServerInfo.Instance.Get_MoneyGold(), info.cu_info!.UpgPrice, Total(player));
            road.Host.Tap(info.button_lvupback.Owner);
            road.Host.Tap(info.button_lvupback.Owner);
            road.Rig.RunUntil(() => !info.isPlayanim || ExceptionHandler.IsException);
            Assert.False(ExceptionHandler.IsException, string.Join('\n', road.Rig.Lines.TakeLast(10)));
            Assert.Equal(gold - price, ServerInfo.Instance.Get_MoneyGold());
            Assert.True(Total(player) > stats, $"the stats stay at {stats} on level {player.GetLevel()}");
            levels.Add(player.GetLevel());

            // A user level gained opens its popup once the experience has flown into the bar; the back key closes it.
            if (ServerLobby.Login.user_info.UserLevel > userLevel)
            {
                userLevel = ServerLobby.Login.user_info.UserLevel;
                road.Rig.RunUntil(() => Lobby.Instance!.m_UserLevelUp != null);
                popups++;
                road.Rig.RunSeconds(1);
                road.Host.TapKey(Key.Escape);
                road.Rig.RunUntil(() => Lobby.Instance!.m_UserLevelUp == null);
                Assert.Equal(1, BackKeyManager.Instance.Get_BackeyActionCount());
            }
        }

        Assert.NotEqual(0, popups);
        Assert.Equal(Enumerable.Range(level + 1, PlayerCardInfo.TopCardLevel - level), levels);
        AccountState after = road.Stored();
        pd_PlayerData top = after.Players.Find(owned => owned.player_idn == cardIdn)!;
        Assert.Equal((PlayerCardInfo.TopCardLevel, 0), (top.player_level, top.player_exp));
        Assert.Equal((top.player_level, top.player_exp), (player.m_ServerPlayerInfo!.Data.player_level, player.m_ServerPlayerInfo.Data.player_exp));
        Assert.Equal(after.GoodsOf(eGoodsType.GOLD), ServerInfo.Instance.Get_MoneyGold());
        Assert.Equal(after.Profile.User.UserLevel, ServerLobby.Login.user_info.UserLevel);
    }

    /// <summary>
    /// A level-up asked for just as the lobby connection goes, before the request has left: the session reconnects by itself,
    /// and the card screen takes taps again rather than waiting for an answer that will never come.
    /// </summary>
    [IsolatedFact]
    public void A_level_up_lost_with_the_lobby_connection_frees_the_card_screen_once_the_session_is_back()
    {
        using ServerLobby road = ServerLobby.Start();
        (VLPlayerInfo player, PlayerCardInfo info, short level, _) = OpenCardAtItsFirstLevel(road, levelsAhead: 1);

        // The writer is held, so that the request is still queued when the line goes.
        TcpNetworkClient lost = ServerInfo.ServerGame!;
        lost.SimulateDelay = true;
        road.Host.Tap(info.button_lvupback.Owner);
        road.Host.Tap(info.button_lvupback.Owner);
        Assert.True(info.isPlayanim);
        lost.DisconnectInternal("Disconnected");
        road.Rig.RunUntil(() => ServerInfo.ServerGame != lost && ServerInfo.ServerGame!.IsHandshake && !WaitingNetwork.IsNetworking);

        road.Rig.RunUntil(() => !info.isPlayanim);
        Assert.Equal(level, player.GetLevel());
        Assert.Equal(1, info.UpgradeState);
        LevelUpOnceMore(road, info);
        Assert.Equal(level + 1, player.GetLevel());
        Assert.Equal((short)(level + 1), road.Stored().Players.Find(owned => owned.player_idn == LostCardIdn)!.player_level);
    }

    /// <summary>
    /// A level-up that the server made, whose answer went with the lobby connection: once the session is back, the card screen,
    /// the card behind it and the purse show what the server holds, and the next level-up names the level that it has.
    /// </summary>
    [IsolatedFact]
    public void A_level_up_made_on_the_server_but_answered_into_a_lost_connection_shows_once_the_session_is_back()
    {
        using ServerLobby road = ServerLobby.Start();
        (VLPlayerInfo player, PlayerCardInfo info, short level, eCardGrade grade) = OpenCardAtItsFirstLevel(road, levelsAhead: 2);

        // Nothing received is handled, so that the answer is still unread when the line goes.
        TcpNetworkClient lost = ServerInfo.ServerGame!;
        lost.IsHandlePaused = true;
        road.Host.Tap(info.button_lvupback.Owner);
        road.Host.Tap(info.button_lvupback.Owner);
        Assert.True(info.isPlayanim);
        road.Rig.RunUntil(() => road.Stored().Players.Find(owned => owned.player_idn == LostCardIdn)!.player_level == level + 1);
        lost.DisconnectInternal("Disconnected");
        road.Rig.RunUntil(() => ServerInfo.ServerGame != lost && ServerInfo.ServerGame!.IsHandshake && !WaitingNetwork.IsNetworking);
        road.Rig.RunUntil(() => !info.isPlayanim);
        road.Settle(0);

        AccountState stored = road.Stored();
        Assert.Equal(level + 1, player.GetLevel());
        Assert.Equal(stored.GoodsOf(eGoodsType.GOLD), ServerInfo.Instance.Get_MoneyGold());
        string next = Single.TableData.GetTable<CardUpgradeTable>().Get_CardUpgradeInfo(grade, level + 1)!.UpgPrice.ToString("n0", CultureInfo.InvariantCulture);
        Assert.Equal((level + 1).ToString(CultureInfo.InvariantCulture), info.label_level.Text);
        Assert.Equal(next, info.label_lvupmoney.Text);
        Assert.Equal(1, info.UpgradeState);

        LevelUpOnceMore(road, info);
        Assert.Equal(level + 2, player.GetLevel());
        Assert.Equal((short)(level + 2), road.Stored().Players.Find(owned => owned.player_idn == LostCardIdn)!.player_level);
    }

    /// <summary>The card of the lost-connection cases.</summary>
    private const int LostCardIdn = 10049;

    /// <summary>
    /// Opens the screen of a card at its grade's first level, with the copies of the next <paramref name="levelsAhead"/> levels,
    /// its level-up offered.
    /// </summary>
    private static (VLPlayerInfo Player, PlayerCardInfo Info, short Level, eCardGrade Grade) OpenCardAtItsFirstLevel(ServerLobby road, int levelsAhead)
    {
        CardUpgradeTable upgrades = Single.TableData.GetTable<CardUpgradeTable>();
        eCardGrade grade = Single.TableData.GetTable<PlayerCardTable>().Get_BasePlayerCardData(LostCardIdn)!.CardGrade;
        short level = (short)upgrades.Get_CardUpgradeInfo(grade, 0)!.CardLv;
        int copies = Enumerable.Range(level, levelsAhead).Sum(at => upgrades.Get_CardUpgradeInfo(grade, at)!.UpgCondition);
        (VLPlayerInfo player, PlayerCardInfo info) = OpenOwnedCard(road, LostCardIdn, level, copies);
        road.Settle(0);
        Assert.Equal(1, info.UpgradeState);
        return (player, info, level, grade);
    }

    /// <summary>Asks for a level-up on the card's screen after the lost one, and sees it answered without a fault.</summary>
    private static void LevelUpOnceMore(ServerLobby road, PlayerCardInfo info)
    {
        road.Host.Tap(info.button_lvupback.Owner);
        road.Host.Tap(info.button_lvupback.Owner);
        road.Rig.RunUntil(() => !info.isPlayanim || ExceptionHandler.IsException);
        Assert.False(ExceptionHandler.IsException, string.Join('\n', road.Rig.Lines.TakeLast(10)));
    }

    /// <summary>Gives the account the card at the level with the copies and gold enough, signs in again and opens its screen.</summary>
    private static (VLPlayerInfo Player, PlayerCardInfo Info) OpenOwnedCard(ServerLobby road, int cardIdn, short level, int copies)
    {
        road.Arrange(account =>
        {
            account.Goods[eGoodsType.GOLD] = 10_000_000;
            pd_PlayerData? owned = account.Players.Find(player => player.player_idn == cardIdn);
            if (owned == null)
            {
                owned = new pd_PlayerData { player_seq = account.Players.Max(player => player.player_seq) + 1, player_idn = cardIdn, player_level = level };
                account.Players.Add(owned);
            }

            (owned.player_level, owned.player_exp) = (level, copies);
        });
        road.Reopen();
        pd_PlayerData stored = road.Stored().Players.Find(player => player.player_idn == cardIdn)!;
        VLPlayerInfo player = Single.TableData.GetTable<PlayerInfoTable>().GetPlayerInfoData(stored.player_seq);
        PlayerCard card = VLUtil.Get_PlayerCard(Lobby.Instance!.Owner.Transform);
        card.Set(PlayerCard.PlayerCardKind.a03_Collect, player, PlayerCard.NoOwnPanel, null);
        card.OnClick_Info();
        road.Rig.RunSeconds(0.5);
        return (player, Lobby.Instance.Owner.GetInChildren<PlayerCardInfo>()!);
    }

    private static float Total(VLPlayerInfo player)
    {
        pd_PlayerStatData stats = player.m_ServerPlayerInfo!.Stats;
        return stats.Power + stats.Contact + stats.RunSpeed + stats.Throwing + stats.Defend + stats.Control + stats.Stamina + stats.Velocity
            + stats.Movement + stats.Spin;
    }
}
