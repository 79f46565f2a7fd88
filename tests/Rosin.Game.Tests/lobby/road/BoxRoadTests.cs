namespace Rosin.Tests;

/// <summary>Reward boxes unlocked and opened by taps against a real server, whose clock is the game's.</summary>
public sealed class BoxRoadTests
{
    [IsolatedFact]
    public void A_box_unlocked_then_opened_once_its_time_has_passed_leaves_the_balances_and_cards_that_a_new_login_shows()
    {
        using ServerLobby road = ServerLobby.Start();
        road.Arrange(account =>
        {
            account.Profile.User.TutorialProgress = (int)eTutorialStep.a99_iT_skip;
            account.Slots[1] = new pd_RewardBox { idn = 301, boxType = eBoxType.Normal_Box, coolTime = 900 };
        });
        Lobby lobby = road.Reopen();
        LobbyRewardBox slot = lobby.m_LobbyRewardBoxes.list_LobbyRewardBox[1];

        slot.OnClick_Box();
        road.Rig.RunUntil(() => ServerLobby.Login.progress_slot_idn == 2);
        road.Rig.RunSeconds(1);
        Assert.True(slot.gos_BoxType[2].IsActiveSelf, "the slot shows its unlocking look");

        // Fifteen minutes go by in one frame, for the game and the server alike; a connection that fell silent is made again.
        road.Host.RunFrame(TimeSpan.FromSeconds(901));
        road.Rig.RunSeconds(3);
        road.Rig.RunUntil(() => ServerInfo.ServerGame != null && ServerInfo.ServerGame.CanSend && !WaitingNetwork.IsNetworking);
        Assert.True(slot.gos_BoxType[3].IsActiveSelf, "the slot shows its ready look");
        long goldBefore = ServerInfo.Instance.Get_MoneyGold();
        slot.OnClick_Box();
        road.Rig.RunUntil(() => Reward_Boxes.IsActive);
        road.TapThroughBox();
        Assert.False(ExceptionHandler.IsException);
        Assert.True(ServerInfo.Instance.Get_MoneyGold() > goldBefore);
        string shown = Holdings();
        IEnumerable<VLPlayerInfo> cards = Single.TableData.GetTable<PlayerInfoTable>().Get_PlayerInfoDic().Values;
        Assert.Equal(cards.Count(), cards.Select(player => player.m_pCardData.CardUID).Distinct().Count());
        Assert.Equal(Stored(road), shown);

        road.Reopen();
        Assert.Equal(shown, Holdings());
        Assert.Equal(0, ServerLobby.Login.reward_slots[1].idn);
    }

    /// <summary>The balances and every owned card's level and copies, as the game holds them.</summary>
    private static string Holdings() =>
        $"gold {ServerInfo.Instance.Get_MoneyGold()}, gems {ServerInfo.Instance.Get_MoneyGem()}; " + string.Join(", ",
            Single.TableData.GetTable<PlayerInfoTable>().Get_PlayerInfoDic().Values.Where(player => player.PlayerSeq >= 1).OrderBy(player => player.PlayerSeq)
                .Select(player => $"{player.CardUID} L{player.GetLevel()} x{player.m_ServerPlayerInfo!.Data.player_exp}"));

    private static string Stored(ServerLobby road)
    {
        Rosin.Server.Store.AccountState account = road.Stored();
        return $"gold {account.GoodsOf(eGoodsType.GOLD)}, gems {account.GoodsOf(eGoodsType.GEM)}; " + string.Join(", ",
            account.Players.OrderBy(player => player.player_seq).Select(player => $"{player.player_idn} L{player.player_level} x{player.player_exp}"));
    }
}
