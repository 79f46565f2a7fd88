using System.Globalization;

namespace Rosin.Tests;

public sealed class LobbyMainTests
{
    /// <summary>A menu of the lobby whose screen the game does not have yet answers a tap with a sentence, not with a name from the code.</summary>
    [IsolatedTheory]
    [InlineData("Lobby_Ranking")]
    [InlineData("Lobby_Record")]
    [InlineData("Lobby_Friends")]
    [InlineData("Lobby_Mail")]
    public void A_menu_that_is_not_open_yet_says_so_in_words(string menu)
    {
        using var game = new LobbyFixture();
        Label caption = game.Lobby.m_LobbyUISet.Owner.GetAllInChildren<Label>().First(label => label.TextKey == menu);

        game.Host.Tap(caption.Owner.GetInParent<Button>()!.Owner);
        game.Host.RunFrames(1);

        Assert.True(PopupManager.Instance.label_Type4_Toast.Owner.IsActive, "the menu did not answer");
        Assert.Equal(Localization.Get("Lobby_NotOpenYet"), PopupManager.Instance.label_Type4_Toast.Text);
    }

    /// <summary>However many quest cards stand on the screen, they stand centred on it, and a slot waiting for its quest has no empty band.</summary>
    [IsolatedTheory]
    [InlineData(3)]
    [InlineData(1)]
    public void The_quest_cards_stand_centred_and_a_waiting_slot_has_no_title_band(int quests)
    {
        // Quests that end while the screen is open leave the cards that stay where the screen stood them, centred as well.
        using var game = new LobbyFixture();
        game.Lobby.OnClick_Quest();
        game.Host.RunSeconds(0.5);
        LobbyFixture.Login.quest_info.slots.RemoveRange(quests, LobbyFixture.Login.quest_info.slots.Count - quests);
        game.Lobby.Refresh_QuestUI();
        game.Host.RunSeconds(1);

        QuestUI screen = game.Lobby.m_QuestUI!;
        List<QuestCard> shown = [.. screen.m_Grid.Transform.Children.Where(card => card.Owner.IsActiveSelf).Select(card => card.Owner.Get<QuestCard>()!)];
        float middle = shown.Average(card => card.Transform.Position.X);
        // The list scrolls by moving its own view, so the middle is that of the quest box above, which stands still.
        Assert.Equal(screen.sprite_rewardbox.Transform.Parent!.Parent!.Position.X, middle, 0.01f);
        Assert.All(shown.Where(card => card.go_NextQuest.IsActiveSelf), card => Assert.All(card.gos_Title, band => Assert.False(band.IsActiveSelf)));
        Assert.Equal(quests == 1 ? 2 : 3, shown.Count);
    }

    /// <summary>
    /// The time to the next quest stands once, on the slot that waits for it, and never under a quest of the everyday kind; a
    /// card with a single button has it in its middle.
    /// </summary>
    [IsolatedFact]
    public void The_next_quest_s_time_stands_on_the_waiting_slot_only_and_a_lone_button_is_centred()
    {
        using var game = new LobbyFixture();
        LobbyFixture.Login.quest_info.slots.RemoveRange(1, LobbyFixture.Login.quest_info.slots.Count - 1);
        game.Lobby.OnClick_Quest();
        game.Host.RunSeconds(1);

        QuestCard[] shown = [.. game.Lobby.m_QuestUI!.m_Grid.Transform.Children.Where(card => card.Owner.IsActiveSelf).Select(card => card.Owner.Get<QuestCard>()!)];
        (QuestCard quest, QuestCard waiting) = (shown.Single(card => card.go_Progressing.IsActiveSelf), shown.Single(card => card.go_NextQuest.IsActiveSelf));
        Assert.Equal(eQuestType.Normal, quest.m_pd_QuestInfo!.QuestType);
        Assert.False(quest.label_nextquesttime.Owner.IsActive, "the time to the next quest stands under a quest");
        Assert.True(waiting.label_nextquesttime.Owner.IsActive);
        Assert.Matches(@"^\d\d:\d\d:\d\d$", waiting.label_nextquesttime.Text);

        Assert.False(quest.gos_CanGetReward[0].IsActive, "the sample's first quest is still running");
        Assert.Equal(quest.Transform.Position.X, quest.go_btnChange.Transform.Position.X, 0.001f);
        quest.m_pd_QuestSlot!.now_progress = quest.m_pd_QuestInfo.ConditionCount;
        quest.Set(quest.m_pd_QuestSlot, (_, _, _) => { });
        Assert.True(quest.go_btnChange.Transform.Position.X < quest.Transform.Position.X && quest.gos_CanGetReward[0].Transform.Position.X > quest.Transform.Position.X);
    }

    /// <summary>Until the quest box is full it says how many medals it still needs, where its Open button stands once it is.</summary>
    [IsolatedFact]
    public void The_quest_box_says_how_many_medals_it_needs_until_it_can_be_opened()
    {
        using var game = new LobbyFixture();
        game.Lobby.OnClick_Quest();
        game.Host.RunSeconds(0.5);
        QuestUI screen = game.Lobby.m_QuestUI!;
        long wanting = LobbyFixture.Login.quest_info.need_medal - ServerInfo.Instance.Get_Medal();
        Assert.True(wanting > 0, "the sample's box is not yet full");
        Assert.Equal((true, false), (screen.label_medalstogo!.Owner.IsActive, screen.gos_CanGetReward[0].IsActive));
        Assert.Contains(wanting.ToString(CultureInfo.InvariantCulture), screen.label_medalstogo.Text, StringComparison.Ordinal);

        // One medal short is one medal, not one medals.
        ServerInfo.Instance.Set_ApplyImmediately(new pd_Goods { goods_idn = eGoodsType.QUEST, goods_value = LobbyFixture.Login.quest_info.need_medal - 1 });
        screen.Set();
        Assert.Equal("1 more medal to open it", screen.label_medalstogo.Text);

        ServerInfo.Instance.Set_ApplyImmediately(new pd_Goods { goods_idn = eGoodsType.QUEST, goods_value = LobbyFixture.Login.quest_info.need_medal });
        screen.Set();

        Assert.Equal((false, true), (screen.label_medalstogo.Owner.IsActive, screen.gos_CanGetReward[0].IsActive));
    }

