using Rosin.Dev;

namespace Rosin.Tests;

/// <summary>The quest screen's countdown to new quests, signed in to a stand-in server over a real socket.</summary>
public sealed class QuestCountdownTests
{
    /// <summary>
    /// A slot that waits for its quest counts down to zero and stays there, asks the server for the board once, and shows the
    /// quest that the answer brings, with the answer's time for the next ones.
    /// </summary>
    [IsolatedFact]
    public void A_countdown_stops_at_zero_and_the_waiting_slot_is_filled_from_the_server()
    {
        using var server = new LoopbackServer();
        (RawConnection peer, Lobby lobby, pd_QuestSlot coming) = OpenBoardWithASlotWaiting(server, _ => { });
        QuestCard waiting = lobby.m_QuestUI!.Get_QuestCard(2);
        Assert.Null(waiting.m_pd_QuestSlot);
        Assert.Equal("00:00:03", waiting.label_nextquesttime.Text);

        (long id, _) = server.Expect<QuestInfoRefresh>(peer);
        server.RunSeconds(2);
        Assert.Equal("00:00:00", waiting.label_nextquesttime.Text);

        ConnectAck login = ServerInfo.Instance.m_ConnectAck!;
        DateTime next = ServerInfo.ServerTime.Date.AddDays(1);
        var board = new pd_QuestData
        {
            slots = [.. login.quest_info.slots, coming],
            reward_box_type = login.quest_info.reward_box_type,
            box_league = login.quest_info.box_league,
            need_medal = login.quest_info.need_medal,
        };
        peer.Send(LoopbackServer.Session(id, new QuestInfoRefreshAck { quest_data = board, questslot_add_at = next }));
        server.RunUntil(() => waiting.m_pd_QuestSlot != null);
        server.RunSeconds(3);

        Assert.Equal(coming.quest_seq, waiting.m_pd_QuestSlot!.quest_seq);
        Assert.False(waiting.go_NextQuest.IsActiveSelf);
        Assert.Equal(next, login.questslot_add_at);
        Assert.Null(peer.TryReceive(TimeSpan.Zero));
    }

    /// <summary>
    /// The board is filled again while the popup that offers to replace a quest for gems is up, and the card under it now shows
    /// another quest: the OK replaces the quest that the popup named.
    /// </summary>
    [IsolatedFact]
    public void A_quest_replaced_for_gems_is_the_one_offered_though_the_board_was_filled_again_under_the_popup()
    {
        using var server = new LoopbackServer();
        (RawConnection peer, Lobby lobby, pd_QuestSlot coming) = OpenBoardWithASlotWaiting(server, ack =>
        {
            ack.quest_info.refresh_count = 1;
            ack.goods_info.ForEach(goods => goods.goods_value = 100_000);
        });
        ConnectAck login = ServerInfo.Instance.m_ConnectAck!;
        QuestCard card = lobby.m_QuestUI!.Get_QuestCard(1);
        pd_QuestSlot offered = card.m_pd_QuestSlot!;
        card.OnClick_Change();
        Assert.True(PopupBuySomething.Instance.Owner.IsActiveSelf);

        (long id, _) = server.Expect<QuestInfoRefresh>(peer);
        var board = new pd_QuestData
        {
            slots = [login.quest_info.slots[1], login.quest_info.slots[0], coming],
            reward_box_type = login.quest_info.reward_box_type,
            box_league = login.quest_info.box_league,
            need_medal = login.quest_info.need_medal,
            refresh_count = 1,
        };
        peer.Send(LoopbackServer.Session(id, new QuestInfoRefreshAck { quest_data = board, questslot_add_at = ServerInfo.ServerTime.Date.AddDays(1) }));
        server.RunUntil(() => card.m_pd_QuestSlot != null && card.m_pd_QuestSlot.quest_seq != offered.quest_seq);

        PopupBuySomething.Instance.btn_ok.OnClick.Invoke();
        (_, QuestSlotChange change) = server.Expect<QuestSlotChange>(peer);
        Assert.Equal(offered.quest_seq, change.quest_seq);
        Assert.Equal(1, PopupBuySomething.Instance.btn_ok.OnClick.Count);
    }

    /// <summary>
    /// Signs in with the third quest slot waiting for a quest, due in 3 s, and opens the quest board; the quest that will fill it
    /// comes back.
    /// </summary>
    private static (RawConnection Peer, Lobby Lobby, pd_QuestSlot Coming) OpenBoardWithASlotWaiting(LoopbackServer server, Action<ConnectAck> arrange)
    {
        GameContent.Boot();
        pd_QuestSlot? coming = null;
        ScreenStates.SignIn(login =>
        {
            coming = login.quest_info.slots[2];
            login.quest_info.slots.RemoveAt(2);
            arrange(login);
        });
        (TcpNetworkClient client, RawConnection peer) = server.SignIn();
        ServerInfo.ServerGame = client;
        Lobby lobby = ScreenStates.OpenLobby();
        server.RunSeconds(0.5);
        ServerInfo.Instance.m_ConnectAck!.questslot_add_at = ServerInfo.ServerTime.AddSeconds(3);
        lobby.OnClick_Quest();
        server.RunSeconds(0.5);
        return (peer, lobby, coming!);
    }
}
