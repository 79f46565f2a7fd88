using System.Globalization;
using Rosin.Server.Store;
using StaticData;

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
        List<pd_PlayerData> before = road.Stored().Players;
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

    /// <summary>The box that completes an achievement lights the dot on the avatar in the same session, not at the next launch.</summary>
    [IsolatedFact]
    public void The_box_that_makes_an_achievement_ready_lights_the_avatar_s_dot_at_once()
    {
        using ServerLobby road = ServerLobby.Start();
        road.Arrange(account =>
        {
            account.Profile.User.TutorialProgress = (int)eTutorialStep.a99_iT_skip;
            account.Profile.AchievementCounts[(int)eAchievement.BoxesOpen] = 4;
        });
        Lobby lobby = road.Reopen();
        SceneObject dot = lobby.m_LobbyUISet.alarm_player;
        Assert.False(dot.IsActiveSelf, "no reward waits yet");

        // The new player's first box unlocks in a moment.
        LobbyRewardBox slot = lobby.m_LobbyRewardBoxes.list_LobbyRewardBox[0];
        slot.OnClick_Box();
        road.Rig.RunUntil(() => ServerLobby.Login.progress_slot_idn == 1);
        road.Rig.RunUntil(() => slot.gos_BoxType[3].IsActiveSelf);
        slot.OnClick_Box();
        road.Rig.RunUntil(() => Reward_Boxes.IsActive);
        road.TapThroughBox();
        road.Settle();

        Assert.True(ServerLobby.Login.is_achievement_notify);
        Assert.True(dot.IsActiveSelf, "the fifth box opened makes its achievement's reward ready");
        Assert.False(ExceptionHandler.IsException);
    }

    /// <summary>
    /// A player opens a box that gives five copies of a normal card, past its next level, and watches each card's count run up
    /// before he taps on: a newcomer, whose cards from the box are mostly new, and a player who owns every card, one copy each. The
    /// count starts from the copies he held and comes to rest on what the card menu and the card's own screen then show, and on
    /// what the server keeps.
    /// </summary>
    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_boxs_count_of_a_cards_copies_comes_to_rest_on_what_the_collection_and_the_card_screen_show(bool ownsEvery)
    {
        using ServerLobby road = ServerLobby.Start();
        CardUpgradeTable upgrades = Single.TableData.GetTable<CardUpgradeTable>();
        sd_PlayerCard[] every = [.. Single.TableData.GetTable<PlayerCardTable>().Get_PlayerCardDic_byQRT().Values];
        road.Arrange(account =>
        {
            account.Profile.User.TutorialProgress = (int)eTutorialStep.a99_iT_skip;
            long seq = account.Players.Max(player => player.player_seq);
            foreach (sd_PlayerCard card in every.Where(card => ownsEvery && !account.Players.Exists(player => player.player_idn == card.CardUID)))
            {
                short first = upgrades.Get_CardUpgradeInfo(card.CardGrade, 0)!.CardLv;
                account.Players.Add(new pd_PlayerData { player_seq = ++seq, player_idn = card.CardUID, player_level = first, player_exp = 1 });
            }

            // A normal box, unlocked long ago: five copies of a normal card, and perhaps one of a rarer one.
            account.Slots[1] = new pd_RewardBox { idn = 301, boxType = eBoxType.Normal_Box, coolTime = 900 };
            account.Profile.ProgressSlot = 2;
            account.Profile.CompleteAt = DateTime.UnixEpoch;
        });
        Lobby lobby = road.Reopen();
        List<pd_PlayerData> before = road.Stored().Players;
        Reward_Boxes boxes = Reward_Boxes.Instance;
        lobby.m_LobbyRewardBoxes.list_LobbyRewardBox[1].OnClick_Box();
        road.Rig.RunUntil(() => Reward_Boxes.IsActive);

        // Each figure the count showed, by card, as it ran; the player taps on only once it has been still a good while.
        Dictionary<long, List<string>> counted = [];
        for (int tap = 0; tap < 20 && Reward_Boxes.IsActive; tap++)
        {
            road.Rig.RunSeconds(1.5);
            List<string>? shown = boxes.list_RewardMix is [{ m_playerdata: { } next }, ..] && !boxes.gos_child[2].IsActive
                ? counted[next.player_seq] = [] : null;
            boxes.OnClick_Open();
            for (int frame = 0; shown != null && frame < 240; frame++)
            {
                road.Host.RunFrames(1);
                if (boxes.gos_step2child[0].IsActive && (shown.Count == 0 || shown[^1] != boxes.label_slider.Text))
                {
                    shown.Add(boxes.label_slider.Text);
                }
            }
        }

        Assert.False(Reward_Boxes.IsActive);
        Assert.Contains(counted.Values, run => run.Count > 2);
        AccountState stored = road.Stored();
        lobby.OnClick_Player();
        road.Rig.RunSeconds(1);
        foreach ((long seq, List<string> run) in counted)
        {
            VLPlayerInfo player = Single.TableData.GetTable<PlayerInfoTable>().GetPlayerInfoData(seq);
            pd_PlayerData kept = stored.Player(seq)!;
            int need = upgrades.Get_CardUpgradeInfo(player.m_pCardData.CardGrade, kept.player_level)!.UpgCondition;
            string rests = string.Create(CultureInfo.InvariantCulture, $"{kept.player_exp:n0}/{need:n0}");
            PlayerCard inMenu = lobby.m_CardMenu!.Owner.GetAllInChildren<PlayerCard>().Single(card => card.Owner.IsActive && card.m_VLPlayerInfo.PlayerSeq == seq);
            inMenu.OnClick_Info();
            road.Rig.RunSeconds(0.5);
            PlayerCardInfo screen = lobby.Owner.GetInChildren<PlayerCardInfo>()!;

            // The count starts from the copies he held and never runs past where it rests.
            int had = before.Find(owned => owned.player_seq == seq)?.player_exp ?? 0;
            Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"{had:n0}/{need:n0}"), run[0]);
            Assert.Equal(kept.player_exp, run.Max(figure => int.Parse(figure.Split('/')[0], NumberStyles.AllowThousands, CultureInfo.InvariantCulture)));
            Assert.Equal([rests, rests, rests], new[] { run[^1], inMenu.label_havecardcount.Text, screen.m_PlayerCard!.label_havecardcount.Text });
            screen.OnClick_Back();
            road.Rig.RunSeconds(0.5);
        }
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