    /// <summary>
    /// The lobby's badge counts the quests that the screen marks, as new or ready to collect, and the screen keeps those marks
    /// while it is filled again; back in the lobby the badge counts only what is still to collect.
    /// </summary>
    [IsolatedFact]
    public void The_quest_badge_counts_the_cards_that_the_quest_screen_marks()
    {
        using var game = new LobbyFixture();
        List<pd_QuestSlot> slots = LobbyFixture.Login.quest_info.slots;
        Assert.Equal(3, slots.Count);
        (pd_QuestSlot done, pd_QuestSlot seen, pd_QuestSlot fresh) = (slots[0], slots[1], slots[2]);
        slots.ForEach(slot => slot.now_progress = 0);
        done.now_progress = Single.TableData.GetTable<QuestInfoTable>().Get_Questinfo(done.quest_idn)!.ConditionCount;
        Preferences.SetInt(LobbyUISet.QuestSeenKey(done.quest_seq), 1);
        Preferences.SetInt(LobbyUISet.QuestSeenKey(seen.quest_seq), 1);
        Preferences.Delete(LobbyUISet.QuestSeenKey(fresh.quest_seq));
        LobbyUISet lobby = game.Lobby.m_LobbyUISet;
        lobby.Set_QuestUI();
        Assert.Equal("2", lobby.label_questnew.Text);

        game.Lobby.OnClick_Quest();
        game.Host.RunSeconds(0.5);
        QuestUI screen = game.Lobby.m_QuestUI!;
        string Marks()
        {
            QuestCard[] shown = [.. Enumerable.Range(0, slots.Count).Select(screen.Get_QuestCard)];
            return string.Join(" ", shown.Select(card =>
                (card.go_New.IsActive ? "new" : "") + (card.gos_CanGetReward[0].IsActive ? "collect" : "") is { Length: > 0 } mark ? mark : "-"));
        }

        Assert.Equal("collect - new", Marks());
        screen.Set();
        Assert.Equal("collect - new", Marks());

        screen.OnClick_Close();
        Assert.Equal("1", lobby.label_questnew.Text);
        game.Lobby.OnClick_Quest();
        game.Host.RunSeconds(0.5);
        Assert.Equal("collect - -", Marks());
    }

    /// <summary>
    /// Collecting a quest's gold pays its medals into the box's gauge and takes the quest off the screen; back in the lobby the
    /// panel counts the medals and its badge counts neither the quest nor those the screen showed, also after a restart.
    /// </summary>
    [IsolatedFact]
    public void A_collected_quest_fills_the_box_gauge_leaves_the_screen_and_the_lobby_badge()
    {
        using var game = new LobbyFixture();
        List<pd_QuestSlot> slots = LobbyFixture.Login.quest_info.slots;
        pd_QuestSlot done = slots[0];
        done.reward_type = pe_ItemType.Goods;
        done.reward_idn = (int)eGoodsType.GOLD;
        done.now_progress = Single.TableData.GetTable<QuestInfoTable>().Get_Questinfo(done.quest_idn)!.ConditionCount;
        slots.Skip(1).ToList().ForEach(running => running.now_progress = 0);
        game.Lobby.OnClick_Quest();
        game.Host.RunSeconds(0.5);
        QuestUI screen = game.Lobby.m_QuestUI!;
        QuestCard card = screen.Get_QuestCard(0);
        Assert.Same(done, card.m_pd_QuestSlot);
        long medals = ServerInfo.Instance.Get_Medal() + (done.quest_medal_reward?.goods_value ?? 10);
        long gold = ServerInfo.Instance.Get_MoneyGold() + done.reward_value;

        card.OnQuestCollected(
            new QuestSlotComplete { quest_seq = done.quest_seq },
            new QuestSlotCompleteAck
            {
                result = new pd_GetItemResult
                {
                    result_goods =
                    [
                        new pd_Goods { goods_idn = eGoodsType.GOLD, goods_value = gold },
                        new pd_Goods { goods_idn = eGoodsType.QUEST, goods_value = medals },
                    ],
                },
            });
        game.Host.RunSeconds(6);

        string need = LobbyFixture.Login.quest_info.need_medal.ToString("n0", CultureInfo.InvariantCulture);
        Assert.Equal(medals.ToString("n0", CultureInfo.InvariantCulture) + "/" + need, screen.label_slider.Text);
        Assert.Equal((float)medals / LobbyFixture.Login.quest_info.need_medal, screen.slider_point.Value, 0.001f);
        Assert.DoesNotContain(
            screen.m_Grid.Transform.Children.Select(child => child.Owner.Get<QuestCard>()!),
            shown => shown.Owner.IsActiveSelf && shown.m_pd_QuestSlot?.quest_seq == done.quest_seq);

        screen.OnClick_Close();
        Label badge = game.Lobby.m_LobbyUISet.label_questnew;
        Assert.Equal(
            (medals.ToString("n0", CultureInfo.InvariantCulture), "/" + need),
            (game.Lobby.m_LobbyUISet.label_questmedal.Text, game.Lobby.m_LobbyUISet.label_questmedalmax.Text));
        Assert.False(badge.Transform.Parent!.Owner.IsActiveSelf, $"the lobby still counts {badge.Text} quests as new or finished");

        // The quests shown stay seen when the game ends without its orderly close, as a killed or crashed one does.
        Preferences.Reload();
        game.Lobby.m_LobbyUISet.Set_QuestUI();
        Assert.False(badge.Transform.Parent!.Owner.IsActiveSelf, $"after a restart the lobby counts {badge.Text} quests as new");
    }

    [IsolatedFact]
    public void A_player_fresh_from_the_tutorial_match_gets_the_tutorial_and_no_event_screen()
    {
        using var game = new LobbyFixture(login => login.user_info.TutorialProgress = (int)eTutorialStep.a01_TalkAbout_BoxOpen, opensLobby: false);
        ServerInfo.Instance.Show_MEvent = false;

        ScreenStates_OpenLobby();
        game.Host.RunSeconds(0.5);

        Assert.Null(SceneObject.FindComponent<MEvent>());
        Assert.False(ServerInfo.Instance.Show_MEvent);
        Assert.True(LobbyTutorial.IsActive);
    }

