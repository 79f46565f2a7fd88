/*
 * Exercises the game's economy end to end: reward boxes, match settlement, the score box, card
 * upgrades, quests, achievements and cosmetics. Each test starts its own TestServer and signs in a
 * RawClient under a device name; the ConnectAck from that sign-in is the baseline later balances
 * and slots are compared with. State then changes through client requests, through MatchSettlement
 * called directly, or through Arrange, which edits the stored account. Time moves when a test
 * advances the server's clock. Several tests sign in again with the same device name, which
 * reaches the same account, to show that the results were saved and not merely answered.
 */
using Rosin.Server.Economy;
using Rosin.Server.Lobby;
using Rosin.Server.Store;

namespace Rosin.Server.Tests;

public sealed class EconomyTests
{
    /// <summary>
    /// Finds the amount held of one kind of goods. Single makes this an assertion too: it throws if
    /// the list lacks that kind or holds it twice, so an answer that leaves out an expected balance
    /// fails the test here.
    /// </summary>
    private static long Balance(IEnumerable<pd_Goods> goods, eGoodsType type) => goods.Single(entry => entry.goods_idn == type).goods_value;

    /// <summary>Changes an account directly in the store, as earlier play would have.</summary>
    private static Task Arrange(TestServer server, long accountIdx, Action<AccountState> change) => server.Server.Context.Store.WriteAsync(transaction =>
    {
        // Load, change and save run inside one store transaction, so the callback edits the
        // current account and its edits are written together. The account must already exist, so a
        // test has to sign in before it arranges anything.
        AccountState account = AccountStore.Load(transaction, accountIdx)!;
        change(account);
        AccountStore.Save(transaction, account);
        // The write delegate has to return a value; this one is not used by the callers here.
        return 0;
    });

