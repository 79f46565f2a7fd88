/*
 * Exercises the in-match HUD panels without a screen. A test opens a HeadlessHost, usually takes a
 * place in a running match through Seat.At, and writes what it needs into shared state: Single for
 * the match, ServerInfo.Instance for the account. It then activates a panel, calls its Set or
 * Init, or taps a control, and reads back labels, sprites, positions and active flags. Input a
 * panel reads when it is filled must be in place before that call, and changes that unfold over
 * time need frames run on the host before they are asserted. That state is static, so the tests
 * run under isolated attributes.
 */
using System.Globalization;

namespace Rosin.Tests;

public class PanelTests
{
    /// <summary>
    /// Looked up on each use rather than kept in a field, so it follows the match that the current
    /// host has seated.
    /// </summary>
    private static VLUIInGameManagerSGT Hud => Seat.Hud;

    /// <summary>
    /// Both rows expect the same cards. With true the user is at home and pitches to a visiting
    /// opponent; with false the user is the visitor and bats. In either case the batter belongs on
    /// the away card.
    /// </summary>
    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_visitors_bat_first_so_their_card_shows_the_batter(bool userIsHome)
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: userIsHome);
        VLUISimplePlayerInfoManager cards = Hud.GetPanelScript<VLUISimplePlayerInfoManager>(ePanel.SimplePlayerInfo)!;
        VLPlayerInfo batter = Single.Engine.GetActorToNowHitter()!.Info;

        Assert.Equal(batter.GetStrToYearName(), cards.m_pAwayInfo.m_pPlayerName.Text);
        Assert.Equal($"{(int)batter.ViewContact}", cards.m_pAwayInfo.m_arrStatName[0].Transform.GetChild(0).Get<Label>()!.Text);
        // The other card belongs to the pitcher, so its first row is headed Stamina where the
        // batter's card has his contact figure.
        Assert.Equal(("Starter", "Stamina"), (cards.m_pHomeInfo.m_pOrderName.Text, cards.m_pHomeInfo.m_arrStatName[0].Text));
    }

    [IsolatedFact]
    public void A_skill_for_the_bases_empty_leaves_the_panel_once_a_runner_reaches_base_and_comes_back_when_they_clear()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: false);
        VLPlayerInfo batter = Single.Engine.GetActorToNowHitter()!.Info;
        // Skill 107 is worded by Skill_TableSetter and holds only while the bases are empty. It is
        // written on the card before Set, which fills the panel from it.
        batter.m_pCardData.Skill1 = 107;
        InGamePlayerSkillInfo skills = Hud.GetPanelScript<InGamePlayerSkillInfo>(ePanel.Skill)!;
        Hud.ActivatePanel(ePanel.Skill, true);
        skills.Set();
        string words = Localization.Get("Skill_TableSetter");
        Assert.Equal(words, skills.labels_skill[0].Text);

        Assert.True(skills.slots_skill[0].IsActive);

        // With nothing to say, the slot goes rather than stand as an empty box.
        Single.GameState.AddRunner(eBASE.BASE_1, eEnterOrder.STARTTING_HITTER_9);
        // Set is not called again: the panel has to notice the new runner by itself within two
        // frames. The same goes for the cleared bases further down.
        host.RunFrames(2);
        Assert.Equal(("", false), (skills.labels_skill[0].Text, skills.slots_skill[0].IsActive));

        Single.GameState.InitToRunnerInfo();
        host.RunFrames(2);
        Assert.Equal((words, true), (skills.labels_skill[0].Text, skills.slots_skill[0].IsActive));
    }

    /// <summary>
    /// The batter carries 118 (Skill_SoftBat) and the pitcher 123 (Skill_PutAway), so the order of
    /// words and badges tells whose skill fills which slot.
    /// </summary>
    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_users_own_players_skill_is_shown_first_and_under_his_card(bool userIsPitching)
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: userIsPitching);
        (VLPlayerInfo batter, VLPlayerInfo pitcher) = (Single.Engine.GetActorToNowHitter()!.Info, Single.Engine.GetActorToPitcher()!.Info);
        (batter.m_pCardData.Skill1, pitcher.m_pCardData.Skill1) = (118, 123);
        InGamePlayerSkillInfo skills = Hud.GetPanelScript<InGamePlayerSkillInfo>(ePanel.Skill)!;

        skills.Set();

        // The user's slot comes first, and sits under his own card: the visitors' on the left. Each shows its own skill's badge.
        string[] shown = [.. skills.labels_skill.Select(label => label.Text)];
        // Listed batter first, which is the order for a user at bat; the assertion turns it round
        // when he pitches.
        string[] expected = [Localization.Get("Skill_SoftBat"), Localization.Get("Skill_PutAway")];
        Assert.Equal(userIsPitching ? expected.Reverse() : expected, shown);
        string?[] badges = [.. skills.textures_skill.Select(icon => icon.Texture?.Name)];
        Assert.Equal(userIsPitching ? ["skill_123", "skill_118"] : ["skill_118", "skill_123"], badges);
        // A pitching user is the home side with his card on the right, so slot 0 must have the
        // larger X. A batting user has his on the left, and the comparison must come out false.
        Assert.Equal(userIsPitching, skills.labels_skill[0].Transform.Position.X > skills.labels_skill[1].Transform.Position.X);
    }

    [IsolatedFact]
    public void The_entry_banner_words_the_skill_and_names_a_figure_that_the_server_left_out()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        VLUIEnterHitterManager banner = Hud.GetPanelScript<VLUIEnterHitterManager>(ePanel.EnterHitter)!;
        // The banner is to word whatever skill the table holds, so the id comes from the table
        // itself; its highest key is certain to exist there.
        int anySkill = Single.TableData.GetTable<SkillTable>().GetTableDictionary().Keys.Max();
        Single.Engine.GetActorToNowHitter()!.Info.m_pCardData.Skill1 = anySkill;

        // Only the batting average is handed over. The on-base figure is missing on purpose, and
        // its label must then name the gap as "ERROR OnBase" instead of staying empty.
        banner.InitRecord(new() { [eReadRecordToBatter.BattingAverage] = ".312" });
        Hud.ActivatePanel(ePanel.EnterHitter, true);

        Assert.Equal((".312", "ERROR OnBase"), (banner.label_avg.Text, banner.label_obp.Text));
        // Asks for a capitalised word followed by a space, which neither an empty text nor a bare
        // localization key such as Skill_PutAway can satisfy.
        Assert.Matches(@"^[A-Z]\w* ", banner.label_skilldesc.Text);
    }

    [IsolatedTheory]
    [InlineData(null, null)]
    [InlineData(1234, "1,234")]
    public void The_introduction_shows_a_rating_only_to_a_player_who_has_one(int? rating, string? shown)
    {
        using var host = new HeadlessHost();
        GameContent.Boot();
        // Without a rating the connect answer is not set here at all, which is how a player with
        // no rating is represented.
        if (rating is int points)
        {
            // Must precede Start, because the introduction plays as the match opens and reads the
            // rating then.
            ServerInfo.Instance.m_ConnectAck = new() { user_info = new(), match_info = new() { elo_point = points } };
        }

        new OfflineMatch(eGameMode.SeasonPlay, Innings: 3) { IsHome = true, Seed = 1, Stadium = eStadium.ST_001 }.Start();
        host.RunUntil(() => OfflineMatch.IsUnderWay);
        // The introduction belongs to the opening of the match, so the test starts one itself and
        // catches the club panel as soon as it turns up under the HUD. The frames run after that
        // give it time to be filled.
        host.RunUntil(() => Hud.Owner.GetInChildren<VLUIClubInfomationManager>(false) != null, 20);
        host.RunFrames(12);
        Label label = Hud.Owner.GetInChildren<VLUIClubInfomationManager>(false)!.label_mylp;

        // A hidden label is read as null, whatever text it may hold, so the row without a rating
        // passes only when the label is off. The other row also checks the thousands separator:
        // 1234 becomes 1,234.
        Assert.Equal(shown, label.Owner.IsActive ? label.Text : null);
    }

    /// <summary>
    /// The account starts at 1000, so 1012 reads +12 and 988 reads -12. The draw is answered with
    /// 1003 and must still read 0. Slot is counted from one, with 0 for no box: the first of the
    /// two slots is taken, so a win lands in slot 2.
    /// </summary>
    [IsolatedTheory]
    [InlineData(5, 3, 1012, "+12", 2, 5)]
    [InlineData(3, 5, 988, "-12", 0, 6)]
    [InlineData(4, 4, 1003, "0", 0, 0)]
    public void Only_a_win_puts_its_box_in_the_first_free_slot(int runs, int runsAgainst, int rating, string change, int slot, int musicAfter)
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        ServerInfo session = ServerInfo.Instance;
        session.m_ConnectAck =
            new() { user_info = new(), match_info = new() { elo_point = 1000 }, reward_slots = [new() { idn = 1 }, new()] };
        VLUIEndGameManager result = Hud.GetPanelScript<VLUIEndGameManager>(ePanel.EndGame)!;

        // The answer carries a box in all three rows, so a slot of 0 after the loss and the draw
        // comes from the score and not from a missing box.
        result.Set(new EndGameAck
        {
            ScoreInfo = new() { [session.Get_MyTeamID()] = new() { Runs = runs }, [session.OpponentTeamID] = new() { Runs = runsAgainst } },
            result_box = [new() { idn = 101 }],
            elo_point = rating,
        });

        Assert.Equal((change, slot), (result.label_lp.Text, session.EndGameGetBoxID));
        // Runs count towards the progress whatever the outcome: from nothing it becomes 5, 3 or 4.
        // The win count below moves only for the first row.
        Assert.Equal(runs, session.m_ConnectAck.user_info.ScoreProgress);
        Assert.Equal(runs > runsAgainst ? 1 : 0, session.m_ConnectAck.user_info.TotalWinCount);
        // Single fails on none as well as on two, so exactly one of the win, loss and draw banners
        // may be up.
        Assert.Single(result.gos_winlosedraw, banner => banner.IsActive);

        // The result music waits for the banner: longer after a loss, not at all after a draw.
        host.RunSeconds(Math.Abs(musicAfter - 0.5));
        // The clock stands half a second before the music is due: 4.5 s of 5 after a win, 5.5 s of
        // 6 after a loss. For the draw the absolute value of -0.5 gives 0.5 s, by which time it
        // must already play. One more second passes the due moment in the first two rows.
        Assert.Equal(musicAfter == 0, IsPlaying(eSoundID.SoundBGM_Result_Connection));
        host.RunSeconds(1);
        Assert.True(IsPlaying(eSoundID.SoundBGM_Result_Connection));
    }

    [IsolatedFact]
    public void Play_again_without_a_lobby_session_starts_the_match_again_in_place()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        // The precondition of the case: with no lobby session to go back to, Play has to restart
        // the match locally.
        Assert.Null(ServerInfo.ServerGame);
        // The opening inning is kept and the state then moved one inning on with two outs, so that
        // a restart that resets nothing would be seen.
        int first = Single.GameState.m_iInningCount;
        (Single.GameState.m_iInningCount, Single.GameState.m_iOutCount) = (first + 1, 2);
        VLUIEndGameManager result = Hud.GetPanelScript<VLUIEndGameManager>(ePanel.EndGame)!;

        result.OnClick_Play();
        host.RunSeconds(2);

        // The restart runs over several frames, so a failure in it would surface as a logged
        // problem and not as an exception from the click.
        Assert.DoesNotContain(host.Problems, entry => entry.Kind >= LogKind.Error);
        Assert.Equal((first, 0), (Single.GameState.m_iInningCount, Single.GameState.m_iOutCount));
    }

    [IsolatedFact]
    public void A_win_with_every_slot_full_gives_goods_in_place_of_the_box()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        ServerInfo session = ServerInfo.Instance;
        // A slot with a non-zero idn is taken; both are, so there is nowhere to put a box.
        session.m_ConnectAck = new() { user_info = new(), match_info = new(), reward_slots = [new() { idn = 1 }, new() { idn = 2 }] };
        // Cleared beforehand because it outlives the call to Set; the 0 asserted at the end then
        // shows that this result gave no slot.
        session.EndGameGetBoxID = 0;
        VLUIEndGameManager result = Hud.GetPanelScript<VLUIEndGameManager>(ePanel.EndGame)!;

        result.Set(new EndGameAck
        {
            ScoreInfo = new() { [session.Get_MyTeamID()] = new() { Runs = 2 }, [session.OpponentTeamID] = new() { Runs = 1 } },
            reward_goods = new() { goods_idn = eGoodsType.GOLD, goods_value = 1500 },
            score_box_point = 2,
        });

        Assert.Equal((false, true), (result.go_box.IsActive, result.go_fullslot.IsActive));
        Assert.Equal(("1,500", "icon_gold"), (result.label_money.Text, result.sprite_moneypriceicon.SpriteName));
        Assert.Equal((0, "+2"), (session.EndGameGetBoxID, result.label_scorebelow.Text));
        // The win still counts although no box came, because the answer paid gold for it.
        Assert.Equal(1, session.m_ConnectAck.user_info.TotalWinCount);
    }

    /// <summary>
    /// A lead that the server did not see played out wins nothing there: no box, no gold, no change of rating. The profile does
    /// not count it as a win either, so that it shows what the server keeps.
    /// </summary>
    [IsolatedFact]
    public void A_lead_that_the_server_paid_nothing_for_is_no_win_on_the_profile()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        ServerInfo session = ServerInfo.Instance;
        // Both slots are free, so a lack of room cannot be what withholds the box. The count
        // starts at 4 to tell a kept figure from one reset to zero.
        session.m_ConnectAck = new() { user_info = new() { TotalWinCount = 4 }, match_info = new() { elo_point = 1000 }, reward_slots = [new(), new()] };
        VLUIEndGameManager result = Hud.GetPanelScript<VLUIEndGameManager>(ePanel.EndGame)!;

        // The score reads 3 to 1, but the box list is empty, no goods are given and the rating is
        // the 1000 it was before.
        result.Set(new EndGameAck
        {
            ScoreInfo = new() { [session.Get_MyTeamID()] = new() { Runs = 3 }, [session.OpponentTeamID] = new() { Runs = 1 } },
            result_box = [],
            elo_point = 1000,
        });

        // Four and not five: the runs alone do not make a win, the server's payment has to go with
        // them.
        Assert.Equal(4, session.m_ConnectAck.user_info.TotalWinCount);
    }

    [IsolatedFact]
    public void Two_clubs_without_pictures_of_their_own_show_different_faces()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        ServerInfo session = ServerInfo.Instance;
        // A thumb id of 0 stands for a club with no picture of its own. The user's is cleared here
        // and the opponent's on the next line, both before Set picks the faces.
        session.m_ConnectAck = new() { user_info = new() { UseThumbIDN = 0 }, match_info = new(), reward_slots = [new(), new()] };
        Single.TeamOpponent.Info.m_pd_TeamInfo.thumb_idn = 0;
        VLUIEndGameManager result = Hud.GetPanelScript<VLUIEndGameManager>(ePanel.EndGame)!;

        result.Set(new EndGameAck
        {
            ScoreInfo = new() { [session.Get_MyTeamID()] = new() { Runs = 2 }, [session.OpponentTeamID] = new() { Runs = 1 } },
        });

        Assert.NotEqual(result.sprite_leftprofile.SpriteName, result.sprite_rightprofile.SpriteName);
        // Two names could also differ because one of them is empty; the prefix rules that out for
        // the right-hand face.
        Assert.StartsWith("profile_pic_", result.sprite_rightprofile.SpriteName, StringComparison.Ordinal);
    }

    /// <summary>
    /// The box takes runs up to its seventh trophy; the screen counts what the box took, which the lobby then shows. A match that
    /// ends on a new day fills a box that started again from none, unless a full box waited to be opened.
    /// </summary>
    [IsolatedTheory]
    [InlineData(0, 4, 4, false, "+4")]
    [InlineData(5, 4, 7, false, "+2")]
    [InlineData(7, 3, 7, false, "+0")]
    [InlineData(5, 3, 3, false, "+3")]
    [InlineData(2, 3, 3, true, "+3")]
    [InlineData(6, 7, 7, true, "+7")]
    [InlineData(7, 3, 7, true, "+0")]
    public void The_result_counts_the_runs_that_the_score_box_took(int before, int runs, int after, bool newDay, string shown)
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        ServerInfo session = ServerInfo.Instance;
        // A time an hour past makes the match end on a new day; an hour ahead keeps it on the same
        // one. With (5, 3, 3, false) the time has not come, yet the answer is lower than the
        // former count, so the box must have started again and all 3 runs count.
        session.m_ConnectAck = new()
        {
            user_info = new() { ScoreBoxPoint = before, ScoreBoxCount = 1 },
            match_info = new(),
            reward_slots = [new(), new()],
            scorebox_add_at = ServerInfo.ServerTime.AddHours(newDay ? -1 : 1),
        };
        VLUIEndGameManager result = Hud.GetPanelScript<VLUIEndGameManager>(ePanel.EndGame)!;

        // The server sends only the new total; what the box took has to be worked out from the
        // count before it. From 5 to 7 is +2 though 4 runs were scored, while 6 on a new day
        // starts again from 0 and reaches 7, which is +7. A box already at 7 stays there and shows
        // +0.
        result.Set(new EndGameAck
        {
            ScoreInfo = new() { [session.Get_MyTeamID()] = new() { Runs = runs }, [session.OpponentTeamID] = new() { Runs = 1 } },
            score_box_point = after,
        });

        Assert.Equal((shown, after), (result.label_scorebelow.Text, session.m_ConnectAck.user_info.ScoreBoxPoint));
    }

    /// <summary>An answer that lacks a side's score leaves the screen empty, with its way out, and the account as it was.</summary>
    [IsolatedFact]
    public void A_result_without_both_sides_scores_shows_the_empty_screen()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        ServerInfo session = ServerInfo.Instance;
        session.m_ConnectAck = new() { user_info = new() { ScoreProgress = 5 }, match_info = new(), reward_slots = [new(), new()] };
        VLUIEndGameManager result = Hud.GetPanelScript<VLUIEndGameManager>(ePanel.EndGame)!;

        // First no scores at all, then the user's alone. Both go through the same panel in turn,
        // so the empty screen must also hold when Set is called a second time.
        Dictionary<long, pd_ScoreInfo>?[] answers = [null, new() { [session.Get_MyTeamID()] = new() { Runs = 2 } }];
        foreach (Dictionary<long, pd_ScoreInfo>? scores in answers)
        {
            // A score box total of 3 is sent along, so the 0 asserted below proves that the rest
            // of an incomplete answer is not applied either.
            result.Set(new EndGameAck { ScoreInfo = scores!, score_box_point = 3 });
            Assert.True(result.Owner.IsActive);
            Assert.True(result.go_buttons!.IsActive);
            // Looks at each banner's own flag, so a banner left switched on under a hidden parent
            // would fail too.
            Assert.DoesNotContain(result.gos_winlosedraw, banner => banner.IsActiveSelf);
            Assert.Equal((5, 0), (session.m_ConnectAck.user_info.ScoreProgress, session.m_ConnectAck.user_info.ScoreBoxPoint));
        }
    }

    [IsolatedFact]
    public void Leaving_the_result_turns_the_wait_where_the_buttons_stood_and_off_the_rating_and_the_score_box()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        ServerInfo session = ServerInfo.Instance;
        session.m_ConnectAck = new() { user_info = new(), match_info = new(), reward_slots = [new(), new()] };
        VLUIEndGameManager result = Hud.GetPanelScript<VLUIEndGameManager>(ePanel.EndGame)!;
        result.Set(new EndGameAck
        {
            ScoreInfo = new() { [session.Get_MyTeamID()] = new() { Runs = 2 }, [session.OpponentTeamID] = new() { Runs = 1 } },
        });
        // Lets the panel settle before positions are measured.
        host.RunFrames(2);
        WaitingNetwork overlay = WaitingNetwork.Instance!;

        // Leaving puts the overlay up while the server closes the match and the lobby session is picked up again.
        result.OnClick_Exit();
        // The overlay is raised after the click, because the click is what clears the buttons away
        // and leaves their place to the spinner.
        overlay.Active(true);
        Assert.False(result.go_buttons!.IsActive);
        Vector2 spinner = InRoot(overlay.Spinner);
        Assert.Equal(InRoot(result.LeavingSlot!), spinner);
        foreach (Label value in new[] { result.label_lp, result.label_scorebelow })
        {
            // Only the height is compared: the rating and the score box value must each lie more
            // than 100 root units above or below the spinner.
            Assert.True(MathF.Abs(InRoot(value.Transform).Y - spinner.Y) > 100, $"the wait covers {value.Owner.Name}");
        }

        // Once the screen is gone, a wait turns in the middle again.
        SceneObject.Destroy(result.Owner);
        host.RunFrames(1);
        // Raised anew, since the overlay takes its place when it is activated and has to find that
        // the result's slot is gone.
        overlay.Active(true);
        Assert.Equal(Vector2.Zero, InRoot(overlay.Spinner));

        // Turns a world position into units of the widget root above the part, so places in
        // different panels can be compared. Rounding to whole units keeps float noise from failing
        // the equality. The part must hang under a widget root.
        static Vector2 InRoot(Transform part)
        {
            Vector3 local = WidgetRoot.Of(part)!.Transform.InverseTransformPoint(part.Position);
            return new Vector2(MathF.Round(local.X), MathF.Round(local.Y));
        }
    }

    /// <summary>
    /// The top half closes as "Middle" and the bottom as "End". The 12th is there because a rule
    /// that went by the last digit alone would write 12nd.
    /// </summary>
    [IsolatedTheory]
    [InlineData(3, eInning.Top, null, Localization.English, "Middle 3rd")]
    [InlineData(3, eInning.Bottom, 7, Localization.English, "End 3rd")]
    [InlineData(12, eInning.Top, null, Localization.English, "Middle 12th")]
    [InlineData(9, eInning.Top, null, Localization.Korean, "9회초 종료")]
    [InlineData(9, eInning.Bottom, null, Localization.Korean, "9회말 종료")]
    public void The_inning_summary_names_the_half_just_played_and_trusts_the_servers_hits(
        int inning, eInning half, int? serverHits, string language, string title)
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        // Set before the panel is activated, since the title is worded at that point.
        Localization.Language = language;
        VLGameState state = Single.GameState;
        (state.m_iInningCount, state.m_eInning) = (inning, half);
        // Two hits in the match's own record, to tell the sources apart: without a server answer
        // the summary shows these 2, with one it shows the server's 7.
        Single.Engine.GetTeamToAway().Info.AddHits(1, eEnterOrder.NONE, eBASE.BASE_1, 2);
        VLUIEndInningManager summary = Hud.GetPanelScript<VLUIEndInningManager>(ePanel.EndInning)!;
        if (serverHits is int hits)
        {
            // Has to come before the panel is activated, which is when the figures are written.
            // The one home error appears only in this answer, so the panel falls back to 0 without
            // it.
            summary.SetServerRecord(new EndInningAck { AwayTeamHits = hits, HomeTeamErrors = 1 });
        }

        Hud.ActivatePanel(ePanel.EndInning, true);

        Assert.Equal(title, summary.label_inning.Text);
        Assert.Equal($"{serverHits ?? 2}", summary.m_pTopHits.Text);
        Assert.Equal(serverHits == null ? "0" : "1", summary.m_pBottomError.Text);
    }

    /// <summary>
    /// In the 13th the away side has 1 run from the 12th and 2 from the 13th, and the last column
    /// shows 3. In the top of the 4th the same calls put 1 in the third column and 2 in the fourth.
    /// </summary>
    [IsolatedTheory]
    [InlineData(13, eInning.Bottom, "3", "3")]
    [InlineData(4, eInning.Top, "2", "-")]
    public void The_line_score_adds_extra_innings_into_its_last_column_and_leaves_the_half_not_batted_blank(
        int inning, eInning half, string awayShown, string homeShown)
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: true);
        VLGameState state = Single.GameState;
        (state.m_iInningCount, state.m_eInning) = (inning, half);
        Single.Engine.GetTeamToAway().Info.AddScore(inning - 1, eEnterOrder.NONE, 1);
        Single.Engine.GetTeamToAway().Info.AddScore(inning, eEnterOrder.NONE, 2);
        // Recorded in both rows. While the top of the 4th is being played the home column must
        // still read "-", so the blank follows from the half and not from a lack of runs.
        Single.Engine.GetTeamToHome().Info.AddScore(inning, eEnterOrder.NONE, 3);
        // The board has twelve columns counted from 0: inning 13 is held to 12 and gives column
        // 11, inning 4 gives column 3.
        int column = Math.Min(inning, 12) - 1;

        // The home side's board has only the one column looked at; the others are skipped.
        var board = new SceneObject("Line score");
        // Kept inactive while its labels are attached, because the component fills them when the
        // board is activated; one attached later would be missed.
        board.SetActive(false);
        VLUIEndGameResultManager_Inning score = board.Add<VLUIEndGameResultManager_Inning>();
        score.AwayInnings = [.. Enumerable.Range(1, 12).Select(each => board.AddChild($"Away {each}").Add<Label>())];
        score.HomeInnings[column] = board.AddChild("Home").Add<Label>();
        score.m_labelAway_R = board.AddChild("Away R").Add<Label>();
        board.SetActive(true);

        Assert.Equal((awayShown, homeShown), (score.AwayInnings[column]!.Text, score.HomeInnings[column]!.Text));
        // For the 4th inning this checks columns 4 to 11. For the 13th no column follows the last,
        // so the range is empty and there is nothing to compare.
        Assert.All(score.AwayInnings[(column + 1)..], later => Assert.Equal("-", later!.Text));
        Assert.Equal($"{state.GetTotalScoreToAway()}", score.m_labelAway_R.Text);
    }

    [IsolatedFact]
    public void Muting_hides_the_opponents_emotes_but_not_ones_own()
    {
        using var host = new HeadlessHost();
        var seat = Seat.At(host, pitching: true);
        VLUIInGame_PvPTalkMgr talk = Hud.ActivatePanel(ePanel.PvPTalk, true)!.Get<VLUIInGame_PvPTalkMgr>()!;

        seat.Tap("chat");
        // Gives the chat panel time to open, as Mute is tapped inside it.
        host.RunSeconds(0.3);
        seat.Tap("Mute");
        // The first argument tells whose emote it is: false is the opponent's, shown on the right,
        // and true the user's own, shown on the left. Both are sent after muting so that one run
        // shows the difference.
        Hud.SetPvPTalk(false, ePvPTalk.Laugh);
        Hud.SetPvPTalk(true, ePvPTalk.Cry);

        Assert.False(talk.m_tweenRightAlpha.Owner.IsActive);
        Assert.True(talk.m_arrLeftEmoticon[(int)ePvPTalk.Cry]!.IsActive);
    }

    [IsolatedFact]
    public void The_reliever_chosen_to_come_in_alone_is_marked_and_the_next_opening_marks_none()
    {
        using var host = new HeadlessHost();
        var seat = Seat.At(host, pitching: true);
        VLUIChangePlayerManager panel = Hud.ActivatePanel(ePanel.ChangePlayer, true)!.Get<VLUIChangePlayerManager>()!;
        panel.Init();
        VLUIChangePlayerToBase side = panel.m_pDefender;
        bool[] Marked() => [.. side.ChosenLooks.Select(look => look.IsActive)];
        // With fewer than two relievers shown there would be no Seat 2 to tap, and the marks could
        // not be seen to move.
        Assert.True(side.m_pInPlayers.Count(card => card.Owner.IsActive) >= 2);
        Assert.DoesNotContain(true, Marked());

        // The second seat goes first, so a mark that simply sits on the first card is found out.
        // Tapping Seat 1 afterwards must move the mark and not add another.
        seat.Tap("Seat 2");
        Assert.Equal([false, true, false, false, false, false], Marked());
        seat.Tap("Seat 1");
        Assert.Equal([true, false, false, false, false, false], Marked());

        seat.Tap("Close");
        panel = Hud.ActivatePanel(ePanel.ChangePlayer, true)!.Get<VLUIChangePlayerManager>()!;
        panel.Init();
        Assert.DoesNotContain(true, Marked());
    }

    [IsolatedFact]
    public void A_pinch_hitter_picked_from_the_bench_is_set_against_the_batter_row_for_row_down_the_sheets_and_goes_in()
    {
        using var host = new HeadlessHost();
        var seat = Seat.At(host, pitching: false);
        VLUIChangePlayerManager panel = Hud.ActivatePanel(ePanel.ChangePlayer, true)!.Get<VLUIChangePlayerManager>()!;
        panel.Init();
        VLUIChangePlayerToBase side = panel.m_pAttacker;

        seat.Tap("Seat 1");
        // Accepts a subclass of VLActor and fails on null, so it also proves that the tap selected
        // somebody.
        VLActor pinch = Assert.IsType<VLActor>(side.m_pSelectInPlayer, exactMatch: false);
        Assert.Contains(pinch, Single.Engine.GetTeamToAttack().ChangeToHitter.Values);

        // The two sheets hold the same rows level with each other, spread down to the sheet's foot.
        float[] Rows(VLUIInGameToPlayerInfo card) => [.. card.ShownRows.Select(row => row.Transform.LocalPosition.Y)];
        Assert.Equal(Rows(side.m_pOutPlayerInfo), Rows(side.m_pInPlayerInfo));
        // Equal heights alone would let both sheets bunch up at the top, so the last row must also
        // end within 16 units of the foot of the room.
        Assert.InRange(Rows(side.m_pInPlayerInfo)[^1], side.m_pInPlayerInfo.RowRoom.Bottom, side.m_pInPlayerInfo.RowRoom.Bottom + 16);

        panel.OnEventToChange();
        // Confirming only begins the change, so the host runs until the batter is the chosen one.
        // He is matched by PlayerSeq, and the pattern allows for moments with no batter at all.
        host.RunUntil(() => Single.Engine.GetActorToNowHitter(true) is { } batter && batter.Info.PlayerSeq == pinch.Info.PlayerSeq, 20);
    }

    [IsolatedFact]
    public void The_substitution_panel_fills_its_columns_to_the_foot_and_tells_the_day_of_the_one_coming_out()
    {
        using var host = new HeadlessHost();
        var seat = Seat.At(host, pitching: false);
        RunnerPlacement.SetBaseToRunner(eEnterOrder.STARTTING_HITTER_9, eBASE.BASE_1);
        // Placing the runner's actor is not enough: the game state must also hold him as safe on
        // first, which is where the runner is looked up later in this test.
        Single.GameState.SetMainSafeBase(eBASE.BASE_1, eEnterOrder.STARTTING_HITTER_9);
        VLPlayerInfo batter = Single.Engine.GetActorToNowHitter(true)!.Info;
        (batter.ServerBatterRecord.iAtbats, batter.ServerBatterRecord.iHits, batter.ServerBatterRecord.iHomerun_hits) = (3, 2, 1);
        VLUIChangePlayerManager panel = Hud.ActivatePanel(ePanel.ChangePlayer, true)!.Get<VLUIChangePlayerManager>()!;
        panel.Init();
        VLUIChangePlayerToBase side = panel.m_pAttacker;
        SubstitutionToday today = side.Today!;

        // Positions are taken as centres, so an edge lies half a height away: at 100 with height
        // 40 the foot is 80 and the top 120. Both helpers use local positions, which can be
        // compared only where the parents line up.
        static float Foot(SceneObject part) => part.Transform.LocalPosition.Y - (part.Get<Widget>()!.Height / 2f);
        static float Top(SceneObject part) => part.Transform.LocalPosition.Y + (part.Get<Widget>()!.Height / 2f);

        // However many choices and candidates show, both columns end level with the sheets, and nothing in them overlaps.
        SceneObject[] choices = [.. side.OutgoingChoices.Where(choice => choice.IsActiveSelf)];
        // One for the batter and one for the runner on first.
        Assert.Equal(2, choices.Length);
        Assert.InRange(Foot(today.Plate.Owner), side.ListRoom.Foot - 1, side.ListRoom.Foot + 1);
        Assert.True(Top(today.Plate.Owner) < choices.Min(Foot));
        SceneObject[] seats = [.. side.m_pInPlayers.Select(card => card.Owner).Where(card => card.IsActiveSelf)];
        Assert.InRange(seats.Length, 2, 5);
        Assert.InRange(Top(seats[0]), side.ListRoom.Top - 1, side.ListRoom.Top + 1);
        Assert.InRange(Foot(seats[^1]), side.ListRoom.Foot - 1, side.ListRoom.Foot + 1);
        // Pairs each seat with the next below it; the foot of the upper one must lie strictly
        // above the top of the lower.
        Assert.All(seats.Zip(seats.Skip(1)), pair => Assert.True(Foot(pair.First) > Top(pair.Second)));

        // The batter's line of the day, and a runner's once he is the one chosen.
        string[] Shown() => [.. today.Values.Where(value => value.Owner.IsActiveSelf).Select(value => value.Text)];
        Assert.Equal(["3", "2", "1", "0", "0"], Shown());
        // Given to the runner after Init and before he is tapped, so the walk can show only if the
        // values are read when he is chosen. It appears fourth in the line, after at-bats, hits
        // and home runs.
        Single.Engine.GetActorToAttacker(Single.GameState.GetPlayerToMainSafeBase(eBASE.BASE_1))!.Info.ServerBatterRecord.iBases_on_balls = 1;
        bool[] Taken() => [.. side.OutgoingLooks.Select(look => look.IsActiveSelf)];
        Assert.Equal([true, false, false, false], Taken());
        seat.Tap("Hud_First");
        Assert.Equal(["0", "0", "0", "1", "0"], Shown());
        Assert.Equal([false, true, false, false], Taken());
    }

    [IsolatedFact]
    public void With_an_empty_bullpen_the_substitution_panel_can_only_be_closed()
    {
        using var host = new HeadlessHost();
        var seat = Seat.At(host, pitching: true);
        // Emptied before Init, which builds the list of relievers from it.
        Single.Engine.GetTeamToDefense().ChangeToPitcher.Clear();
        VLUIChangePlayerManager panel = Hud.ActivatePanel(ePanel.ChangePlayer, true)!.Get<VLUIChangePlayerManager>()!;

        panel.Init();
        // Confirming with nobody to bring in must do nothing: the match stays paused and the panel
        // keeps its notice up.
        panel.OnEventToChange();
        Assert.True(Single.Engine.IsPause && panel.m_pDefender.m_pNonPlayer!.IsActive);
        Assert.False(Hud.IsActivePanel(ePanel.ControllerPitcher));

        seat.Tap("Close");
        Assert.False(Single.Engine.IsPause);
        // Closing has to undo both effects of opening, the pause and the hidden pitching controls;
        // otherwise the user could not go on.
        Assert.True(Hud.IsActivePanel(ePanel.ControllerPitcher));
    }

    [IsolatedFact]
    public void A_reliever_is_set_against_the_starter_only_on_the_pitches_both_throw_and_on_the_control_grade_that_shows()
    {
        using var host = new HeadlessHost();
        var seat = Seat.At(host, pitching: true);
        VLUIChangePlayerManager panel = Hud.ActivatePanel(ePanel.ChangePlayer, true)!.Get<VLUIChangePlayerManager>()!;
        panel.Init();
        seat.Tap("Seat 1");
        VLUIChangePlayerToBase side = panel.m_pDefender;
        var (starter, reliever) = (side.m_pSelectOutPlayer!.Info, side.m_pSelectInPlayer!.Info);
        var cards = new[] { side.m_pOutPlayerInfo, side.m_pInPlayerInfo }.Cast<VLUIChangePlayerToDefenderPlayerInfo>().ToArray();

        // One throws a pitch that the other does not, and both are of one control grade with different figures under it.
        Assert.NotEqual(starter.GetPitchType().Order(), reliever.GetPitchType().Order());
        Assert.Equal(cards[0].m_pControlStat!.m_pStatLabel!.Text, cards[1].m_pControlStat!.m_pStatLabel!.Text);
        Assert.NotEqual(starter.ViewControl, reliever.ViewControl);

        // Each card is judged from its own pitcher's side, so a pitch marked up on one must be
        // marked down on the other.
        foreach ((VLUIChangePlayerToDefenderPlayerInfo card, VLPlayerInfo pitcher, VLPlayerInfo other) in
            new[] { (cards[0], starter, reliever), (cards[1], reliever, starter) })
        {
            // The figures differ but the grade on show is the same letter for letter, and the mark
            // has to agree with what the user can read.
            Assert.Equal("same", Mark(card.m_pControlStat!));
            // Rows follow the order of the pitcher's own pitch types. Zip stops at the shorter
            // list, so rows beyond his last pitch are not looked at.
            foreach ((VLUIInGameToPlayerStat row, ePitchType pitch) in card.m_pPitchStats.Zip(pitcher.GetPitchType()))
            {
                int mine = pitcher.GetViewStatToPitch(pitch);
                // A slot index of 0 means that the other pitcher does not throw this pitch, so
                // there is nothing to compare and no mark. Otherwise 70 against 65 is up, 65
                // against 70 down and equal figures are same.
                string expected = other.GetIndexToPitchSlot(pitch) == 0 ? "none"
                    : other.GetViewStatToPitch(pitch) is var theirs && mine > theirs ? "up" : mine < theirs ? "down" : "same";
                Assert.True(expected == Mark(row), $"{pitcher.strPlayerName}'s {pitch}: {Mark(row)}, not {expected}");
            }
        }

        static string Mark(VLUIInGameToPlayerStat row) =>
            row.m_pUp!.IsActiveSelf ? "up" : row.m_pDown!.IsActiveSelf ? "down" : row.m_pSame!.IsActiveSelf ? "same" : "none";
    }

    [IsolatedFact]
    public void With_the_bases_loaded_one_tap_on_first_sends_all_three_and_one_on_third_holds_them()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: false);
        VLActionHitter[] runners =
        [
            RunnerPlacement.SetBaseToRunner(eEnterOrder.STARTTING_HITTER_9, eBASE.BASE_1)!,
            RunnerPlacement.SetBaseToRunner(eEnterOrder.STARTTING_HITTER_8, eBASE.BASE_2)!,
            RunnerPlacement.SetBaseToRunner(eEnterOrder.STARTTING_HITTER_7, eBASE.BASE_3)!,
        ];
        // Jumps straight to the wait for the Ready button, with the runners already on base.
        Single.GameStep.ChangeStepToDirect(eGameStep.EnterReady);
        host.RunSeconds(1);
        host.Tap(Seat.Find("Ready")!);
        host.RunUntil(() => Single.GameStep.GetCurrentStep() is eGameStep.DecisionBall or eGameStep.DecisionStrike);
        host.RunSeconds(0.5);

        // A runner can go only if the base ahead is being left, so an order to the man on first
        // takes the other two along.
        host.Tap(Seat.Find("Steal from 1")!);
        Assert.All(runners, runner => Assert.True(runner.IsStealBase()));
        // The reverse holds as well: with third base held nobody behind can move up, so one tap
        // withdraws all three orders.
        host.Tap(Seat.Find("Steal from 3")!);
        Assert.All(runners, runner => Assert.False(runner.IsStealBase()));

        // Ordered alone, the man on third needs nobody to make room. IsStealBase tells of the
        // order and IsStealRun of the run itself, which is checked once the pitch is under way.
        host.Tap(Seat.Find("Steal from 3")!);
        host.RunUntil(() => Single.GameStep.IsCurrentStep(eGameStep.Pitching));
        Assert.Equal([false, false, true], runners.Select(runner => runner.IsStealRun()));
    }

    /// <summary>
    /// Strike three ends the batter's turn: the skip button that comes up with the call stands where his controls were, and the
    /// swing button and its hint stayed up under it until the next batter.
    /// </summary>
    [IsolatedTheory]
    [InlineData(eGameStep.StrikeOut)]
    [InlineData(eGameStep.StrikeChange)]
    public void Strike_three_leaves_no_batting_control_under_the_skip_button(eGameStep call)
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: false);
        // A fixed size keeps the layout, and with it the overlap that is measured, the same on
        // each run.
        host.Resize(1280, 720);
        Single.GameStep.ChangeStepToDirect(call);
        host.RunSeconds(0.5);

        SceneObject skip = Seat.Hud.m_goVLUI_Skip!;
        Assert.True(skip.IsActive);
        // Bounds of the button and of the batting controls are both taken relative to this root;
        // without a common space the boxes could not be intersected.
        Transform root = skip.Transform.Root;
        Box button = skip.GetInChildren<Button>()!.Transform.WidgetBounds(root)!.Value;
        // Counts a widget only if it is active, not fully transparent, has bounds and shares an
        // area with the button. Boxes that merely touch have no width or height in common and
        // pass.
        string[] under = [.. Seat.Hud.m_goControllerHitter!.GetAllInChildren<Widget>(false)
            .Where(widget => widget.Owner.IsActive && widget.Alpha > 0 && widget.Transform.WidgetBounds(root) is { } box && box.Intersect(button) is { Width: > 0, Height: > 0 })
            .Select(widget => widget.Owner.Name)];
        Assert.True(under.Length == 0, $"under the skip button: {string.Join(", ", under)}");
    }

    /// <summary>
    /// Finds the sound's file name through the sound table and looks for a source playing a clip of
    /// that name. The clip is read only from a source that is playing, so one without a clip does
    /// no harm while it is idle.
    /// </summary>
    private static bool IsPlaying(eSoundID music)
    {
        string clip = Path.GetFileName(Single.TableData.GetTable<SoundTable>().GetSoundData(music)!.ResourcePath);
        return SceneObject.FindComponents<AudioSource>().Any(source => source.IsPlaying && source.Clip!.Name == clip);
    }

    [IsolatedFact]
    public void The_batted_balls_clean_hit_word_has_its_developer_label_and_warns_of_nothing()
    {
        using var host = new HeadlessHost();
        Seat.At(host, pitching: false);
        // Opened once the match is seated, just ahead of the call that is examined, which may log
        // nothing above Info.
        using var logged = new LoggedLines();

        // The coach sets the word at every batted ball.
        Hud.SetFreeHitSystem(true, 0.5f);

        Assert.DoesNotContain(logged.Entries, entry => entry.Kind != LogKind.Info);
        Assert.Contains("작동", Hud.m_labelFreeHitSystem!.Text, StringComparison.Ordinal);
    }
}