    [IsolatedFact]
    public void While_the_first_box_unlocks_the_coach_asks_the_player_to_hold_on_and_once_its_slot_reads_open_he_says_it_is_done()
    {
        using var game = new LobbyFixture(login =>
        {
            login.user_info.TutorialProgress = (int)eTutorialStep.a01_TalkAbout_BoxOpen;
            login.reward_slots[0] = new pd_RewardBox { idn = 1, boxType = eBoxType.Tutorial_Box, coolTime = 2 };
            login.progress_slot_idn = 0;
        });
        LobbyTutorial tutorial = SceneObject.FindComponent<LobbyTutorial>()!;
        LobbyRewardBox slot = game.Slot(1);
        Label words = tutorial.gos_tutorialstep[2].GetInChildren<Label>()!;

        // The unlock is answered at once and takes two seconds; the lesson lets it stand three and a half.
        tutorial.Set_TutorialStep(3);
        slot.OnBoxStarted(new RewardBoxStart { slot_idn = 1 }, new RewardBoxStartAck { progress_slot_idn = 1, complete_at = ServerInfo.ServerTime.AddSeconds(2) });
        game.Host.RunSeconds(1);
        (bool, string) counting = (slot.ShowsReady, words.Text);
        game.Host.RunSeconds(1.5);
        (bool, string, bool) open = (slot.ShowsReady, words.Text, tutorial.gos_tutorialstep[2].IsActiveSelf);
        game.Host.RunSeconds(1.5);

        Assert.Equal((false, Localization.Get("LobbyTutorial_03")), counting);
        Assert.Equal((true, Localization.Get("LobbyTutorial_03_Unlocked"), true), open);
        Assert.Equal((int)eTutorialStep.a04_oT_boxopen, LobbyFixture.Login.user_info.TutorialProgress);
    }

    [IsolatedFact]
    public void While_the_first_box_opens_the_lesson_s_skip_goes_under_the_box_s_screen_and_comes_back_with_the_lobby()
    {
        using var game = new LobbyFixture(login => login.user_info.TutorialProgress = (int)eTutorialStep.a01_TalkAbout_BoxOpen);
        Button skip = SceneObject.FindComponents<Button>().First(button => button.Owner.Name == "LobbyTutorial_Skip");
        bool before = skip.Owner.IsActive;

        Reward_Boxes.Instance.Set(eBoxType.Normal_Box, Rosin.Dev.ScreenStates.SampleReward(), null);
        game.Host.RunSeconds(1.5);
        string[] faults = [.. Rosin.Dev.LayoutCheck.FindFaults()];
        bool during = skip.Owner.IsActive;
        for (int tap = 0; tap < 40 && Reward_Boxes.IsActive; tap++)
        {
            Reward_Boxes.Instance.OnClick_Open();
            game.Host.RunSeconds(1.5);
        }

        Assert.Equal((true, false, true), (before, during, skip.Owner.IsActive));
        Assert.DoesNotContain(faults, fault => fault.Contains(Rosin.Dev.LayoutCheck.StandsAlone, StringComparison.Ordinal));
    }

    [IsolatedFact]
    public void The_tutorial_s_card_steps_show_the_card_from_the_first_box_at_the_level_and_count_that_the_box_gave_it()
    {
        using var game = new LobbyFixture(login => login.user_info.TutorialProgress = (int)eTutorialStep.a01_TalkAbout_BoxOpen);
        LobbyTutorial tutorial = SceneObject.FindComponent<LobbyTutorial>()!;
        PlayerInfoTable players = Single.TableData.GetTable<PlayerInfoTable>();
        int card = LobbyTutorial.Cards_01_select_PlayerCardID_collect;
        players.Update_Player(
            new pd_PlayerReward { player_seq = 901, player_idn = card, player_level = 2, player_exp = 1, over_reward = new pd_Goods() },
            ServerInfo.Instance.Get_MyTeamID());
        pd_PlayerData owned = players.Get_PlayerInfoData(card)!.m_ServerPlayerInfo!.Data;

        tutorial.Set_TutorialStep(12);
        game.Host.RunSeconds(1);

        PlayerCard shown = tutorial.m_collectPC!;
        Assert.Equal(owned.player_level.ToString(CultureInfo.InvariantCulture), shown.label_lv.Text);
        Assert.StartsWith(owned.player_exp.ToString(CultureInfo.InvariantCulture) + "/", shown.label_havecardcount.Text, StringComparison.Ordinal);
    }

    [IsolatedFact]
    public void The_tutorial_s_card_steps_stand_their_cards_and_the_frame_that_marks_one_on_the_card_menu_s_own_cards()
    {
        using var game = new LobbyFixture(login => login.user_info.TutorialProgress = (int)eTutorialStep.a01_TalkAbout_BoxOpen);
        LobbyTutorial tutorial = SceneObject.FindComponent<LobbyTutorial>()!;

        tutorial.Set_TutorialStep(12);
        game.Host.RunSeconds(1);

        PlayerCard collected = tutorial.m_collectPC!;
        PlayerCard lined = tutorial.tf_Cards_01_select_PlayerCardPos_Lineup.GetChild(0).Get<PlayerCard>()!;
        List<PlayerCard> menu = [.. SceneObject.FindComponents<PlayerCard>().Where(card => card != collected && card != lined)];
        Box collectedFace = OnItsScreen(collected.Sprite_cardback_Grade);
        Box linedFace = OnItsScreen(lined.Sprite_cardback_Grade);
        Assert.Contains(menu, card => card.m_PlayerCardKind == PlayerCard.PlayerCardKind.a03_Collect
            && IsSamePlace(OnItsScreen(card.Sprite_cardback_Grade), collectedFace));
        Assert.Contains(menu, card => card.m_PlayerCardKind == PlayerCard.PlayerCardKind.a02_LineUp
            && card.m_sd_PlayerCard.CardUID == LobbyTutorial.Cards_01_select_PlayerCardID_lineup
            && IsSamePlace(OnItsScreen(card.Sprite_cardback_Grade), linedFace));

        tutorial.Set_TutorialStep(13);
        game.Host.RunFrames(3);
        Box frame = OnItsScreen(tutorial.gos_tutorialstep[12].Transform.Find("Mark")!.Find("Frame")!.Get<Widget>()!);
        Assert.True(Vector2.Distance(frame.Center, collectedFace.Center) <= 2, $"the frame at {frame} marks a card at {collectedFace}");
        Assert.InRange(frame.Width - collectedFace.Width, 0, 40);
    }

