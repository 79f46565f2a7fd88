/*
 * Edits a line-up through the lobby's own panels in three steps, a fielder swap, a shop purchase
 * and a batting-order change, then starts an AI match and reads the team on the field. The
 * purchase falls between the two edits, so a redraw that lost the swap would show in the later
 * checks. The result is compared three ways: the game's line-up, the server's stored one and the
 * actors in the match. Each step runs frames or settles before the next.
 */
namespace Rosin.Tests;

/// <summary>A line-up edited in the lobby, against a real server, is the one that takes the field in the next match.</summary>
public sealed class LineUpRoadTests
{
    /// <summary>A bench infielder of the new account's.</summary>
    private const int BenchInfielder = 10007;

    /// <summary>
    /// Index of second base both in the menu's card positions and in slot_player_seqs.
    /// </summary>
    private const int SecondBaseSlot = 3;

    [IsolatedFact]
    public void A_swap_a_purchase_and_a_new_batting_order_made_in_the_lobby_are_the_line_up_of_the_next_match()
    {
        using ServerLobby road = ServerLobby.Start();
        // The account is changed in the store first; the Reopen that follows brings the game the
        // new state.
        road.Arrange(account =>
        {
            account.Profile.User.TutorialProgress = (int)eTutorialStep.a99_iT_skip;
            account.Goods[eGoodsType.GOLD] = 100_000;
        });
        Lobby lobby = road.Reopen();
        long newcomer = ServerLobby.Login.players.Find(player => player.Data.player_idn == BenchInfielder)!.Data.player_seq;
        // Read before the swap, so the later check holds only while the ninth batter isn't the
        // player who gives up second base.
        long ninth = ServerInfo.Instance.Get_pdLineUp(ServerLobby.Login.user_info.SelectedLineupIDN)!.hitter_player_seqs[8];

        // The bench infielder takes second base.
        lobby.OnClick_Player();
        road.Rig.RunSeconds(1);
        CardMenu menu = lobby.m_CardMenu!;
        PlayerCard bench = menu.m_CardMenu_Collection.list_playercard.Find(card => card.m_VLPlayerInfo.PlayerSeq == newcomer)!;
        bench.OnClick_Card();
        bench.OnClick_Replace();
        // The order matters: the bench card is selected and put into replacing first, and only
        // then does a tap on the fielder name whom it replaces.
        menu.m_CardMenu_LineUp.LineUpCardPos[SecondBaseSlot].GetChild(0).Get<PlayerCard>()!.OnClick_Card();
        road.Rig.RunSeconds(1);

        // A daily card bought over the open menu redraws it.
        pd_DailySlotInfo offer = ServerLobby.Login.daily_shop_infos.slot_info.Find(slot => !slot.is_purchased && slot.price_type == eGoodsType.GOLD && slot.need_league <= 1)!;
        lobby.Open_Shop_BuyPopup(offer, null);
        road.Rig.RunSeconds(1);
        SceneObject.FindComponents<Shop_BuyPopup>()[0].OnClick_Buy();
        road.Settle();
        road.Rig.RunSeconds(2);
        Back(road);
        Assert.True(offer.is_purchased);
        Assert.Equal(road.Stored().GoodsOf(eGoodsType.GOLD), ServerInfo.Instance.Get_MoneyGold());
        // Equal purses alone would also pass if nothing had been bought; gold below the arranged
        // 100,000 proves that the price was taken.
        Assert.True(ServerInfo.Instance.Get_MoneyGold() < 100_000);

        // The first and the ninth batters change places.
        menu.OnClick_BatterOrder();
        road.Rig.RunSeconds(1);
        BatterOrder editor = SceneObject.FindComponents<BatterOrder>()[0];
        editor.m_arrBatterOrder_PlayerSlot[0].m_PC!.OnClick_Card();
        editor.m_arrBatterOrder_PlayerSlot[8].m_PC!.OnClick_Card();
        editor.OnClick_OK();
        road.Settle();
        Back(road);
        road.Settle();
        // Nothing opened above may still hold the back key when the match is started.
        Assert.Equal(0, BackKeyManager.Instance.Get_BackeyActionCount());

        pd_Lineup chosen = ServerInfo.Instance.Get_pdLineUp(ServerLobby.Login.user_info.SelectedLineupIDN)!;
        pd_Lineup stored = road.Stored().Lineups.Find(lineup => lineup.lineup_idn == chosen.lineup_idn)!;
        Assert.Equal(newcomer, chosen.slot_player_seqs[SecondBaseSlot]);
        Assert.Equal(ninth, chosen.hitter_player_seqs[0]);
        Assert.Equal(chosen.slot_player_seqs, stored.slot_player_seqs);
        Assert.Equal(chosen.hitter_player_seqs, stored.hitter_player_seqs);
        // Sorting ignores position and compares only who plays: slots 5, 2, 9 and batters 9, 5, 2
        // both give 2, 5, 9. A swap that left the replaced fielder in the batting order would fail
        // here.
        Assert.Equal(chosen.slot_player_seqs.Order(), chosen.hitter_player_seqs.Order());

        lobby.OnClick_PvP();
        road.Rig.RunSeconds(1);
        SceneObject.FindComponents<PvP_Match>()[0].OnClick_AIMatch();
        road.Rig.RunUntil(() => OfflineMatch.IsUnderWay && Single.GameInfo.GameMode == eGameMode.PvP, seconds: 120);
        road.Rig.RunSeconds(2);

        VLTeam team = Single.TeamUser;
        // Batting orders count from 1 and the list from 0, so order 1 is compared with
        // hitter_player_seqs[0] and order 9 with [8].
        long[] batting = [.. Enumerable.Range(1, 9).Select(order => team.GetActorToHitterOrder((eOrderHitters)order)!.m_pInfo.PlayerSeq)];
        Assert.Equal(chosen.hitter_player_seqs, batting);
        Assert.Equal(newcomer, team.GetActorToDefenseID(eDefensePosition.BASE2)!.m_pInfo.PlayerSeq);
        Assert.False(ExceptionHandler.IsException);
    }


    private static void Back(ServerLobby road)
    {
        // The frames run after the key let the screen react before the caller's next step.
        road.Host.TapKey(Key.Escape);
        road.Rig.RunSeconds(1);
    }
}