    [Fact]
    public async Task A_box_opens_once_its_time_is_up_or_at_once_for_the_games_price_in_gems()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient client, ConnectAck ack) = await server.SignInAsync("box-device-0001");
        await using (client)
        {
            // A new account already holds a box in slot 1, so it can be started without playing a
            // match.
            RewardBoxStartAck started = await client.InvokeAsync<RewardBoxStartAck>(new RewardBoxStart { slot_idn = 1 });
            Assert.Equal(1, started.progress_slot_idn);
            // The range allows for time passing between sign-in and start. The five-second advance
            // below is longer than its upper bound of two seconds, so the box is certainly due by
            // then.
            Assert.InRange((started.complete_at - ack.ServerTime).TotalSeconds, 0.5, 2);

            server.Clock.Advance(TimeSpan.FromSeconds(5));
            RewardBoxCompleteAck opened = await client.InvokeAsync<RewardBoxCompleteAck>(new RewardBoxComplete());
            pd_PlayerReward card = Assert.Single(opened.result.add_players);
            Assert.Equal((10029, true), (card.player_idn, card.is_new));
            // The result carries balances after the reward, not the amounts gained, so it is
            // compared with the sign-in balance plus the box's 100 gold.
            Assert.Equal(Balance(ack.goods_info, eGoodsType.GOLD) + 100, Balance(opened.result.result_goods, eGoodsType.GOLD));

            // Each box tells the game where its quest stands; the game has no other word of it until the next login.
            long openBoxes = ack.quest_info.slots.Single(slot => slot.quest_idn == 2).quest_seq;
            // Opening a box counts towards quest 2. The quest is looked up by quest_idn at
            // sign-in, but updates refer to it by quest_seq, so the sequence has to be kept for
            // this check and the one after the second box.
            Assert.Contains(opened.result.update_quests, update => (update.quest_seq, update.progress_count) == (openBoxes, 1));

            // A win puts its box into the first free slot; gems open it at once.
            MatchReward reward = await server.Server.Context.Settlement.SettleAsync(new MatchOutcome(ack.account_idx, 7, Runs: 5, OpponentRuns: 2));
            // The win is settled on the server without a client request. Its box lands in slot 1
            // because the starter box has just been opened and left that slot free.
            pd_RewardBox won = Assert.Single(reward.ResultBox);
            Assert.Equal(eBoxType.Normal_Box, won.boxType);
            await client.InvokeAsync<RewardBoxStartAck>(new RewardBoxStart { slot_idn = 1 });
            // The clock has not moved since the start, so completing without gems must be refused.
            // The refusal leaves the box in progress, which lets the same request succeed below
            // with use_goods set.
            Assert.Equal(PacketErrorType.Normal, (await client.RefusedAsync(new RewardBoxComplete())).error_type);
            RewardBoxCompleteAck paid = await client.InvokeAsync<RewardBoxCompleteAck>(new RewardBoxComplete { use_goods = true });
            // Integer division drops the fraction before one is added: 1000 * 14 is 14000, divided
            // by 10000 gives 1, and plus 1 the price is 2 gems.
            long price = 1000 * 14 / 10000 + 1;
            Assert.Equal(price, paid.use_goods.goods_value);
            Assert.Equal(Balance(ack.goods_info, eGoodsType.GEM) - price, Balance(paid.result.result_goods, eGoodsType.GEM));
            Assert.Contains(paid.result.update_quests, update => (update.quest_seq, update.progress_count) == (openBoxes, 2));

            (RawClient later, ConnectAck after) = await server.SignInAsync("box-device-0001");
            await using (later)
            {
                // The balances are compared as ordered pairs, so the new sign-in must list the
                // same goods in the same order as the last answer did.
                Assert.Equal(paid.result.result_goods.Select(goods => (goods.goods_idn, goods.goods_value)),
                    after.goods_info.Select(goods => (goods.goods_idn, goods.goods_value)));
                // Both boxes have been opened, so every slot must be empty, which the server
                // reports as idn 0; a progress_slot_idn of 0 likewise means that no box is being
                // timed.
                Assert.All(after.reward_slots, slot => Assert.Equal(0, slot.idn));
                Assert.Equal(0, after.progress_slot_idn);
                Assert.Contains(after.players, player => player.Data.player_idn == 10029);
                // Only the five runs scored in the one settled match count here; opening boxes
                // adds nothing.
                Assert.Equal(5, after.user_info.ScoreProgress);
                Assert.Equal((1, 1), (after.user_info.TotalPlayCount, after.user_info.TotalWinCount));
            }
        }
    }

    [Fact]
    public async Task A_match_is_settled_once_and_a_full_row_of_slots_pays_gold_instead()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient client, ConnectAck ack) = await server.SignInAsync("match-device-001");
        await using (client)
        {
            MatchSettlement settlement = server.Server.Context.Settlement;
            // The three wins are settled concurrently to show that none is lost when settlements
            // for one account overlap. Task.WhenAll returns results in the order of its tasks, not
            // of completion, so wins[0] is match 1 whichever finished first; the last check of
            // this block relies on that.
            MatchReward[] wins = [.. await Task.WhenAll(Enumerable.Range(1, 3).Select(group => settlement.SettleAsync(new MatchOutcome(ack.account_idx, group, 3, 1))))];
            Assert.All(wins, win => Assert.Single(win.ResultBox));
            // The starter box and the three wins fill all four slots, so this fourth win has
            // nowhere to put a box and brings gold in its place.
            MatchReward full = await settlement.SettleAsync(new MatchOutcome(ack.account_idx, 4, 3, 1));
            Assert.Empty(full.ResultBox);
            Assert.Equal(eGoodsType.GOLD, full.RewardGoods?.goods_idn);
            MatchReward repeated = await settlement.SettleAsync(new MatchOutcome(ack.account_idx, 4, 9, 0));
            // The repeat claims 9 to 0 where match 4 was first settled at 3 to 1. Getting the same
            // points and gold back shows that the match number decides, and that the new score is
            // ignored.
            Assert.Equal((full.EloPoint, full.ScoreBoxPoint, full.RewardGoods!.goods_value), (repeated.EloPoint, repeated.ScoreBoxPoint, repeated.RewardGoods!.goods_value));
            MatchReward lost = await settlement.SettleAsync(new MatchOutcome(ack.account_idx, 5, 0, 4));
            // Four wins and one loss are counted, with the repeat of match 4 adding nothing. The
            // sum has no starting term, so it also expects a new account to begin at zero points.
            Assert.Equal(4 * MatchSettlement.WinPoints - MatchSettlement.LossPoints, lost.EloPoint);

            // An earlier match reported again after later ones is still the one settled first.
            MatchReward firstAgain = await settlement.SettleAsync(new MatchOutcome(ack.account_idx, 1, 9, 0));
            Assert.Equal(wins[0].EloPoint, firstAgain.EloPoint);
        }

        (RawClient again, ConnectAck after) = await server.SignInAsync("match-device-001");
        await using (again)
        {
            // Four wins of 3 runs and a loss with 0 give 12. The two repeated reports, each
            // claiming 9 runs, must not show up in the total.
            Assert.Equal(12, after.user_info.ScoreProgress);
            // Five distinct matches were played and four won. The streak is 0 because the loss was
            // settled last; the later repeat of match 1 as a win must not start a new one.
            Assert.Equal((5, 4, 0), (after.user_info.TotalPlayCount, after.user_info.TotalWinCount, after.user_info.TotalWinStreak));
            // Four filled slots are the starter box and the boxes of the first three wins.
            Assert.Equal(4, after.reward_slots.Count(slot => slot.idn > 0));
        }
    }

    [Fact]
    public async Task The_score_box_fills_with_the_runs_of_every_match_as_the_result_screen_shows_them_and_stops_at_seven()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient client, ConnectAck ack) = await server.SignInAsync("score-device-001");
        await using (client)
        {
            MatchSettlement settlement = server.Server.Context.Settlement;
            // The box's starting level is read rather than assumed, so the first two expectations
            // are written relative to it.
            int start = ack.user_info.ScoreBoxPoint;
            MatchReward lost = await settlement.SettleAsync(new MatchOutcome(ack.account_idx, 1, Runs: 2, OpponentRuns: 5));
            MatchReward won = await settlement.SettleAsync(new MatchOutcome(ack.account_idx, 2, Runs: 3, OpponentRuns: 1));
            MatchReward many = await settlement.SettleAsync(new MatchOutcome(ack.account_idx, 3, Runs: 6, OpponentRuns: 0));

            // Runs count in a lost match as well as in a won one: 2, then 3 more make 5. The next
            // 6 would bring 11 from an empty start, but the box stops at 7.
            Assert.Equal((start + 2, start + 5, 7), (lost.ScoreBoxPoint, won.ScoreBoxPoint, many.ScoreBoxPoint));
        }
    }

    [Fact]
    public async Task A_new_day_starts_the_score_box_again_from_none_as_the_lobby_does_unless_a_full_box_waits()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient client, ConnectAck ack) = await server.SignInAsync("score-device-002");
        await using (client)
        {
            MatchSettlement settlement = server.Server.Context.Settlement;
            await settlement.SettleAsync(new MatchOutcome(ack.account_idx, 1, Runs: 4, OpponentRuns: 5));

            // A match that ends after the day's turn fills the new day's box, with its runs alone.
            server.Clock.Advance(TimeSpan.FromDays(1));
            MatchReward nextDay = await settlement.SettleAsync(new MatchOutcome(ack.account_idx, 2, Runs: 2, OpponentRuns: 1));
            // The four runs of the day before are dropped, so the box shows 2 and not 6, and the
            // day's allowance of score boxes is whole again.
            Assert.Equal((2, AccountView.ScoreBoxesADay), (nextDay.ScoreBoxPoint, nextDay.ScoreBoxCount));

            // A full box that has not been opened outlasts the day.
            MatchReward full = await settlement.SettleAsync(new MatchOutcome(ack.account_idx, 3, Runs: 6, OpponentRuns: 1));
            server.Clock.Advance(TimeSpan.FromDays(1));
            // Two runs and six more would be 8, so the box was full at 7 before the day turned.
            // This match scores no runs, so a 7 afterwards can only be the old box carried over;
            // had it been reset, the answer would be 0.
            MatchReward after = await settlement.SettleAsync(new MatchOutcome(ack.account_idx, 4, Runs: 0, OpponentRuns: 1));
            Assert.Equal((7, 7), (full.ScoreBoxPoint, after.ScoreBoxPoint));
        }
    }

    /// <summary>
    /// Pairs the name of a request with the refusal it must meet. The names are matched by the
    /// switch in the test below, where "shop refresh" is served by the default arm, so a new name
    /// needs an arm of its own to send anything else.
    /// </summary>
    public static TheoryData<string, Refusal> Unearned => new()
    {
        { "golden box", Refusal.NotEnoughGems },
        { "level-up", Refusal.CardCopiesShort },
        { "season reward", Refusal.SeasonPointsShort },
        { "achievement", Refusal.AchievementNotDue },
        { "quest", Refusal.QuestNotDone },
        { "foreign line-up", Refusal.LineupPlayerNotOwned },
        { "shop refresh", Refusal.NoSuchDailySlot },
    };

    [Theory]
    [MemberData(nameof(Unearned))]
    public async Task What_the_account_cannot_afford_or_has_not_earned_is_refused_for_its_reason_and_nothing_changes(string what, Refusal reason)
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient client, ConnectAck ack) = await server.SignInAsync("refused-device-1");
        await using (client)
        {
            // A card from further down the starting list is used for the level-up. It has received
            // no extra copies, so the request fails for want of copies.
            long bench = ack.players[10].Data.player_seq;
            // One request is built for each case from the account's own sign-in data, so that it
            // is well formed and fails only for the reason under test. The line-up, for example,
            // keeps eight of the account's own players and puts sequence 5, which it does not own,
            // in the ninth place.
            object request = what switch
            {
                "golden box" => new PurchaseShopItem { item_id = "Shop_Box_Golden" },
                "level-up" => new PlayerLevelUp { player_seq = bench, player_idn = ack.players[10].Data.player_idn, player_now_level = 1 },
                "season reward" => new SeasonpassRewardRequest { request_idn = 1 },
                "achievement" => new AchievementComplete { achievement_idn = 10101 },
                "quest" => new QuestSlotComplete { quest_seq = ack.quest_info.slots[0].quest_seq },
                "foreign line-up" => new LineupSet
                {
                    lineup = new pd_Lineup { lineup_idn = 1, slot_player_seqs = [.. ack.lineup[0].slot_player_seqs[..8], 5], hitter_player_seqs = [.. ack.lineup[0].slot_player_seqs[..8], 5] },
                },
                _ => new PurchaseDailyItem { slot_idn = 99 },
            };
            // The refresh itself must succeed; only the purchase from slot 99 afterwards is
            // refused. The refresh must also leave the balances alone, since the goods are
            // compared with the first sign-in below.
            if (what == "shop refresh")
            {
                await client.InvokeAsync<PurchaseShopRefreshAck>(new PurchaseShopRefresh { slot_refresh = true });
            }

            PacketError refused = await client.RefusedAsync(request);
            Assert.Equal((PacketErrorType.Normal, reason), (refused.error_type, refused.Reason));
        }

        (RawClient again, ConnectAck after) = await server.SignInAsync("refused-device-1");
        await using (again)
        {
            // Goods, card levels and copies, and the line-up are read through a fresh sign-in, so
            // a change that was saved despite the refusal would be caught.
            Assert.Equal(ack.goods_info.Select(goods => goods.goods_value), after.goods_info.Select(goods => goods.goods_value));
            Assert.Equal(ack.players.Select(player => (player.Data.player_level, player.Data.player_exp)),
                after.players.Select(player => (player.Data.player_level, player.Data.player_exp)));
            Assert.Equal(ack.lineup[0].slot_player_seqs, after.lineup[0].slot_player_seqs);
        }
    }

    [Fact]
    public async Task A_card_level_up_takes_its_copies_and_gold_and_can_raise_the_user_level()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient client, ConnectAck ack) = await server.SignInAsync("upgrade-device-1");
        await using (client)
        {
            pd_PlayerInfo player = ack.players[0];
            Rosin.Server.Tables.ServerTables tables = server.Server.Context.Tables;
            // The row for going from level 1 to 2 at this card's grade supplies the copies needed,
            // the gold price and the user experience gained, so the expectations follow the tables
            // instead of repeating their numbers.
            Rosin.Server.Tables.UpgradeRow row = Rosin.Server.Lobby.LobbyHandlers.Upgrade(tables, tables.Cards[player.Data.player_idn].Grade, 1)!;
            int toLevelTwo = tables.UserLevels.Single(level => level.Level == 2).NeedExp;
            await Arrange(server, ack.account_idx, account =>
            {
                // One copy more than the level needs, so that exactly one is left over afterwards
                // and the second attempt falls short.
                account.Player(player.Data.player_seq)!.player_exp = row.Condition + 1;
                // One point short of user level 2, so that the experience from a single card
                // upgrade carries the user over the line.
                account.Profile.User.UserExp = toLevelTwo - 1;
            });

            PlayerLevelUpAck up = await client.InvokeAsync<PlayerLevelUpAck>(new PlayerLevelUp
            {
                player_seq = player.Data.player_seq,
                player_idn = player.Data.player_idn,
                player_now_level = player.Data.player_level,
            });
            Assert.Equal(Balance(ack.goods_info, eGoodsType.GOLD) - row.Price, Balance(up.result_goods, eGoodsType.GOLD));
            Assert.Equal((2, 1), (up.result_player.Data.player_level, up.result_player.Data.player_exp));
            Assert.True(up.result_player.Stats.Control > player.Stats.Control);
            // Experience beyond the threshold is kept. With a threshold of N and a gain of E, N -
            // 1 + E less the N spent on the level leaves E - 1.
            Assert.Equal((2, row.Exp - 1), (up.user_level, up.user_exp));

            // One copy is left, too few for the next level.
            await client.RefusedAsync(new PlayerLevelUp { player_seq = player.Data.player_seq, player_idn = player.Data.player_idn, player_now_level = 2 });
        }
    }

    [Fact]
    public async Task A_new_accounts_cards_start_at_their_grades_first_level_as_cards_won_from_boxes_do()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient client, ConnectAck ack) = await server.SignInAsync("starter-device-1");
        await using (client)
        {
            Rosin.Server.Tables.ServerTables tables = server.Server.Context.Tables;
            eCardGrade[] grades = [.. ack.players.Select(player => tables.Cards[player.Data.player_idn].Grade)];
            // Bronze cards start at level 2, so at least one must be present; otherwise the
            // comparison below could pass even if starting cards ignored their grade.
            Assert.Contains(eCardGrade.Bronze, grades);
            Assert.Equal(grades.Select(grade => (int)tables.FirstLevel(grade)), ack.players.Select(player => (int)player.Data.player_level));
            Assert.Equal(2, tables.FirstLevel(eCardGrade.Bronze));
        }
    }

    [Fact]
    public async Task Quests_season_rewards_achievements_nicknames_and_looks_are_kept()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient client, ConnectAck ack) = await server.SignInAsync("profile-device-1");
        (RawClient rival, _) = await server.SignInAsync("profile-device-2");
        await using (rival)
        await using (client)
        {
            pd_QuestSlot quest = ack.quest_info.slots[0];
            // Makes three rewards collectable without playing for them: the first quest, the first
            // season reward and the first tier of achievement counter 1. The edit goes straight to
            // the store, so the client is not told until it next sends a request.
            await Arrange(server, ack.account_idx, account =>
            {
                account.Profile.Quests.slots[0].now_progress = 1000;
                account.Profile.User.ScoreProgress = 25;
                account.Profile.AchievementCounts[1] = 3;
            });

            QuestSlotCompleteAck collected = await client.InvokeAsync<QuestSlotCompleteAck>(new QuestSlotComplete { quest_seq = quest.quest_seq });
            Assert.Equal(quest.quest_medal_reward.goods_value, Balance(collected.result.result_goods, eGoodsType.QUEST));
            // This notice comes from the achievement count arranged above, not from the quest; the
            // first request after that edit brings it to the client.
            Assert.True(await client.RewardNoticeAsync());
            SeasonpassRewardRequestAck season = await client.InvokeAsync<SeasonpassRewardRequestAck>(new SeasonpassRewardRequest { request_idn = 1 });
            Assert.Contains(season.result.add_goods, goods => goods is { goods_idn: eGoodsType.GOLD, goods_value: 200 });
            await client.InvokeAsync<AchievementCompleteAck>(new AchievementComplete { achievement_idn = 10101 });
            // Achievement 10101 was the only one due, so collecting it turns the notice off.
            Assert.False(await client.RewardNoticeAsync());
            Assert.Equal(0, (await client.InvokeAsync<UserNicknameChangeAck>(new UserNicknameChange { change_nickname = "Slugger" })).error_code);
            // Names that differ only in case count as the same. The clash comes back as error_code
            // 101 inside the normal answer, not as a PacketError, which is why InvokeAsync is used
            // here and not RefusedAsync.
            Assert.Equal(101, (await rival.InvokeAsync<UserNicknameChangeAck>(new UserNicknameChange { change_nickname = "slugger" })).error_code);

            // The profile's name check lets a single letter through.
            Assert.Equal(0, (await rival.InvokeAsync<UserNicknameChangeAck>(new UserNicknameChange { change_nickname = "Z" })).error_code);
            UserAppearanceUnlockAck bought = await client.InvokeAsync<UserAppearanceUnlockAck>(new UserAppearanceUnlock { appearance_type = pe_ItemType.Frame, appearance_idn = 20008 });
            // The starting point is the gold in the season answer, which already includes that
            // reward. The 200 is what came in after that answer, and 1000 is the price of the
            // frame.
            Assert.Equal(Balance(season.result.result_goods, eGoodsType.GOLD) + 200 - 1000, Balance(bought.res_goods, eGoodsType.GOLD));

            // A second frame makes the first tier of frames due.
            Assert.True(await client.RewardNoticeAsync());
            await client.InvokeAsync<UserFrameChangeAck>(new UserFrameChange { frame_idn = 20008 });
            // Nothing in this test unlocks this uniform, so wearing it must be refused, unlike the
            // frame just bought.
            await client.RefusedAsync(new UserUniformChange { uniform_idn = 30002 });
        }

        (RawClient again, ConnectAck after) = await server.SignInAsync("profile-device-1");
        await using (again)
        {
            Assert.Equal("Slugger", after.nickname);
            Assert.True(after.user_info.bSetNickname);
            Assert.Equal((1, 20008), (after.user_info.SPRewardIDN, after.user_info.UseFrameIDN));
            // The collected quest's slot waits for the next day's quests.
            Assert.Equal(after.ServerTime < ack.questslot_add_at ? 2 : 3, after.quest_info.slots.Count);
            // The check uses quest_seq, which names the one quest that was collected, so it fails
            // if that quest is still listed after a new sign-in.
            Assert.DoesNotContain(after.quest_info.slots, slot => slot.quest_seq == ack.quest_info.slots[0].quest_seq);
            AchievementDataRequestAck achievements = await again.InvokeAsync<AchievementDataRequestAck>(new AchievementDataRequest());
            Assert.Contains(achievements.reward_data, tier => tier.achievement_idn == 10101);
        }
    }

    /// <summary>
    /// A collected quest leaves its slot empty until the time that the sign-in gave, which the lobby counts down to: neither a
    /// relaunch nor an early ask fills it; the ask at that time, from a client whose clock runs a little ahead, does.
    /// </summary>
    /// <summary>
    /// The lobby hears, after the answer of the request that did it or as the match is settled, that a reward has become ready or
    /// that the last has been collected; and nothing when neither changes.
    /// </summary>
    [Fact]
    public async Task A_reward_that_becomes_ready_is_told_to_the_signed_in_lobby_at_once_and_so_is_the_last_one_collected()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient client, ConnectAck ack) = await server.SignInAsync("notice-device-1");
        await using (client)
        {
            // Starting with nothing to collect matters: the notice tells of a change, so the first
            // one below must be a turn from none to some.
            Assert.False(ack.is_achievement_notify);
            await Arrange(server, ack.account_idx, account =>
            {
                // Each counter is left one short of its first tier. The win raises counter 1 from
                // 2 to 3, which makes 10101 due, and opening the box raises counter 1003 from 4 to
                // 5, which makes 12301 due.
                account.Profile.AchievementCounts[1] = 2;
                account.Profile.AchievementCounts[1003] = 4;
            });

            // The third win makes the first tier of wins due.
            await server.Server.Context.Settlement.SettleAsync(new MatchOutcome(ack.account_idx, 7, Runs: 5, OpponentRuns: 2));
            Assert.True(await client.RewardNoticeAsync());

            // A second reward becoming ready while one waits changes nothing the lobby shows.
            await client.InvokeAsync<RewardBoxStartAck>(new RewardBoxStart { slot_idn = 1 });
            server.Clock.Advance(TimeSpan.FromSeconds(5));
            await client.InvokeAsync<RewardBoxCompleteAck>(new RewardBoxComplete());
            await client.InvokeAsync<AchievementCompleteAck>(new AchievementComplete { achievement_idn = 10101 });
            // After 10101 is collected this one still waits, so only its collection may bring the
            // notice that nothing is left.
            AchievementCompleteAck last = await client.InvokeAsync<AchievementCompleteAck>(new AchievementComplete { achievement_idn = 12301 });
            Assert.NotNull(last.result);
            Assert.False(await client.RewardNoticeAsync());

            // A request that changes no counter says nothing more: the next frame is its own answer.
            await client.InvokeAsync<AchievementDataRequestAck>(new AchievementDataRequest());
        }

        (RawClient again, ConnectAck after) = await server.SignInAsync("notice-device-1");
        await using (again)
        {
            Assert.False(after.is_achievement_notify);
        }
    }

    [Fact]
    public async Task A_collected_quest_s_slot_fills_at_the_time_the_lobby_counts_down_to_and_not_before()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient client, ConnectAck ack) = await server.SignInAsync("quest-time-1");
        DateTime due = ack.questslot_add_at;
        // A due time in the past, or more than a day ahead, would make the waiting checks below
        // meaningless.
        Assert.InRange(due - ack.ServerTime, TimeSpan.FromSeconds(1), TimeSpan.FromDays(1));
        await using (client)
        {
            pd_QuestSlot quest = ack.quest_info.slots[0];
            await Arrange(server, ack.account_idx, account => account.Profile.Quests.slots[0].now_progress = 1000);
            await client.InvokeAsync<QuestSlotCompleteAck>(new QuestSlotComplete { quest_seq = quest.quest_seq });
            QuestInfoRefreshAck early = await client.InvokeAsync<QuestInfoRefreshAck>(new QuestInfoRefresh());
            // Asking early neither fills the empty slot nor pushes its time back; the countdown
            // given at sign-in still holds.
            Assert.Equal((2, due), (early.quest_data.slots.Count, early.questslot_add_at));
        }

        (RawClient again, ConnectAck relaunched) = await server.SignInAsync("quest-time-1");
        await using (again)
        {
            Assert.Equal((2, due), (relaunched.quest_info.slots.Count, relaunched.questslot_add_at));
            // Stops one second short of the due time, for example 9:59:59 onwards when ten hours
            // remain. The ask must still be granted there, which pins down the small allowance for
            // a client clock that runs ahead.
            server.Clock.Advance(due - relaunched.ServerTime - TimeSpan.FromSeconds(1));
            QuestInfoRefreshAck refreshed = await again.InvokeAsync<QuestInfoRefreshAck>(new QuestInfoRefresh());
            // The next due time is one day after the previous one, not one day after the ask, so
            // asking slightly early does not make the schedule drift.
            Assert.Equal((3, due.AddDays(1)), (refreshed.quest_data.slots.Count, refreshed.questslot_add_at));
        }
    }

    [Fact]
    public async Task A_new_players_quests_come_first_and_a_league_quest_swaps_once_free_then_for_gems()
    {
        await using TestServer server = await TestServer.StartAsync();
        (RawClient first, ConnectAck ack) = await server.SignInAsync("quest-device-001");
        await using (first)
        {
            Assert.Equal([1, 2, 3], ack.quest_info.slots.Select(slot => slot.quest_idn));
            // The first three quests of a new player cannot be swapped.
            await first.RefusedAsync(new QuestSlotChange { quest_seq = ack.quest_info.slots[0].quest_seq });
        }

        // Puts the account past its first quests without playing them. The done list keeps 1 to 3
        // from being dealt again, clearing the slots makes room, and the earliest possible add
        // time makes them due at once; Renew comes last because it works from all three.
        await Arrange(server, ack.account_idx, account =>
        {
            account.Profile.TutorialQuestsDone.AddRange([1, 2, 3]);
            account.Profile.Quests.slots.Clear();
            account.Profile.QuestSlotAddAt = DateTime.MinValue;
            Rosin.Server.Lobby.LobbyQuests.Renew(server.Server.Context, account);
        });
        (RawClient client, ConnectAck later) = await server.SignInAsync("quest-device-001");
        await using (client)
        {
            Assert.All(later.quest_info.slots, slot => Assert.True(slot.quest_idn > 100));
            long seq = later.quest_info.slots[0].quest_seq;
            QuestSlotChangeAck free = await client.InvokeAsync<QuestSlotChangeAck>(new QuestSlotChange { quest_seq = seq });
            // A swap replaces the quest but keeps the slot's quest_seq, so the same sequence can
            // be sent again for the second swap.
            Assert.Equal((seq, 1), (free.change_quest_slot.quest_seq, free.refresh_count));
            Assert.Equal(Balance(later.goods_info, eGoodsType.GEM), Balance(free.result_goods, eGoodsType.GEM));
            QuestSlotChangeAck paid = await client.InvokeAsync<QuestSlotChangeAck>(new QuestSlotChange { quest_seq = seq });
            // The first swap was free, so the whole difference from the sign-in balance is the 10
            // gems of the second.
            Assert.Equal(Balance(later.goods_info, eGoodsType.GEM) - 10, Balance(paid.result_goods, eGoodsType.GEM));
        }
    }
}