    [IsolatedFact]
    public void The_swap_steps_show_each_lesson_card_only_on_its_own_step_and_the_coach_keeps_off_the_card_waiting_to_swap()
    {
        using var game = new LobbyFixture(login => login.user_info.TutorialProgress = (int)eTutorialStep.a01_TalkAbout_BoxOpen);
        LobbyTutorial tutorial = SceneObject.FindComponent<LobbyTutorial>()!;
        int newcomer = LobbyTutorial.Cards_01_select_PlayerCardID_collect;
        // The card that his first box gave him.
        Single.TableData.GetTable<PlayerInfoTable>().Update_Player(
            new pd_PlayerReward { player_seq = 901, player_idn = newcomer, player_level = 2, player_exp = 1, over_reward = new pd_Goods() },
            ServerInfo.Instance.Get_MyTeamID());
        foreach (int step in new[] { 12, 13, 14 })
        {
            tutorial.Set_TutorialStep(step);
            game.Host.RunSeconds(1);
        }

        PlayerCard chosenCopy = tutorial.m_collectPC!;
        PlayerCard linedCopy = tutorial.tf_Cards_01_select_PlayerCardPos_Lineup.GetChild(0).Get<PlayerCard>()!;
        Assert.Equal((true, false), (chosenCopy.Owner.IsActive, linedCopy.Owner.IsActive));

        // Chosen, the new card stays on his own card of the collection with its swap button, over none of the line-up's cards.
        Box chosen = OnItsScreen(chosenCopy.Sprite_cardback_Grade);
        List<PlayerCard> onTheMenu = [.. SceneObject.FindComponents<PlayerCard>().Where(card => card != chosenCopy && card != linedCopy)];
        Assert.Contains(onTheMenu, card => card.m_PlayerCardKind == PlayerCard.PlayerCardKind.a03_Collect
            && card.m_sd_PlayerCard.CardUID == newcomer && IsSamePlace(OnItsScreen(card.Sprite_cardback_Grade), chosen));
        // Nor does the coach speak over them.
        Box coach = OnItsScreen(tutorial.gos_tutorialstep[13].Transform.Find("Coach")!.Find("panel")!.Get<Widget>()!);
        Assert.All(onTheMenu.Where(card => card.m_PlayerCardKind == PlayerCard.PlayerCardKind.a02_LineUp), card =>
        {
            Box lined = OnItsScreen(card.Sprite_cardback_Grade);
            foreach ((string what, Box over) in new[] { ("chosen card", chosen), ("coach", coach) })
            {
                Box covered = lined.Intersect(over);
                Assert.True(covered.Width <= 0 || covered.Height <= 0, $"the {what} at {over} covers a line-up card at {lined}");
            }
        });
        Box swapFrame = OnItsScreen(tutorial.gos_tutorialstep[13].Transform.Find("Mark")!.Find("Frame")!.Get<Widget>()!);
        Assert.True(Vector2.Distance(swapFrame.Center, chosen.Center) <= 2, $"the frame at {swapFrame} marks a card at {chosen}");

        // The menu holds the chosen card in its replace panel; the copy would cover the second baseman that the player is to press.
        tutorial.Set_TutorialStep(15);
        game.Host.RunSeconds(1);
        CardMenu menu = game.Lobby.m_CardMenu!;
        Assert.True(menu.m_CardMenu_Replace.Owner.IsActiveSelf);
        Assert.Equal((false, true), (chosenCopy.Owner.IsActive, linedCopy.Owner.IsActive));
        Box bubble = OnItsScreen(tutorial.gos_tutorialstep[14].Transform.Find("Coach")!.Find("panel")!.Get<Widget>()!);
        Box waiting = OnItsScreen(menu.m_CardMenu_Replace.m_pc!.Sprite_cardback_Grade);
        Box shared = bubble.Intersect(waiting);
        Assert.True(shared.Width <= 0 || shared.Height <= 0, $"the coach at {bubble} covers the card waiting to swap at {waiting}");

        // Once swapped, second base shows the new player alone.
        tutorial.Set_TutorialStep(16);
        game.Host.RunSeconds(2);
        Assert.Equal((false, false), (chosenCopy.Owner.IsActive, linedCopy.Owner.IsActive));
        PlayerCard second = menu.m_CardMenu_LineUp.LineUpCardPos[3].GetChild(0).Get<PlayerCard>()!;
        Assert.Equal(newcomer, second.m_sd_PlayerCard.CardUID);
    }

    [IsolatedFact]
    public void The_score_box_counts_up_with_its_trophies_as_they_light()
    {
        using var game = new LobbyFixture(opensLobby: false);
        Array.Fill(ServerInfo.Instance.LobbyBallScore, false);
        int points = LobbyFixture.Login.user_info.ScoreBoxPoint;
        Assert.InRange(points, 2, 6);
        LobbyWinningBox box = ScreenStates_OpenLobby().m_LobbyWinningBox;
        Sprite[] balls = [.. box.sprites_trophys.Select(trophy => trophy.Transform.Parent!.Find("Flying")!.Get<Sprite>()!)];
        Box card = OnItsScreen(box.Owner.GetAllInChildren<Sprite>().First(sprite => sprite.SpriteName == "panel"));
        var seen = new HashSet<int>();
        int flown = 0;
        for (int frame = 0; frame < 180; frame++)
        {
            game.Host.RunFrames(1);
            int lit = box.sprites_trophys.Count(trophy => trophy.Owner.IsActiveSelf);
            Assert.Equal($"{lit}/{box.sprites_trophys.Length}", box.label_score.Text);
            seen.Add(lit);

            // A ball on its way to its trophy stays within the score box, off the panels above it.
            foreach (Sprite ball in balls.Where(ball => ball.Owner.IsActive))
            {
                flown++;
                Box at = OnItsScreen(ball);
                Assert.True(at.Intersect(card) == at, $"a flying ball at {at} leaves the score box at {card}");
            }
        }

        // It rose through each count on the way, and stands at the player's points.
        Assert.Equal(Enumerable.Range(0, points + 1), seen.Order());
        Assert.True(flown > 0);
    }

    private static Box OnItsScreen(Widget widget) => widget.Transform.WidgetBounds(widget.GetInParent<WidgetRoot>()!.Transform)!.Value;

    private static bool IsSamePlace(Box a, Box b) => Vector2.Distance(a.Center, b.Center) <= 1 && MathF.Abs(a.Width - b.Width) <= 1;

    [IsolatedFact]
    public void A_player_past_the_tutorial_sees_the_event_screen_once()
    {
        using var game = new LobbyFixture(opensLobby: false);
        ServerInfo.Instance.Show_MEvent = false;

        ScreenStates_OpenLobby();
        game.Host.RunSeconds(0.5);

        Assert.NotNull(SceneObject.FindComponent<MEvent>());
        Assert.True(ServerInfo.Instance.Show_MEvent);
    }

    /// <summary>
    /// The way out of the tutorial match to the lobby puts no loading screen up, and none comes up as the lobby's scene ends
    /// loading either: it would close the gift that the lobby has just opened, which was then not offered again until the next
    /// launch.
    /// </summary>
    [IsolatedFact]
    public void The_way_from_the_tutorial_match_to_the_lobby_puts_no_loading_screen_over_it()
    {
        using var game = new LobbyFixture(opensLobby: false);
        Single.GameInfo.GameMode = eGameMode.Tutorial;
        bool isLoaded = false;
        Scenes.Loaded += scene => isLoaded |= scene == nameof(eSceneType.Lobby);

        Single.Scene.Reload(eSceneType.Lobby);
        for (int frame = 0; frame < 120; frame++)
        {
            game.Host.RunFrames(1);
            Assert.False(LoadingUI.IsShown, $"a loading screen stands in frame {frame}");
        }

        Assert.True(isLoaded);
    }

    /// <summary>
    /// The gift never stands over a loading screen: a lobby that comes up under the one of the way back from a match shows it
    /// in the frame in which that lifts, and a match that starts loading closes it. Nor does it open over a queue that starts
    /// on arrival.
    /// </summary>
    [IsolatedTheory]
    [InlineData("loading")]
    [InlineData("queue")]
    [InlineData("match")]
    public void The_event_screen_never_stands_over_a_loading_screen_or_a_queue(string moment)
    {
        using var game = new LobbyFixture(opensLobby: false);
        ServerInfo.Instance.Show_MEvent = false;
        if (moment == "loading")
        {
            _ = LoadingUI.Instance;
        }

        Lobby.QueuesOnArrival = moment == "queue";
        ScreenStates_OpenLobby();
        game.Host.RunSeconds(0.5);
        if (moment == "loading")
        {
            Assert.Null(SceneObject.FindComponent<MEvent>());
            LoadingUI.Instance.DestoryLoadingUI();
            game.Host.RunUntil(() => !LoadingUI.IsShown);
            game.Host.RunFrames(1);
            Assert.NotNull(SceneObject.FindComponent<MEvent>());
            return;
        }

        if (moment == "match")
        {
            Assert.NotNull(SceneObject.FindComponent<MEvent>());
            _ = LoadingUI.Instance;
            game.Host.RunFrames(2);
        }

        Assert.Null(SceneObject.FindComponent<MEvent>());
    }

    /// <summary>
    /// A press of Play in the first moment that it can be reached, as the gift comes up over a lobby whose loading screen lifts,
    /// starts matchmaking, whether it is let go at once or held a while: the gift does not open under a press on its way, nor
    /// over the queue that the press opened, and waits for the lobby to stand again.
    /// </summary>
    [IsolatedTheory]
    [InlineData(1)]
    [InlineData(6)]
    public void A_press_of_Play_as_the_gift_comes_up_starts_matchmaking_and_the_gift_waits_for_the_lobby(int heldFrames)
    {
        using var game = new LobbyFixture(opensLobby: false);
        ServerInfo.Instance.Show_MEvent = false;
        _ = LoadingUI.Instance;
        Lobby lobby = ScreenStates_OpenLobby();
        game.Host.RunSeconds(0.5);
        SceneObject play = CheatMenuTests.Find(lobby.Transform, "Play")!;

        LoadingUI.Instance.DestoryLoadingUI();
        Vector2? reach = null;
        game.Host.RunUntil(() => (reach = WidgetInput.ReachablePoint(play)) != null || SceneObject.FindComponent<MEvent>() != null, 2);
        Assert.True(reach != null, "the gift stood over Play before it could be reached: there is no press to lose");
        game.Host.PointerDown(reach.Value);
        game.Host.RunFrames(heldFrames);
        game.Host.PointerUp();
        game.Host.RunFrames(2);

        Assert.True(lobby.m_MatchUI is { Owner.IsActive: true }, "Play took the press and did nothing");
        Assert.Null(SceneObject.FindComponent<MEvent>());
        lobby.m_MatchUI.OnBack();
        game.Host.RunSeconds(0.5);
        Assert.NotNull(SceneObject.FindComponent<MEvent>());
        Assert.DoesNotContain(game.Host.Problems, entry => entry.Kind >= LogKind.Error);
    }

    [IsolatedTheory]
    [InlineData(eGameMode.SeasonPlay)]
    [InlineData(eGameMode.ExerciseMode)]
    public void A_match_against_the_offline_club_names_the_player_s_club_as_it_is_called_now(eGameMode mode)
    {
        using var game = new LobbyFixture();
        ServerInfo session = ServerInfo.Instance;
        (session.HomeTeamName, session.AwayTeamName, session.OpponentTeamName) = ("HomeTeam", "AwayTeam", "Old rival");
        session.MyTeamName = "Renamed Gulls";

        if (mode == eGameMode.SeasonPlay)
        {
            game.Lobby.OnClick_Test();
        }
        else
        {
            game.Lobby.OnClick_GoExerciesMode();
        }

        string tigers = Localization.Get("OfflineClub_Opponent");
        Assert.Equal((tigers, "Renamed Gulls"), (session.HomeTeamName, session.AwayTeamName));
        Assert.Equal(tigers, session.OpponentTeamName);
    }

    [IsolatedFact]
    public void Progress_neither_fresh_nor_done_is_taken_as_done_and_the_panel_is_built()
    {
        using var game = new LobbyFixture(login => login.user_info.TutorialProgress = (int)eTutorialStep.a12_TalkAbout_PlayerCardPos);

        Assert.Equal((int)eTutorialStep.a99_iT_skip, LobbyFixture.Login.user_info.TutorialProgress);
        Assert.False(LobbyTutorial.IsActive);
        game.Host.RunSeconds(3);
        Assert.Equal("240", game.Lobby.m_LobbyUISet.label_centerelopoint.Text);
    }

    [IsolatedFact]
    public void The_tutorials_last_step_opens_matchmaking_over_a_panel_built_while_hidden()
    {
        using var game = new LobbyFixture(login => login.user_info.TutorialProgress = (int)eTutorialStep.a01_TalkAbout_BoxOpen);
        LobbyTutorial tutorial = SceneObject.FindComponent<LobbyTutorial>()!;

        // Its last step presses Play for the player and then closes, which builds the panel that Play has just hidden.
        LobbyTutorial.act_Play!();
        tutorial.Close_Object();
        game.Host.RunSeconds(3);

        Assert.DoesNotContain(game.Host.Problems, entry => entry.Kind >= LogKind.Error);
        Assert.False(game.Lobby.m_LobbyUISet.Owner.IsActive);
        Assert.Equal("240", game.Lobby.m_LobbyUISet.label_centerelopoint.Text);
    }

    [IsolatedFact]
    public void A_lobby_that_queues_on_arrival_opens_matchmaking_over_the_new_rating()
    {
        using var game = new LobbyFixture(opensLobby: false);
        ServerInfo.Instance.BeforeLadderPoint = 200;
        Lobby.QueuesOnArrival = true;

        Lobby lobby = ScreenStates_OpenLobby();
        game.Host.RunSeconds(3);

        // The queue hides the panel while the rating counts in; the way back from the queue must not show the old one.
        Assert.False(Lobby.QueuesOnArrival);
        Assert.True(lobby.m_MatchUI!.Owner.IsActive);
        Assert.False(lobby.m_LobbyUISet.Owner.IsActive);
        lobby.m_MatchUI.OnBack();
        game.Host.RunSeconds(0.5);
        Assert.Equal("240", lobby.m_LobbyUISet.label_centerelopoint.Text);
        Assert.DoesNotContain(game.Host.Problems, entry => entry.Kind >= LogKind.Error);
    }

    /// <summary>
    /// The rating counts in from its figure before a rated match once; a lobby reached again without one (back from practice) and
    /// a new login show it as it stands, never counting up from the last match's figure or from nothing.
    /// </summary>
    [IsolatedFact]
    public void The_rating_counts_in_once_after_a_rated_match_and_a_lobby_reached_again_or_a_login_shows_it_as_it_stands()
    {
        using var game = new LobbyFixture(opensLobby: false);
        ServerInfo.Instance.BeforeLadderPoint = 200;
        Lobby lobby = ScreenStates_OpenLobby();
        game.Host.RunFrames(2);
        Assert.Equal("200", lobby.m_LobbyUISet.label_centerelopoint.Text);
        game.Host.RunSeconds(3);
        Assert.Equal("240", lobby.m_LobbyUISet.label_centerelopoint.Text);

        EngineObject.DestroyNow(lobby.Owner);
        Lobby again = ScreenStates_OpenLobby();
        game.Host.RunFrames(2);
        Assert.Equal("240", again.m_LobbyUISet.label_centerelopoint.Text);

        ServerInfo.Instance.BeforeLadderPoint = 0;
        ServerInfo.Instance.ProcessPostConnect();
        Assert.Equal(240, ServerInfo.Instance.BeforeLadderPoint);
        Assert.DoesNotContain(game.Host.Problems, entry => entry.Kind >= LogKind.Error);
    }

    [IsolatedFact]
    public void The_players_card_says_his_level_once_on_the_badge_of_its_level_bar()
    {
        using var game = new LobbyFixture();
        SceneObject card = game.Lobby.m_LobbyUISet.label_nickname.Transform.Parent!.Owner;
        string level = LobbyFixture.Login.user_info.UserLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);

        Label[] saying = [.. card.GetAllInChildren<Label>().Where(label => label.Alpha > 0 && Markup.Strip(label.Text).Trim() == level)];

        Assert.Equal([PlayerLvInfoUI.Instance.label_lv], saying);
    }

    [IsolatedFact]
    public void A_new_level_reaches_the_team_and_the_label_even_before_the_session_holds_it()
    {
        using var game = new LobbyFixture();
        TeamTable teams = Single.TableData.GetTable<TeamTable>();

        game.Lobby.Open_UserLvUp(5);

        Assert.Equal(3, LobbyFixture.Login.user_info.UserLevel);
        Assert.Equal("5", game.Lobby.m_LobbyUISet.label_level.Text);
        Assert.Equal(5, teams.GetUserTeamData()!.m_pd_TeamInfo.player_level);
    }

    [IsolatedTheory]
    [InlineData("Lobby_Offline", eGameMode.SeasonPlay)]
    [InlineData("Lobby_Practice", eGameMode.ExerciseMode)]
    public void An_offline_match_after_a_league_match_lasts_nine_innings(string button, eGameMode mode)
    {
        using var game = new LobbyFixture();
        Single.GameInfo.InningMode = eInningMode.Inning_1;

        game.Host.Tap(CheatMenuTests.Find(game.Lobby.Transform, button)!);

        Assert.Equal((mode, eInningMode.Inning_9), (Single.GameInfo.GameMode, Single.GameInfo.InningMode));
    }

    [IsolatedFact]
    public void The_shop_badge_goes_once_the_shop_has_been_opened_and_ignores_an_offer_about_to_end()
    {
        using var game = new LobbyFixture(login => login.package_infos =
        [
            new pd_ShopPackageItemInfo { package_idn = 1, disabled_at = ServerInfo.ServerTime.AddSeconds(50) },
            new pd_ShopPackageItemInfo { package_idn = 2, disabled_at = ServerInfo.ServerTime.AddHours(5) },
        ]);
        LobbyUISet set = game.Lobby.m_LobbyUISet;
        set.Set_AlarmUI();
        Assert.True(set.alarm_shop.IsActiveSelf);

        game.Lobby.OnClick_Shop(null);

        Assert.False(set.alarm_shop.IsActiveSelf);
        Assert.Equal(0, Preferences.GetInt(LobbyUISet.PackageSeenKey(3, 1)));
    }

    [IsolatedFact]
    public void The_ballpark_stands_behind_the_lobby_and_the_same_template_is_the_leagues_badge_on_its_tier_card()
    {
        using var game = new LobbyFixture();
        StadiumShape behind = game.Lobby.m_LobbyUISet.tf_stadiumparent.GetChild(0).Get<StadiumShape>()!;
        Assert.Equal((true, false), (behind.Backdrop.IsActiveSelf, behind.Badge.IsActiveSelf));

        game.Lobby.OnClick_CenterImage();
        game.Host.RunFrames(2);

        PvPLeagueInfo_Card tier = game.Lobby.m_PvPLeagueInfo!.list_PvPLeagueInfo_Card[0];
        StadiumShape badge = tier.tf_stadiumparent.GetChild(0).Get<StadiumShape>()!;
        Assert.Equal((false, true), (badge.Backdrop.IsActiveSelf, badge.Badge.IsActiveSelf));
    }

    [IsolatedFact]
    public void The_lobby_shows_both_bars_and_counts_a_match_payout_up_in_its_own_currency_bar()
    {
        using var game = new LobbyFixture(opensLobby: false);
        long before = ServerInfo.Instance.Get_MoneyGold();
        ServerInfo.Instance.Scheduled_Money(new pd_Goods { goods_idn = eGoodsType.GOLD, goods_value = 50 });

        Lobby lobby = Rosin.Dev.ScreenStates.OpenLobby();
        LobbyUISet set = lobby.m_LobbyUISet;
        Assert.Equal(set.TF_MoneyUIParent, MoneyUI.Instance.Transform.Parent);
        Assert.Equal(set.TF_PlayerLvInfoUIParent, PlayerLvInfoUI.Instance.Transform.Parent);
        Assert.True(MoneyUI.Instance.Owner.IsActive && PlayerLvInfoUI.Instance.Owner.IsActive);
        Assert.Equal(LobbyFixture.Login.user_info.UserLevel.ToString(CultureInfo.InvariantCulture), PlayerLvInfoUI.Instance.label_lv.Text);

        Label gold = MoneyUI.Instance.labels_goods[(int)eGoodsType.GOLD]!;
        List<string> shown = [];
        game.Host.RunUntil(() =>
        {
            shown.Add(gold.Text);
            return gold.Text == (before + 50).ToString("n0", CultureInfo.InvariantCulture);
        }, 10);
        Assert.Contains(before.ToString("n0", CultureInfo.InvariantCulture), shown);
        Assert.Equal(set.TF_MoneyUIParent, MoneyUI.Instance.Transform.Parent);
    }

    /// <summary>
    /// A card's page stands above every other screen. The shop asked for from its bar comes up in front, where a player can press it,
    /// in place of the page, and closing the shop leads back to the screen that the page was opened from, with its bar.
    /// </summary>
    [IsolatedFact]
    public void The_currency_bar_of_a_card_s_page_brings_the_shop_up_in_front_of_it()
    {
        using var game = new LobbyFixture();
        game.Lobby.OnClick_Player();
        game.Host.RunSeconds(0.5);
        CardMenu menu = game.Lobby.m_CardMenu!;
        menu.m_CardMenu_LineUp.LineUpCardPos[0].GetChild(0).Get<PlayerCard>()!.OnClick_Info();
        game.Host.RunSeconds(0.5);
        Assert.NotNull(game.Lobby.GetInChildren<PlayerCardInfo>());

        game.Host.Tap(MoneyUI.Instance.Transform.FindDescendant("Shop")!.Owner);
        game.Host.RunSeconds(0.5);

        Shop shop = game.Lobby.m_Shop!;
        SceneObject back = shop.Transform.FindDescendant("Back")!.Owner;
        Assert.NotNull(WidgetInput.ReachablePoint(back));
        Assert.Null(game.Lobby.GetInChildren<PlayerCardInfo>());
        Assert.Equal(shop.TF_MoneyUIParent, MoneyUI.Instance.Transform.Parent);
        game.Host.Tap(back);
        game.Host.RunFrames(2);
        Assert.False(shop.Owner.IsActive);
        Assert.Equal(menu.TF_MoneyUIParent, MoneyUI.Instance.Transform.Parent);
        Assert.Equal(1, BackKeyManager.Instance.Get_BackeyActionCount());
    }

    [IsolatedFact]
    public void The_currency_bar_leads_from_the_lobby_into_the_shop_and_back()
    {
        using var game = new LobbyFixture();
        LobbyUISet set = game.Lobby.m_LobbyUISet;

        game.Host.Tap(MoneyUI.Instance.Transform.FindDescendant("Shop")!.Owner);
        game.Host.RunFrames(2);

        Shop shop = game.Lobby.m_Shop!;
        Assert.True(shop.Owner.IsActive);
        game.Host.RunSeconds(0.2);
        Vector2 landed = shop.m_ScrollView.Panel.ClipOffset;
        Assert.Equal(Ends(shop).Far, landed);
        shop.OnClick_Back();
        game.Host.RunFrames(2);
        Assert.Equal(set.TF_MoneyUIParent, MoneyUI.Instance.Transform.Parent);
    }

    [IsolatedTheory]
    [InlineData("PriceShop", 1)]
    [InlineData(null, 0)]
    public void The_shop_lands_on_the_currency_packs_when_a_price_sent_the_player_there_and_at_its_start_from_the_menu(string? marker, int share)
    {
        using var game = new LobbyFixture();

        game.Lobby.OnClick_Shop(marker == null ? null : new SceneObject(marker));
        game.Host.RunSeconds(0.2);

        Shop shop = game.Lobby.m_Shop!;
        Vector2 landed = shop.m_ScrollView.Panel.ClipOffset;
        (Vector2 start, Vector2 far) = Ends(shop);
        Assert.NotEqual(start, far);
        Assert.Equal(share == 1 ? far : start, landed);
    }

    /// <summary>
    /// At each size the shelf at rest, at its start and at its far end, cuts no card to a sliver at the window's edges, and landing on
    /// the packs puts the last of them at the window's far edge, so that the shelf fills its width; a window widened after the landing
    /// lands again.
    /// </summary>
    [IsolatedTheory]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(2560, 1080, false)]
    [InlineData(2560, 1080, true)]
    public void At_each_size_the_shop_s_shelf_ends_on_a_gap_and_lands_with_its_packs_at_the_far_edge(int width, int height, bool widenedAfter)
    {
        using var game = new LobbyFixture();
        if (!widenedAfter)
        {
            game.Host.Resize(width, height);
            game.Host.RunFrames(2);
        }

        game.Lobby.OnClick_Shop(new SceneObject("PriceShop"));
        game.Host.RunSeconds(0.2);
        game.Host.Resize(width, height);
        game.Host.RunFrames(3);

        Shop shop = game.Lobby.m_Shop!;
        ScrollView view = shop.m_ScrollView;
        (Box clip, float fade) = (view.Panel.ClipBox, view.Panel.ClipSoftness.X);
        Assert.Equal(clip.Right - fade, view.ContentBounds.Right, 1f);
        NoSliverAtTheEdges(shop);
        view.ResetPosition();
        game.Host.RunFrames(2);
        NoSliverAtTheEdges(shop);
    }

    /// <summary>
    /// In the game's window on a small display the shelf's arrows page it as a player presses them: from the packs that the shop
    /// landed on, each press on the left one moves the shelf a window's width back, to its start, where a resize does not land it
    /// again; the right one goes on to the far end.
    /// </summary>
    [IsolatedFact]
    public void The_shop_s_arrows_page_its_shelf_back_to_the_start_and_on_to_the_far_end()
    {
        using var game = new LobbyFixture();
        game.Host.Resize(1194, 672);
        game.Host.RunFrames(2);
        game.Lobby.OnClick_Shop(new SceneObject("PriceShop"));
        game.Host.RunSeconds(0.2);

        Shop shop = game.Lobby.m_Shop!;
        ScrollView view = shop.m_ScrollView;
        ScrollSideHints hints = view.Owner.Transform.Parent!.Owner.Get<ScrollSideHints>()!;
        Vector2 landed = view.Panel.ClipOffset;
        (Vector2 start, Vector2 far) = Ends(shop);
        view.SetScrollAmount(1, 0);
        game.Host.RunFrames(2);
        Assert.Equal(far, landed);
        Assert.NotEqual(start.X, far.X);
        float page = view.Panel.ClipBox.Width - (2 * view.Panel.ClipSoftness.X);

        // At an end the mark of that side has faded out and takes no press: one there would keep the shop off the packs.
        Assert.Null(WidgetInput.ReachablePoint(hints.Right.Owner));
        Assert.NotNull(WidgetInput.ReachablePoint(hints.Left.Owner));

        game.Host.Tap(hints.Left.Owner);
        game.Host.RunFrames(2);
        Assert.Equal(Math.Min(page, Math.Abs(far.X - start.X)), Math.Abs(view.Panel.ClipOffset.X - far.X), 1f);
        PressUntil(hints.Left, start);
        Assert.Null(WidgetInput.ReachablePoint(hints.Left.Owner));
        game.Host.Resize(1600, 720);
        game.Host.RunFrames(3);
        float after = view.Panel.ClipOffset.X;
        Assert.Equal(Ends(shop).Start.X, after, 1f);

        game.Host.Resize(1194, 672);
        game.Host.RunFrames(3);
        (start, far) = Ends(shop);
        PressUntil(hints.Right, far);

        void PressUntil(Widget arrow, Vector2 end)
        {
            for (int press = 0; press < 8 && Math.Abs(view.Panel.ClipOffset.X - end.X) > 1; press++)
            {
                game.Host.Tap(arrow.Owner);
                game.Host.RunFrames(2);
            }

            Assert.Equal(end.X, view.Panel.ClipOffset.X, 1f);
        }
    }

    private static void NoSliverAtTheEdges(Shop shop)
    {
        // Each card's face stands whole clear of the window's fade, or wholly out of the window: its edge falls on a gap.
        ScrollView view = shop.m_ScrollView;
        Box clip = view.Panel.ClipBox;
        Box clear = clip.Inset(new Edges(view.Panel.ClipSoftness.X, 0, view.Panel.ClipSoftness.X, 0));
        IEnumerable<Transform> offers = shop.m_GridPackage.Transform.Children.Concat(shop.m_Grids.SelectMany(grid => grid.Transform.Children));
        foreach (Box card in offers.Where(offer => offer.Owner.IsActive).Select(offer => offer.Find("Card")!.Get<Widget>()!.BoundsIn(view.Transform)))
        {
            bool isWhole = card.Left >= clear.Left - 1 && card.Right <= clear.Right + 1;
            bool isGone = card.Right <= clip.Left + 1 || card.Left >= clip.Right - 1;
            Assert.True(isWhole || isGone, $"a card at {card.Left}..{card.Right} is cut by the window at {clip.Left}..{clip.Right}");
        }
    }

    /// <summary>Where the shop's row stands at its start and at its far end; the view is left at its start.</summary>
    private static (Vector2 Start, Vector2 Far) Ends(Shop shop)
    {
        shop.m_ScrollView.SetScrollAmount(1, 0);
        Vector2 far = shop.m_ScrollView.Panel.ClipOffset;
        shop.m_ScrollView.ResetPosition();
        return (shop.m_ScrollView.Panel.ClipOffset, far);
    }

    private static Lobby ScreenStates_OpenLobby() => Rosin.Dev.ScreenStates.OpenLobby();
}
